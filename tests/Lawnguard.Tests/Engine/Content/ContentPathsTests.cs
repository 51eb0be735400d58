/*
 * Checks the rules for content keys at three levels. The first two theories call ContentPaths
 * directly, with keys it must refuse and keys it must resolve. The next one passes scene names
 * through the library and the scene manager, and the last puts refused keys into template fields
 * and expects a load error at their line.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Keys never leave their content folder, wherever they come from.</summary>
public sealed class ContentPathsTests
{
    /// <summary>
    /// Some rows differ from accepted keys only by position: a space or dot is refused at the end
    /// of a folder name, as in 'a /b' and 'a./b', but accepted inside one, as in 'row1 (5)' and
    /// 'a.b'.
    /// </summary>
    [Theory]
    [InlineData("../x", "'..'")]
    [InlineData("a/../../x", "'..'")]
    [InlineData("./x", "'.'")]
    [InlineData("/etc/passwd", "absolute")]
    [InlineData("C:/Windows/x", "':'")]
    [InlineData("c:x", "':'")]
    [InlineData("a\\..\\x", "backslash")]
    [InlineData("plants\\pea", "backslash")]
    [InlineData("", "empty")]
    [InlineData("  ", "empty")]
    [InlineData("a//b", "empty folder name")]
    [InlineData("a/", "empty folder name")]
    [InlineData("a\0b", "control character")]
    [InlineData("x/..", "'..'")]
    [InlineData("a /b", "space")]
    [InlineData("a./b", "dot")]
    public void Refused_keys_say_why(string key, string reason)
    {
        var error = ContentPaths.CheckKey(key);
        Assert.NotNull(error);
        Assert.Contains(reason, error);
        // The three entry points must agree: CheckKey returns the reason, TryResolve returns false
        // and Resolve throws.
        Assert.False(ContentPaths.TryResolve("/content", ContentPaths.Scenes, key, ".yaml", out _, out _));
        Assert.Throws<ArgumentException>(() => ContentPaths.Resolve("/content", ContentPaths.Scenes, key, ".yaml"));
    }

    [Theory]
    [InlineData("day", "scenes/day.yaml")]
    [InlineData("plants/wandousheshou/head", "scenes/plants/wandousheshou/head.yaml")]
    [InlineData("row1 (5)", "scenes/row1 (5).yaml")]
    [InlineData("全局代码", "scenes/全局代码.yaml")]
    [InlineData("a.b", "scenes/a.b.yaml")]
    [InlineData("...x", "scenes/...x.yaml")]
    public void Accepted_keys_resolve_inside_their_folder(string key, string relative)
    {
        var root = Path.Combine(Path.GetTempPath(), "content");
        var path = ContentPaths.Resolve(root, ContentPaths.Scenes, key, ".yaml");
        // GetFullPath puts both sides into the platform's form, as the expected path is joined
        // with forward slashes.
        Assert.Equal(Path.GetFullPath(Path.Combine(root, relative)), path);
    }

    [Theory]
    [InlineData("../project")]
    [InlineData("../templates/t")]
    [InlineData("/tmp/outside")]
    [InlineData("scenes\\s")]
    public void A_scene_name_from_outside_never_reaches_files_beyond_the_scenes_folder(string name)
    {
        // Two of the names would lead to real files if joined blindly: '../project' to
        // project.yaml and '../templates/t' to the template written here. A refusal therefore
        // can't be explained by a missing file.
        using var fx = new ContentFixture();
        fx.Template("t", "name: t\n");
        fx.Scene("s", "objects: []\n");
        var lib = fx.Load();
        var world = new World();
        lib.ApplyTo(world);
        Assert.False(lib.HasScene(name));
        Assert.False(world.Scenes.LoadScene(name));
        Assert.Throws<ArgumentException>(() => lib.BuildScene(name, world));
        // A valid name still works, so the refusals above don't come from an empty library.
        Assert.True(lib.HasScene("s"));
    }

    /// <summary>
    /// The prefab row expects a different message because templates are looked up by their declared
    /// name, so '../t' is simply unknown.
    /// </summary>
    [Theory]
    [InlineData("sprite: !sprite ../secret", "picture key refused")]
    [InlineData("sprite: /etc/x", "picture key refused")]
    [InlineData("clip: !clip a\\b", "clip key refused")]
    [InlineData("controller: !controller ../anim", "controller key refused")]
    [InlineData("prefab: !template ../t", "no template named '../t'")]
    public void Asset_keys_in_content_are_refused_with_their_place(string field, string message)
    {
        using var fx = new ContentFixture();
        fx.Template("p", $"name: p\ncomponents:\n  - ContentProbe: {{ {field} }}\n");
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        Assert.Equal(3, ex.Line);
        Assert.Contains(message, ex.Message);
    }
}
