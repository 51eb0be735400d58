/*
 * Checks how CanvasGiveValue passes its child pieces to the maincamera, Lose and NewZombieCome
 * components of the same scene. Two tests build a bare scene between BeginSceneBuild and
 * EndSceneBuild, fill the fields, then read the receivers at once; no frame runs in between, so
 * the hand-over must be complete when EndSceneBuild returns. Another loads real levels and checks
 * the names of the pieces that arrived. A canvas field left null must not overwrite what the
 * receiver already holds.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>The shared interface canvas hands its pieces to the scene's camera and house as the level wakes.</summary>
public sealed class CanvasGiveValueTests
{
    [Theory]
    [InlineData(false, "desktop panel")]
    [InlineData(true, "phone panel")]
    public void The_camera_and_house_get_the_canvas_pieces_and_the_panel_of_the_platform(bool phone, string panel)
    {
        using var h = LevelHarness.Empty();
        var w = h.World;
        // Set before the build ends, because the panel is picked during the hand-over: false gives
        // WinChoose, true gives AndChoose.
        w.Screen.IsMobilePlatform = phone;
        // Components are added first and their fields filled afterwards, so the build stays open
        // until every reference is in place.
        w.BeginSceneBuild();
        var cam = w.CreateObject("Main Camera").AddComponent<maincamera>();
        var ownMenu = w.CreateObject("scene menu");
        cam.caidan = ownMenu;
        var house = w.CreateObject("xindefangzi").AddComponent<Lose>();
        var canvas = w.CreateObject("Canvas").AddComponent<CanvasGiveValue>();
        SceneObject Piece(string name) => w.CreateObject(name, canvas.Transform);
        (canvas.WinChoose, canvas.AndChoose) = (Piece("desktop panel"), Piece("phone panel"));
        (canvas.chooseplant, canvas.kacaoUI, canvas.chanzi) = (Piece("grid"), Piece("strip"), Piece("shovel"));
        (canvas.jiasu, canvas.jiansu, canvas.lose) = (Piece("fast"), Piece("slow"), Piece("defeat"));
        w.EndSceneBuild();

        Assert.Equal(panel, cam.xinghuiUI?.Name);
        Assert.Equal(new[] { "grid", "strip", "shovel", "fast", "slow" },
            new[] { cam.chooseplants, cam.kacaoUI, cam.chanzi, cam.jiasu, cam.jiansu }.Select(o => o?.Name));
        Assert.Same(ownMenu, cam.caidan); // the canvas has no menu button: the scene's stays
        Assert.Equal("defeat", house.lose?.Name);
        Assert.Same(cam, canvas.thisscenemaincamra);
        Assert.Same(house, canvas.xinfangzilose);
    }

    [Theory]
    [InlineData("day")]
    [InlineData("night")]
    public void Every_level_of_the_spine_is_wired_by_its_canvas(string level)
    {
        // Loaded without running a frame, so these names show the wiring as it stands right after
        // the scene load.
        using var h = LevelHarness.Load(level);
        var cam = h.Opening!;
        Assert.Equal(("picker", "plant grid", "card strip", "chanzi button"), (cam.xinghuiUI?.Name, cam.chooseplants?.Name, cam.kacaoUI?.Name, cam.chanzi?.Name));
        Assert.Equal("lose", h.World.Scene.Find("xindefangzi")!.GetComponent<Lose>()!.lose?.Name);
    }

    [Fact]
    public void The_scripted_spawner_gets_the_banners_the_win_and_the_scripted_bar_and_keeps_its_own_where_the_canvas_has_none()
    {
        using var h = LevelHarness.Empty();
        var w = h.World;
        w.BeginSceneBuild();
        var waves = w.CreateObject("ZombiesCome").AddComponent<NewZombieCome>();
        var ownWin = w.CreateObject("scene win");
        // The canvas below gets no win piece, so this object must survive the hand-over.
        waves.Win = ownWin;
        var canvas = w.CreateObject("Canvas").AddComponent<CanvasGiveValue>();
        SceneObject Piece(string name) => w.CreateObject(name, canvas.Transform);
        (canvas.ahu, canvas.las, canvas.npc) = (Piece("huge"), Piece("final"), Piece("bar"));
        w.EndSceneBuild();

        // The fields have different names on each side: ahu arrives as yidabo, las as zuihouyibo
        // and npc as NewProgressobj.
        Assert.Equal(("huge", "final", "bar"), (waves.yidabo?.Name, waves.zuihouyibo?.Name, waves.NewProgressobj?.Name));
        Assert.Same(ownWin, waves.Win);
        Assert.Same(waves, canvas.thisscenezombiecome);
    }
}
