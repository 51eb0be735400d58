/*
 * The tests plant a nut or a mine, let the badge update and read the badge picture found among the
 * plant's children. Stars are given either at planting or later by writing the plant's field.
 */
using Lawnguard.Engine;
using Lawnguard.Game;

using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Defence;

/// <summary>The star badge tells upgraded plants apart on the lawn.</summary>
public sealed class StarBadgeTests
{
    [Theory]
    // one-star, two-star, badge picture shown (none for the plain plant)
    [InlineData(false, false, null)]
    [InlineData(true, false, "ui/star1")]
    [InlineData(false, true, "ui/star2")]
    [InlineData(true, true, "ui/star2")]
    public void An_upgraded_plant_wears_its_stars(bool one, bool two, string? picture)
    {
        var lawn = new TestLawn(tiles: true);
        var nut = lawn.Plant<jianguoqiang>(3, 4, isone: one, istwo: two);
        lawn.Frames(2);
        var badge = nut.SceneObject.GetComponentInChildren<StarBadge>()!.badge!;
        // A plain plant keeps its badge object but has it switched off and without a sprite. With
        // both stars set, the two-star picture wins.
        Assert.Equal(picture != null, badge.Enabled);
        Assert.Equal(picture, badge.sprite?.Key);
    }

    [Fact]
    public void The_badge_follows_an_upgrade_made_later()
    {
        var lawn = new TestLawn(tiles: true);
        var mine = lawn.Plant<PotatoMine>(3, 4);
        lawn.Frames(2);
        var badge = mine.SceneObject.GetComponentInChildren<StarBadge>()!.badge!;
        Assert.False(badge.Enabled);
        // Only the field is written, so the badge must read the plant again while running; one
        // frame is enough.
        mine.istwo = true;
        lawn.Frames(1);
        Assert.True(badge.Enabled);
        Assert.Equal("ui/star2", badge.sprite!.Key);
    }
}
