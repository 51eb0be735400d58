using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Harness;

/// <summary>
/// A tiny level built in code for the rules that need more plant kinds than the day level offers:
/// the controller, the sun counter, a camera, one lane of tiles and a picker button for each of
/// <c>kinds</c> simple plants ("Plant0", "Plant1", …, each an <see cref="AllPlants"/> costing
/// 25 × (i + 1) with recharge 5 s). No opening camera: tests set <c>choosetime</c> and
/// <c>gamestart</c> themselves or press the start button through the driver.
/// <code>
/// var h = MiniLevel.Build(kinds: 9);
/// foreach (var p in MiniLevel.Names(9)) h.Pick(p);
/// </code>
/// </summary>
public static class MiniLevel
{
    public static IEnumerable<string> Names(int kinds) => Enumerable.Range(0, kinds).Select(i => "Plant" + i);

    public static LevelHarness Build(int kinds = 9, int columns = 3, int seed = 1)
    {
        var h = LevelHarness.Empty(seed);
        var w = h.World;
        int plants = w.Physics.NameToLayer("plants"), images = w.Physics.NameToLayer("chooseimage"), ground = w.Physics.NameToLayer("Ground");

        var cam = w.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 4.5f;

        var counter = w.CreateObject("sun");
        counter.Tag = "sundestination";
        counter.Transform.Position = new Vector3(-7, 4, 0);
        counter.AddComponent<CircleCollider2D>().radius = 0.4f;
        counter.AddComponent<Sunnumber>().sunnumerhere = 1000;

        var ctl = w.CreateObject("全局代码");
        ctl.Tag = "wholescp";
        var c = ctl.AddComponent<全局代码>();
        c.imagelayer = 1 << images;
        c.plantslayer = 1 << plants;
        c.kacaopos = Enumerable.Range(0, 9).Select(n => new Vector2(45, 全局代码.RackRowY(n))).ToArray();

        for (int col = 0; col < columns; col++)
        {
            var t = w.CreateObject($"tile {col + 1}");
            t.Layer = ground;
            t.Transform.Position = new Vector3(-4 + 1.29f * col, 0, 0);
            t.AddComponent<BoxCollider2D>().size = new Vector2(1.29f, 1.29f);
            var g = t.AddComponent<groundplant>();
            g.plant = 1 << plants;
        }

        for (int i = 0; i < kinds; i++)
        {
            var b = w.CreateObject("pick Plant" + i);
            var s = b.AddComponent<singlechoose>();
            s.thisbuttonsprefab = PlantTemplate(w, "Plant" + i, 25 * (i + 1), plants);
            s.thisbuttonsimage = Picture("Plant" + i + "_image", images, "plantimage");
            s.chooseimage = Picture("Plant" + i + "_card", images, null);
        }
        h.Frames(1);
        return h;
    }

    /// <summary>A detached plant template: plants layer, tag "plant", a 0.8 × 0.9 body.</summary>
    public static SceneObject PlantTemplate(World w, string name, int cost, int layer, float cdtime = 5, float hp = 300)
    {
        var t = World.CreateDetached(name);
        t.Layer = layer;
        t.Tag = "plant";
        t.AddComponent<SpriteRenderer>();
        t.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.9f);
        var p = t.AddComponent<AllPlants>();
        p.suncost = cost;
        p.CDtime = cdtime;
        p.HP = hp;
        return t;
    }

    private static SceneObject Picture(string name, int layer, string? tag)
    {
        var t = World.CreateDetached(name);
        t.Layer = layer;
        if (tag != null) t.Tag = tag;
        t.AddComponent<SpriteRenderer>();
        t.AddComponent<BoxCollider2D>();
        return t;
    }
}
