using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>The level opening and the rack modifiers.</summary>
public sealed class OpeningTests
{
    [Fact]
    public void The_opening_pans_shows_the_picker_and_begins_the_battle_3_s_after_the_camera_settles()
    {
        using var h = LevelHarness.Load("day");
        var cam = h.Opening!;
        float start = cam.Transform.Position.X;
        Assert.True(h.Until(() => cam.finishmovecamera, 10));
        Assert.True(cam.Transform.Position.X > cam.rightmax);
        Assert.True(cam.chooseplants!.ActiveSelf);
        Assert.True(h.Until(() => cam.xinghuiUI!.ActiveSelf, 5)); // the card strip slid in, then the picker frame shows
        Assert.Equal(cam.xinghuiUI!.GetComponent<UiElement>()!.anchoredPosition.X - 1, cam.kacaoUI!.GetComponent<UiElement>()!.anchoredPosition.X);

        h.Controller.choosetime = false; // as the start button does with nine cards
        Assert.True(h.Until(() => cam.Transform.Position.X <= cam.leftmax, 10));
        float settled = h.Now;
        Assert.False(h.Controller.gamestart);
        Assert.True(h.Until(() => h.Controller.gamestart, 5));
        Assert.InRange(h.Now - settled, 3f, 3f + 0.05f);
        Assert.True(cam.sky!.ActiveSelf);
        Assert.False(cam.Zombiesshow!.ActiveSelf);
        Assert.False(cam.chooseplants.ActiveSelf);
        Assert.True(start <= cam.leftmax + 0.01f);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData("wandousheshou")]
    [InlineData("jianguoqiang")]
    [InlineData("Yangguanggu")]
    public void The_description_panel_shows_the_price_of_the_plant_it_describes(string template)
    {
        using var h = LevelHarness.Load("day");
        Assert.True(h.Until(() => h.Opening!.xinghuiUI!.ActiveSelf, 15));
        var price = h.World.Scene.Find("desc cost")!.GetComponent<UiText>()!;
        h.Frames(1);
        Assert.Equal("50 阳光 sun", price.text); // the panel opens on the sun-making flower
        var button = h.World.Scene.FindComponents<singlechoose>().Single(b => b.thisbuttonsprefab!.Name == template);
        int cost = button.thisbuttonsprefab!.GetComponent<AllPlants>()!.suncost;
        Assert.True(h.Pick(template));
        h.Frames(1);
        Assert.Equal($"{cost} 阳光 sun", price.text);
    }

    [Theory]
    [InlineData(100f, 3000f)]
    [InlineData(2499f, 74970f)]
    [InlineData(2500f, 30000f)]
    [InlineData(3000f, 30000f)]
    public void Douququ_makes_a_rack_plant_cheap_instant_and_strong(float hp, float expected)
    {
        using var h = LevelHarness.Empty();
        var o = h.World.CreateObject("plant");
        var p = o.AddComponent<AllPlants>();
        p.HP = hp;
        p.suncost = 100;
        p.CDtime = 7.5f;
        Douququ.Strengthen(p);
        Assert.Equal(expected, p.HP);
        Assert.Equal(1, p.suncost);
        Assert.Equal(0, p.CDtime);
    }

    [Fact]
    public void A_douququ_area_over_the_rack_changes_the_plants_parked_in_it_and_closes_after_choosing()
    {
        using var h = MiniLevel.Build(kinds: 2);
        var area = h.World.CreateObject("douququ");
        area.Transform.Position = new Vector3(45, -27.5f, 0);
        area.AddComponent<BoxCollider2D>().size = new Vector2(4, 8);
        area.AddComponent<Rigidbody2D>().gravityScale = 0;
        area.AddComponent<Douququ>();
        h.Frames(1);
        h.Pick("Plant0");
        h.Pick("Plant1");
        h.Frames(3);
        Assert.Equal(1, h.RackPlant(0)!.suncost);
        Assert.Equal(9000, h.RackPlant(1)!.HP);
        h.Controller.choosetime = false;
        h.Frames(2);
        Assert.False(area.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Theory]
    [InlineData(12, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(18, 8, true)]
    [InlineData(0, 0, false)]
    public void Chooseonetwo_picks_the_star_form_of_a_row(int n, int row, bool twoStar)
    {
        using var h = MiniLevel.Build(kinds: 9);
        foreach (var p in MiniLevel.Names(9)) h.Pick(p);
        var cm = h.World.CreateObject("stars").AddComponent<Changemode>();
        h.Frames(1);
        cm.Chooseonetwo(n);
        Assert.Equal(twoStar, cm.kacao[row]);
        h.Controller.choosetime = false;
        h.Seconds(0.6f);
        Assert.Equal(twoStar, h.RackPlant(row)!.istwo);
        Assert.Equal(!twoStar, h.RackPlant(row)!.isone);
    }
}
