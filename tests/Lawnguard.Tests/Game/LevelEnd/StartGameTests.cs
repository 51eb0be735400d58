/*
 * Checks that pressing a StartGame object switches to its scene only when the content library's
 * build list contains that name. TwoScenes supplies a two-entry list, so a press can be judged by
 * the active scene's name and the load count.
 */
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.LevelEnd;

/// <summary>The scene switch: pressing the object loads its scene; unknown names load nothing.</summary>
public class StartGameTests
{
    /// <summary>Two empty scenes; building one adds a marker object named after it.</summary>
    private sealed class TwoScenes : IContentLibrary
    {
        public IReadOnlyList<string> BuildList { get; } = ["day", "LevelChoose"];
        public bool HasScene(string name) => BuildList.Contains(name);
        public void PrepareScene(string name) { }
        public void BuildScene(string name, World world) => world.CreateObject("built " + name);
        public SceneObject? GetTemplate(string name) => null;
        public Sprite? GetSprite(string key) => null;
        public AudioClip? GetAudioClip(string key) => null;
    }

    [Theory]
    [InlineData("LevelChoose", "LevelChoose")]
    [InlineData("../../etc/passwd", "day")]
    [InlineData("", "day")]
    public void Pressing_the_object_loads_its_scene_if_it_is_one_of_the_game(string next, string expectedScene)
    {
        var world = new World(1) { Content = new TwoScenes() };
        world.Scenes.LoadNow("day");
        var button = world.CreateObject("trophy").AddComponent<StartGame>();
        button.nextSceneName = next;
        world.Step();

        button.OnMouseDown();
        // The switch is looked for after a further step, once the world has had a chance to carry
        // out the load the press asked for.
        world.Step();
        Assert.Equal(expectedScene, world.Scenes.ActiveSceneName);
        // The initial LoadNow counts as 1. A rejected name must leave it there, which also rules
        // out a reload of day; a valid one makes it 2.
        Assert.Equal(expectedScene == "day" ? 1 : 2, world.Scenes.LoadCount);
    }
}
