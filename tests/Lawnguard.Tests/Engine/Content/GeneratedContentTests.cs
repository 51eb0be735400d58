/*
 * Writes the benchmarks' generated content to a temporary folder, loads it as a normal library and
 * builds its scenes, comparing the counts with the generator's own constants.
 */
using Lawnguard.Bench;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>The micro-benchmarks' generated content is game-sized and loads cleanly (its times are the benchmarks').</summary>
public sealed class GeneratedContentTests
{
    [Fact]
    public void Generated_content_loads_and_builds_every_scene()
    {
        var root = GeneratedContent.WriteTemporary();
        try
        {
            var library = ContentLibrary.Load(root, new ContentOptions());
            Assert.Equal((GeneratedContent.Templates, GeneratedContent.Scenes, GeneratedContent.Pictures),
                (library.TemplateNames.Count, library.SceneNames.Count, library.SpriteKeys.Count));
            // BuildAllScenes returns a total object count, so a scene that builds with objects
            // missing fails here.
            Assert.Equal(GeneratedContent.Scenes * GeneratedContent.ObjectsPerScene, GeneratedContent.BuildAllScenes(library));
        }
        finally
        {
            // Runs even when an assertion throws, so no folder is left behind.
            GeneratedContent.Delete(root);
        }
    }
}
