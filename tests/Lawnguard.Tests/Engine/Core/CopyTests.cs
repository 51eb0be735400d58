/*
 * Checks what World.Instantiate carries into a copy. Most tests start from a detached plant with a
 * head below it, whose Probe fields point inside the tree, outside it and at collections; they
 * copy it and then compare the two sides or change one of them. Public values, tag, layer and
 * active state carry over and references inside the tree are redirected, while private fields and
 * pending calls stay behind.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

public class CopyTests
{
    /// <summary>
    /// The root's Probe reaches the head in three ways (object, transform and component) and the
    /// head's Probe points at an object that is not below the root, so one tree covers both
    /// remapped and shared references.
    /// </summary>
    private static SceneObject BuildTree(SceneObject outside)
    {
        var root = World.CreateDetached("plant");
        root.Tag = "plant";
        root.Layer = 9;
        var head = World.CreateDetached("head");
        head.Transform.SetParent(root.Transform);
        head.Transform.LocalPosition = new Vector3(0.1f, 0.5f, 0);
        var p = root.AddComponent<Probe>();
        p.counter = 7;
        p.numbers = [1, 2, 3];
        p.words = ["a", "b"];
        p.link = head;
        p.linkTransform = head.Transform;
        p.peer = head.AddComponent<Probe>();
        head.GetComponent<Probe>()!.link = outside;
        // Not zero, so that a copy which wrongly took the private value would show it.
        p.PrivateCounter = 99;
        return root;
    }

    [Fact]
    public void Copy_names_clone_and_keeps_tag_layer_and_children()
    {
        var world = new World();
        var outside = world.CreateObject("outside");
        var copy = world.Instantiate(BuildTree(outside), new Vector3(3, 4, 0));
        Assert.Equal("plant(Clone)", copy.Name);
        Assert.Equal("plant", copy.Tag);
        Assert.Equal(9, copy.Layer);
        Assert.Equal("plant", copy.TemplateName);
        var head = copy.Transform.Find("head")!;
        Assert.Equal("head", head.Name);
        // The head keeps its local offset below the moved root: (3, 4) plus (0.1, 0.5) gives (3.1,
        // 4.5).
        Assert.Equal(new Vector3(3.1f, 4.5f, 0), head.Position);
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_shares_outside_ones()
    {
        var world = new World();
        var outside = world.CreateObject("outside");
        var source = BuildTree(outside);
        var copy = world.Instantiate(source);
        var p = copy.GetComponent<Probe>()!;
        var head = copy.Transform.Find("head")!.SceneObject;
        Assert.Same(head, p.link);
        Assert.Same(head.Transform, p.linkTransform);
        Assert.Same(head.GetComponent<Probe>(), p.peer);
        Assert.Same(outside, head.GetComponent<Probe>()!.link);
    }

    [Fact]
    public void Copy_carries_current_public_values_deep_copies_collections_and_not_private_state()
    {
        var world = new World();
        var outside = world.CreateObject("outside");
        var source = BuildTree(outside);
        var live = world.Instantiate(source);
        var lp = live.GetComponent<Probe>()!;
        lp.counter = 42; // a live object's changed fields carry over (the card rack relies on it)
        // Changed on the live object after it was made, so the 100 expected in the second copy can
        // come only from its current array.
        lp.numbers[0] = 100;

        var copy = world.Instantiate(live);
        var cp = copy.GetComponent<Probe>()!;
        // The suffix is added once per copy, and the live object already carried one.
        Assert.Equal("plant(Clone)(Clone)", copy.Name);
        Assert.Equal(42, cp.counter);
        Assert.Equal([100, 2, 3], cp.numbers);
        Assert.NotSame(lp.numbers, cp.numbers);
        Assert.NotSame(lp.words, cp.words);
        cp.words.Add("c");
        Assert.Equal(2, lp.words.Count);
        Assert.Equal(0, cp.PrivateCounter);
    }

    [Fact]
    public void Copy_of_an_inactive_object_is_inactive_and_materials_are_per_copy()
    {
        var world = new World();
        var source = World.CreateDetached("fx");
        var r = source.AddComponent<SpriteRenderer>();
        r.material.SetFloat("_Alpha", 0.3f);
        source.SetActive(false);
        var a = world.Instantiate(source);
        var b = world.Instantiate(source);
        Assert.False(a.ActiveSelf);
        // Both copies start from the 0.3 set on the source; changing one afterwards must leave the
        // other at 0.3.
        a.GetComponent<SpriteRenderer>()!.material.SetFloat("_Alpha", 0.6f);
        Assert.Equal(0.3f, b.GetComponent<SpriteRenderer>()!.material.GetFloat("_Alpha"));
    }

    [Fact]
    public void Copy_does_not_carry_pending_calls()
    {
        var world = new World();
        var live = world.CreateObject("live");
        var p = live.AddComponent<Probe>();
        p.Invoke(nameof(Probe.Ping), 0.1f);
        var copy = world.Instantiate(live);
        // Half a second is well past the 0.1 second delay, so the live object's call has run once
        // and a copied call would have run too.
        world.Advance(0.5f);
        Assert.Equal(1, p.counter);
        Assert.Equal(0, copy.GetComponent<Probe>()!.counter);
    }
}
