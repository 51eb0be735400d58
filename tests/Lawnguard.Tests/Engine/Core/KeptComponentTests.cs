/*
 * Walks one KeptComponent through a series of changes and asks it again after each, so an answer
 * remembered from before the change would fail. Both marker types match Behaviour, and the one
 * added first wins until it is destroyed. Asking about two objects in turn, and then a copy, shows
 * that an answer belongs to the object asked about.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

/// <summary>A kept look-up answers as <see cref="SceneObject.GetComponent{T}"/> does after every change of the component list.</summary>
public class KeptComponentTests
{
    private sealed class Marker : Behaviour;

    private sealed class OtherMarker : Behaviour;

    [Fact]
    public void The_kept_component_follows_additions_removals_and_another_object()
    {
        var world = new World();
        var a = world.CreateObject("a");
        var b = world.CreateObject("b");
        var kept = new KeptComponent<Behaviour>();
        // Finding nothing must not be remembered either: the component added next has to be seen.
        Assert.Null(kept.Of(a));
        var first = a.AddComponent<Marker>();
        Assert.Same(first, kept.Of(a));
        var second = a.AddComponent<OtherMarker>();
        Assert.Same(first, kept.Of(a));
        world.Destroy(first);   // removed at once outside a frame
        Assert.Same(second, kept.Of(a));
        Assert.Same(a.GetComponent<Behaviour>(), kept.Of(a));
        Assert.Null(kept.Of(b));
        var onB = b.AddComponent<Marker>();
        Assert.Same(onB, kept.Of(b));
        Assert.Same(second, kept.Of(a));
        var copy = world.Instantiate(a);
        Assert.IsType<OtherMarker>(kept.Of(copy));
        Assert.NotSame(second, kept.Of(copy));
    }
}
