using System.Text.RegularExpressions;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Levels;

/// <summary>
/// The levels as a whole: every zombie that exists can be met in some level's waves (classic or scripted), and the README's
/// list of levels names exactly the playable levels of the build list.
/// </summary>
public sealed partial class LevelRosterTests
{
    /// <summary>The wave spawner of each level of the build list that has one (built, not woken).</summary>
    private static Dictionary<string, ZombiesCome> Spawners()
    {
        var content = LevelHarness.Content;
        var found = new Dictionary<string, ZombiesCome>();
        // the render test is built from the program's own behaviours, which the game's tests do not load; it is no level
        foreach (var scene in content.BuildList.Where(s => s != "test-render"))
        {
            var world = new World();
            content.ApplyTo(world);
            world.BeginSceneBuild();
            content.BuildScene(scene, world);
            if (world.Scene.AllObjects.Select(o => o.GetComponent<ZombiesCome>()).FirstOrDefault(z => z != null) is { } spawner) found[scene] = spawner;
        }
        return found;
    }

    /// <summary>Every zombie template the scripted levels send: their budget kinds, the rows written lane by lane,
    /// the fixed and single specials, and the fixed zombies sent beside the spawner.</summary>
    private static IEnumerable<SceneObject?> ScriptedSent()
    {
        var content = LevelHarness.Content;
        foreach (var scene in content.BuildList.Where(s => s != "test-render"))
        {
            var world = new World();
            content.ApplyTo(world);
            world.BeginSceneBuild();
            content.BuildScene(scene, world);
            foreach (var o in world.Scene.AllObjects)
            {
                if (o.GetComponent<NewZombieCome>() is { } n && n.Enabled)
                {
                    foreach (var t in n.zombieKinds.Concat(n.CerternWavezombie).Concat(n.SpecialZombieKind)) yield return t;
                    for (int wave = 0; wave < 8; wave++) foreach (var t in n.ScriptedRow(wave).zombies) yield return t;
                }
                if (o.GetComponent<ComeDeterminZombie>() is { } fixedOnes) foreach (var t in fixedOnes.comezombies) yield return t;
            }
        }
    }

    [Fact]
    public void Every_zombie_template_is_sent_by_some_levels_wave_table()
    {
        var content = LevelHarness.Content;
        var sent = Spawners().Values.SelectMany(z => z.LuZhang).Concat(ScriptedSent()).Where(t => t != null).Select(t => t!.Name).ToHashSet();
        var zombies = content.TemplateNames.Where(n => content.GetTemplate(n)!.GetComponent<AllZombies>() != null).Order().ToList();
        Assert.NotEmpty(zombies);
        Assert.Equal(zombies, zombies.Where(sent.Contains));
    }

    [Fact]
    public void The_readme_lists_every_playable_level_and_no_other()
    {
        var readme = File.ReadAllText(Path.Combine(LevelHarness.ContentRoot, "..", "README.md"));
        var section = readme[readme.IndexOf("## Levels", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 4, StringComparison.Ordinal)];
        var listed = LevelRow().Matches(section).Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(Spawners().Keys.Order(), listed.Order());
    }

    [GeneratedRegex(@"^\| `([^`]+)` \|", RegexOptions.Multiline)]
    private static partial Regex LevelRow();
}
