/*
 * Compares two answers the world keeps up to date, the set from World.Live and the count from
 * CountActiveOnLayer, with the same answers worked out afresh by scanning the scene. The test
 * makes one change at a time and calls Check after it, so a failure message names the step that
 * broke the agreement. Listeners on the set note the names that enter and leave.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

/// <summary>
/// The counts the world keeps as objects come and go (live behaviours of a type, active objects per
/// layer) must agree with a scan of the scene after every kind of change.
/// </summary>
public class LiveCountsTests
{
    /// <summary>
    /// A subclass, so the set for Probe has to take in derived types as well.
    /// </summary>
    private sealed class Tagged : Probe;

    /// <summary>
    /// Disabled behaviours are left out because they do not count as live. The order matters too,
    /// since Check compares the sequences item by item.
    /// </summary>
    private static List<Probe> Scanned(World w) => w.Scene.FindComponents<Probe>().Where(p => p.Enabled).ToList();

    private static int ScannedOnLayer(World w, int layer) =>
        w.Scene.AllObjects.Count(o => o.IsAlive && o.ActiveInHierarchy && o.Layer == layer);

    [Fact]
    public void The_live_set_and_the_layer_count_follow_every_change_and_agree_with_a_scan()
    {
        var w = new World();
        var early = w.CreateObject("early");
        early.AddComponent<Probe>();
        var live = w.Live<Probe>(); // made after objects exist: filled from the scene
        var added = new List<string>();
        var removed = new List<string>();
        live.Added += p => added.Add(p.SceneObject.Name);
        live.Removed += p => removed.Add(p.SceneObject.Name);

        var parent = w.CreateObject("parent");
        parent.Layer = 6;
        var child = w.CreateObject("child", parent.Transform);
        child.Layer = 6;
        child.AddComponent<Tagged>();
        // Detached, so the template itself must not be counted; only its copy appears in the
        // expected names.
        var template = World.CreateDetached("copy");
        template.Layer = 6;
        template.AddComponent<Probe>();
        var copy = w.Instantiate(template);

        void Check(string step)
        {
            Assert.True(Scanned(w).SequenceEqual(live), $"{step}: live [{string.Join(",", live.Select(p => p.SceneObject.Name))}]");
            Assert.True(ScannedOnLayer(w, 6) == w.Scene.CountActiveOnLayer(6), $"{step}: layer 6 counts {w.Scene.CountActiveOnLayer(6)}");
        }

        Check("created");
        Assert.Equal(["early", "child", "copy(Clone)"], live.Select(p => p.SceneObject.Name));
        parent.SetActive(false); Check("parent off");
        // With the parent off only the copy counts on layer 6. Moving the hidden child must not
        // change that, and when the parent returns the count is 2, not 3, until the child moves
        // back.
        child.Layer = 2; Check("child moved while hidden");
        parent.SetActive(true); Check("parent on");
        child.Layer = 6; Check("child moved back");
        copy.GetComponent<Probe>()!.Enabled = false; Check("behaviour disabled");
        copy.GetComponent<Probe>()!.Enabled = true; Check("behaviour enabled");
        // The child leaves before its former parent is switched off, so it has to stay live and
        // counted.
        child.Transform.SetParent(null); parent.SetActive(false); Check("child reparented out");
        w.Destroy(copy); w.Step(); Check("copy destroyed");
        w.Destroy(child); w.Step(); Check("child destroyed");
        Assert.DoesNotContain(live, p => !p.IsAlive);
        Assert.Contains("copy(Clone)", removed);
        Assert.Contains("child", added);
        Assert.Same(live, w.Live<Probe>());
    }
}
