/*
 * Checks when hooks run in relation to copying, activation, destruction and the world's frames.
 * The hook tests give a Probe a Journal and compare its lines with the expected order. The timing
 * tests count updates and fixed steps in a StepCounter instead, and two small nested behaviours
 * bring a destroy or an exception into the middle of a frame.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

public class LifecycleTests
{
    [Fact]
    public void Copy_of_active_template_runs_awake_and_onenable_inside_the_call_and_start_before_first_update()
    {
        var world = new World();
        var journal = new Journal();
        // The copy shares this journal because Journal is an asset, so the copy's hooks can be
        // read through the local variable.
        var template = TestWorld.Template("t", t => { var p = t.AddComponent<Probe>(); p.label = "p"; p.journal = journal; });

        var copy = world.Instantiate(template, Vector3.Zero);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal.Lines);

        // a field set right after copying is visible in Start
        copy.GetComponent<Probe>()!.label = "q";
        // Start waits for this step and runs just ahead of the first Update, which is why both
        // lines carry the new label.
        world.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "q.Start", "q.Update"], journal.Lines);
    }

    [Fact]
    public void Inactive_copy_wakes_only_when_first_activated_and_enable_runs_on_every_activation()
    {
        var world = new World();
        var journal = new Journal();
        var template = TestWorld.Template("t", t => { var p = t.AddComponent<Probe>(); p.label = "p"; p.journal = journal; t.SetActive(false); });

        var copy = world.Instantiate(template);
        world.Step();
        // A whole frame passes without even Awake, since the copy has not been active yet.
        Assert.Empty(journal.Lines);
        Assert.False(copy.ActiveSelf);

        copy.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal.Lines);
        copy.SetActive(false);
        copy.SetActive(true);
        // The second activation adds OnEnable only; Awake belongs to the first.
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable"], journal.Lines);
        world.Step();
        Assert.Equal(1, journal.Lines.Count(j => j == "p.Start"));
    }

    [Fact]
    public void Disabled_behaviour_gets_awake_but_no_enable_start_or_update()
    {
        var world = new World();
        var journal = new Journal();
        var template = TestWorld.Template("t", t => { var p = t.AddComponent<Probe>(); p.label = "p"; p.journal = journal; p.Enabled = false; });
        var copy = world.Instantiate(template);
        world.Step();
        // Awake depends on the object being active, not on the behaviour being enabled, so it is
        // the only hook here.
        Assert.Equal(["p.Awake"], journal.Lines);
        copy.GetComponent<Probe>()!.Enabled = true;
        world.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], journal.Lines);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_reads_as_missing()
    {
        var world = new World();
        var journal = new Journal();
        var killer = world.CreateObject("killer").AddComponent<DestroyInUpdate>();
        var victim = world.CreateObject("victim");
        var probe = victim.AddComponent<Probe>();
        probe.journal = journal; probe.label = "v";
        killer.target = victim;
        killer.journal = journal;

        world.Step();
        // still alive during the frame in which Destroy was called
        Assert.Contains("alive after destroy: True", journal.Lines);
        // The comparison with null is true for a destroyed object although the variable still
        // holds a reference, so the lines below can go on using victim.
        Assert.True(victim == null);
        Assert.False(victim!.IsAlive);
        Assert.True(probe == null);
        Assert.Contains("v.OnDisable", journal.Lines);
        Assert.Contains("v.OnDestroy", journal.Lines);
        // touching a missing object's transform never throws
        victim!.Transform.Position = new Vector3(1, 2, 0);
        _ = victim.Transform.Position;
        Assert.Null(world.Scene.Find("victim"));
    }

    [Fact]
    public void Time_scale_zero_runs_update_with_zero_delta_but_no_fixed_steps()
    {
        var world = new World();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        world.Clock.TimeScale = 0;
        world.Advance(1f);
        // Fixed steps are paid for with scaled time, and none passes at scale zero; the 60 frames
        // of the second still call Update.
        Assert.Equal(0, counter.fixedSteps);
        Assert.Equal(60, counter.updates);
        Assert.Equal(0f, counter.totalDelta);
        world.Clock.TimeScale = 1;
        world.Advance(1f);
        // One second holds 50 steps of 0.02; the range allows a step either way for rounding at
        // the ends.
        Assert.InRange(counter.fixedSteps, 49, 51);
        Assert.All(counter.fixedDeltas, d => Assert.Equal(0.02f, d));
    }

    /// <summary>
    /// The expected count is scale times one second divided by 0.02, so scale 2 gives 100 and scale
    /// 0.2 gives 10.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.2f, 10)]
    public void Fixed_steps_follow_scaled_time(float scale, int expected)
    {
        var world = new World();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        world.Clock.TimeScale = scale;
        world.Advance(1f);
        Assert.InRange(counter.fixedSteps, expected - 1, expected + 1);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_active_objects_only_in_creation_order()
    {
        var world = new World();
        var a = world.CreateObject("z"); a.Tag = "zombie";
        var b = world.CreateObject("z"); b.Tag = "zombie";
        var c = world.CreateObject("z"); c.Tag = "zombie";
        b.SetActive(false);
        Assert.Same(a, world.Scene.Find("z"));
        Assert.Equal([a, c], world.Scene.FindAllWithTag("zombie"));
        a.Tag = "other";
        Assert.Equal([c], world.Scene.FindAllWithTag("zombie"));
        b.SetActive(true);
        // Switched on last, b is still listed before c, because the order is that of creation and
        // not of activation. The first object is gone from the list through its new tag.
        Assert.Equal([b, c], world.Scene.FindAllWithTag("zombie"));
        var child = world.CreateObject("child", c.Transform);
        c.SetActive(false);
        Assert.Null(world.Scene.Find("child"));
        // Switching off the parent hides the child from searches but leaves the child's own flag
        // set.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_once_and_do_not_stop_the_frame()
    {
        var world = new World();
        world.CreateObject("bad").AddComponent<Throws>();
        var counter = world.CreateObject("good").AddComponent<StepCounter>();
        world.Advance(0.5f);
        // Half a second is 30 frames, so the bad behaviour throws again and again, yet the log
        // holds a single entry and the other object misses no update.
        Assert.Equal(30, counter.updates);
        Assert.Single(world.Log.Errors);
        Assert.Contains("InvalidOperationException", world.Log.Errors[0]);
    }

    private sealed class DestroyInUpdate : Behaviour
    {
        public SceneObject? target;
        public Journal? journal;
        public override void Update()
        {
            if (target == null) return;
            Destroy(target);
            journal!.Add($"alive after destroy: {target.IsAlive}");
            // Cleared so that later frames ask for no second destroy and write no second line.
            target = null;
        }
    }

    public sealed class StepCounter : Behaviour
    {
        public int updates, fixedSteps;
        public float totalDelta;
        public List<float> fixedDeltas = new();
        public override void Update() { updates++; totalDelta += Time.DeltaTime; }
        /// <summary>
        /// Inside a fixed step DeltaTime is the step's length, 0.02, and not the frame's, which the
        /// test checks through this list.
        /// </summary>
        public override void FixedUpdate() { fixedSteps++; fixedDeltas.Add(Time.DeltaTime); }
    }

    private sealed class Throws : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}
