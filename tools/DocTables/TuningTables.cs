using System.Globalization;
using System.Reflection;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.DocTables;

/// <summary>
/// The generated tables of docs/tuning: plants (cost, recharge, health), walkers (health, armour,
/// speeds, bite, layers) and levels (wave table, sky sun), read from the content's templates and
/// built scenes.
/// </summary>
public sealed class TuningTables(ContentLibrary content)
{
    private readonly Dictionary<string, SceneObject[]> _scenes = new(StringComparer.Ordinal);

    /// <summary>The table kind of a marker word, or null.</summary>
    public ITableKind? Kind(string name) => name switch
    {
        "plants" => new TemplateKind<AllPlants>(this, "Plant", ["Sun", "Recharge (s)", "Health"], p =>
            [Num(p.suncost), Num(p.CDtime), Num(p.HP)]),
        "walkers" => new TemplateKind<AllZombies>(this, "Zombie",
            ["Health", "Armour", "Speed (slowed)", "Bite", "Red-eyed chance", "Stops at", "Pushed by"], z =>
            [Num(z.maxHP), Armour(z), $"{Num(z.origionspeed)} ({Num(z.slowspeed)})", Num(z.Eatdamage),
             Num(FieldOr(z, "Superposs", 0f)), Layers(z.Plantslayer), Layers(z.Pushlayer)], z => z is not AllJiagangteer),
        "giants" => new TemplateKind<AllJiagangteer>(this, "Giant", ["Behaviour", "Weapon companion", "Health", "Speed (slowed)", "Front check height"], g =>
            [$"`{g.GetType().Name}`", Companion(g), Num(g.maxHP), $"{Num(g.origionspeed)} ({Num(g.slowspeed)})", Num(FrontCheck(g))]),
        "levels" => new LevelKind(this),
        "scripted" => new ScriptedLevelKind(this),
        _ => null,
    };

    /// <summary>The markdown with every marked table rewritten from the content.</summary>
    public string Regenerate(string markdown, string fileName) => MarkdownTables.Regenerate(markdown, fileName, Kind);

    internal ContentLibrary Content => content;

    /// <summary>The objects of a built (never woken) scene, built once.</summary>
    internal SceneObject[] SceneObjects(string scene)
    {
        if (_scenes.TryGetValue(scene, out var made)) return made;
        var world = new World();
        content.ApplyTo(world);
        world.BeginSceneBuild();
        content.BuildScene(scene, world);
        return _scenes[scene] = world.Scene.AllObjects.ToArray();
    }

    internal static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    internal static string Nums(IEnumerable<int> values) => string.Join(", ", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    private string Layers(int mask)
    {
        var names = new List<string>();
        for (int bit = 0; bit < 32; bit++)
            if ((mask & (1 << bit)) != 0) names.Add(content.Settings.LayerName(bit));
        return names.Count == 0 ? "nothing" : string.Join(", ", names);
    }

    /// <summary>The armour's health: a cone or bucket (<c>luzhangHP</c>), a brick (<c>zhuantouHP</c>).</summary>
    private static string Armour(AllZombies z)
    {
        float cone = FieldOr(z, "luzhangHP", 0f), brick = FieldOr(z, "zhuantouHP", 0f);
        return cone > 0 ? Num(cone) : brick > 0 ? Num(brick) : "none";
    }

    /// <summary>The weapon behaviour beside a giant's own on its object, or "none".</summary>
    private static string Companion(AllJiagangteer g)
    {
        var names = g.SceneObject.GetComponents<Behaviour>().Where(b => b is not AllZombies && b.GetType().Namespace == typeof(AllJiagangteer).Namespace)
            .Select(b => $"`{b.GetType().Name}`").ToList();
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    /// <summary>The front check's height as the giant has it after its creation (the katana's is lower).</summary>
    private static float FrontCheck(AllJiagangteer g) => g is JGTE3WuShiDao ? JGTE3WuShiDao.CheckHeight : g.checkradious;

    /// <summary>A public field of the component's own class when it has one (walkers differ in theirs).</summary>
    private static T FieldOr<T>(object component, string field, T fallback) =>
        component.GetType().GetField(field, BindingFlags.Instance | BindingFlags.Public)?.GetValue(component) is T v ? v : fallback;
}
