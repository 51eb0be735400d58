/*
 * Checks how a component name in content becomes a type. A behaviour with a Chinese name is loaded
 * through a scene, TypeRegistry is asked directly for names that two classes share, and engine
 * components are loaded and their fields read back.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Component types are found by simple or full class name, Chinese names included.</summary>
public sealed class TypeNameTests
{
    [Theory]
    [InlineData("测试行为")]
    [InlineData("Lawnguard.Tests.Engine.Content.测试行为")]
    public void A_behaviour_with_a_chinese_name_is_found_with_its_fields(string typeName)
    {
        using var fx = new ContentFixture();
        // The !ref names an object written further down, so references must also work forwards.
        fx.Scene("s", $"objects:\n  - name: 全局代码\n    components:\n      - {typeName}: {{ 生命: 5, 目标: !ref 铲子 }}\n  - name: 铲子\n");
        var (_, world) = fx.LoadScene("s");
        var b = world.Scene.Find("全局代码")!.GetComponent<测试行为>()!;
        Assert.Equal(5, b.生命);
        Assert.Same(world.Scene.Find("铲子"), b.目标);
    }

    [Theory]
    [InlineData("Lawnguard.Tests.Engine.Content.TwinA.ContentTwin", typeof(TwinA.ContentTwin))]
    [InlineData("Lawnguard.Tests.Engine.Content.TwinB.ContentTwin", typeof(TwinB.ContentTwin))]
    [InlineData("SpriteRenderer", typeof(SpriteRenderer))]
    [InlineData("Lawnguard.Engine.SpriteRenderer", typeof(SpriteRenderer))]
    public void Qualified_names_settle_shared_simple_names(string name, Type expected)
    {
        // Only one assembly is passed in, yet the engine's SpriteRenderer must be found too.
        var types = new TypeRegistry([typeof(ContentProbe).Assembly]);
        Assert.True(types.TryResolve(name, out var t, out _));
        Assert.Equal(expected, t);
        // The simple name fits both twins, so it is refused instead of picking one.
        Assert.False(types.TryResolve("ContentTwin", out _, out var error));
        Assert.Contains("ambiguous", error);
    }

    [Fact]
    public void Engine_components_take_content_values()
    {
        using var fx = new ContentFixture();
        fx.Write("art/bg.svg", "<svg width=\"1600\" height=\"900\"/>");
        // The sprite key is the svg's file name without its extension. The colour needs its
        // quotes, since # after a space starts a YAML comment.
        fx.Template("bg", "name: bg\ncomponents:\n  - SpriteRenderer: { sprite: bg, color: \"#ffffff80\", sortingLayerName: Back, sortingOrder: -5, flipX: true }\n  - Camera: { orthographicSize: 4.5, viewport: [0, 0.1, 1, 0.8] }\n");
        var t = fx.Load().GetTemplate("bg")!;
        var r = t.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("bg", "Back", -5, true), (r.sprite!.Key, r.sortingLayerName, r.sortingOrder, r.flipX));
        Assert.Equal("rect(0, 0.1, 1, 0.8)", ContentFixture.Show(t.GetComponent<Camera>()!.viewport));
    }
}
