/*
 * Loads variants of project.yaml and checks both the settings object and what ApplyTo passes on to
 * a world's physics, rendering and services. Layers are known by their position in the list, so
 * the tests watch that indices, masks and ignored pairs agree on it. Mistakes in this file are
 * found by Load itself, before any scene is built, and are expected at an exact line and column.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>project.yaml: layers, contacts, tags, sorting layers and the build list, applied to a world.</summary>
public sealed class ProjectSettingsTests
{
    [Fact]
    public void Settings_are_read_and_applied_to_a_world()
    {
        // The default project lists no scenes, so "day" is put in by replacement. Its file must
        // exist before Load, which refuses a listed scene without one.
        using var fx = new ContentFixture(ContentFixture.DefaultProject.Replace("scenes: []", "scenes: [day]"));
        fx.Scene("day", "objects: []\n");
        var lib = fx.Load();
        var s = lib.Settings;
        Assert.Equal(["Default", "plants", "zombies", "plantimage", "Ground"], s.Layers);
        // An unknown layer gives -1 and no exception.
        Assert.Equal((1, 4, -1), (s.LayerIndex("plants"), s.LayerIndex("Ground"), s.LayerIndex("nope")));
        // plants is layer 1 and plantimage layer 3, so bits 1 and 3 are set.
        Assert.Equal(0b1010, s.GetMask("plants", "plantimage"));
        Assert.False(s.LayersInteract(1, 1));
        // The pair is asked for as (4, 2) here and as (2, 4) of the physics below, so the order of
        // the two layers must not matter.
        Assert.False(s.LayersInteract(4, 2));
        Assert.True(s.LayersInteract(1, 2));
        Assert.True(s.HasTag("Untagged") && s.HasTag("wholescp") && !s.HasTag("nope"));
        Assert.Equal(["day"], lib.BuildList);

        var world = new World();
        lib.ApplyTo(world);
        Assert.Same(lib, world.Content);
        Assert.Equal((1, "Ground"), (world.Physics.NameToLayer("plants"), world.Physics.LayerToName(4)));
        // Physics asks the opposite question, whether a pair is ignored, so the answers are the
        // reverse of LayersInteract.
        Assert.True(world.Physics.GetIgnoreLayerCollision(1, 1));
        Assert.True(world.Physics.GetIgnoreLayerCollision(2, 4));
        Assert.False(world.Physics.GetIgnoreLayerCollision(1, 2));
        // Sorting layers are compared by index, and a lower index comes earlier in the project's
        // list.
        Assert.True(world.Rendering.SortingLayerIndex("Back") < world.Rendering.SortingLayerIndex("bullet"));
        Assert.Same(s, world.Services[typeof(ProjectSettings)]);
    }

    /// <summary>(project.yaml text, line of the error, token, message).</summary>
    public static TheoryData<string, int, string, string> Errors => new()
    {
        { "layers: [Default, plants, plants]\n", 1, "plants]", "layer 'plants' is listed twice" },
        { "layers: [Default]\nignoredLayerPairs: [[Default, zombies]]\n", 2, "zombies", "unknown layer 'zombies'" },
        { "layers: [Default]\nignoredLayerPairs: [[Default]]\n", 2, "[Default]]", "a layer pair is [layerA, layerB]" },
        { "tags: [a, a]\n", 1, "a]", "tag 'a' is listed twice" },
        { "sortingLayers: [x, x]\n", 1, "x]", "sorting layer 'x' is listed twice" },
        { "scenes: [missing]\n", 1, "missing", "scene 'missing' has no file content/scenes/missing.yaml" },
        { "scenes: [../outside]\n", 1, "../outside", "scene name refused" },
        { "layer: [Default]\n", 1, "layer", "unknown setting 'layer' (did you mean 'layers'?)" },
    };

    /// <summary>
    /// For names listed twice the token includes the closing bracket, so that IndexOf finds the
    /// second one, where the error belongs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Errors))]
    public void Settings_mistakes_stop_loading_at_their_place(string text, int line, string token, string message)
    {
        using var fx = new ContentFixture(text);
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        int column = text.Split('\n')[line - 1].IndexOf(token, StringComparison.Ordinal) + 1;
        Assert.Equal($"content/project.yaml:{line}:{column}", ex.Location);
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void More_than_32_layers_are_refused()
    {
        // Indices 0 to 32 make 33 names, one more than the bits of an int mask can hold.
        using var fx = new ContentFixture("layers: [" + string.Join(", ", Enumerable.Range(0, 33).Select(i => "l" + i)) + "]\n");
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        Assert.Contains("at most 32 layers", ex.Message);
    }

    /// <summary>
    /// The null and the empty string still take up slots 1 and 2, so zombies stays at index 3.
    /// Skipping them would shift the later layers and change the masks built from them. An unused
    /// slot has the name "".
    /// </summary>
    [Fact]
    public void Unused_layer_slots_keep_the_indices_of_later_layers()
    {
        using var fx = new ContentFixture("layers: [Default, ~, '', zombies]\n");
        var s = fx.Load().Settings;
        Assert.Equal((3, ""), (s.LayerIndex("zombies"), s.LayerName(1)));
    }

    [Fact]
    public void Content_without_project_settings_is_refused()
    {
        using var fx = new ContentFixture(project: null);
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        // With no file to point into, the location is the bare path, without line or column.
        Assert.Equal("content/project.yaml", ex.Location);
    }
}
