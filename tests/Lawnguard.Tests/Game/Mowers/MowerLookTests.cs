/*
 * Loads three levels and compares each mower's ground number and body picture with what its lane
 * should have. The mowers are read from the top lane down, so each digit of the expected string is
 * one lane: in "001100" the third and fourth lanes have ground 1.
 */
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Mowers;

/// <summary>Each lane's mower shows as the kind of machine its ground needs.</summary>
public sealed class MowerLookTests
{
    [Theory]
    [InlineData("day", "00000")]
    [InlineData("pool", "001100")]
    [InlineData("roof", "22222")]
    public void A_mower_takes_the_pictures_of_its_lanes_ground(string level, string grounds)
    {
        using var h = LevelHarness.Load(level);
        h.SkipOpening("SunFlower");
        h.Frames(2);
        var looks = h.World.Scene.FindComponents<MowerLook>().OrderByDescending(m => m.Transform.Position.Y).ToList();
        Assert.Equal(grounds, string.Concat(looks.Select(m => m.ground)));
        foreach (var m in looks)
        {
            // Ground 1 and 2 have a picture of their own on the component; for any other number
            // the body must show the default one.
            var expected = m.ground switch { 1 => m.waterbody, 2 => m.roofbody, _ => null };
            if (expected != null) Assert.Same(expected, m.body!.sprite);
            else Assert.Equal("level/mower/body", m.body!.sprite!.Key);
        }
        Assert.Empty(h.Errors);
    }
}
