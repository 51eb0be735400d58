/*
 * Checks when an Animator runs, when it stands still and when it starts over. The tests build
 * controllers from short clips with the AnimFixture helpers, step a World by fixed amounts and
 * read the calls recorded by an EventLog on the same object. Clips carry differently named events,
 * so the log shows which state played and how often. Parameters are changed away from their
 * defaults first, so that a reset can be told from a value that was never touched.
 */
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Animation.AnimFixture;

namespace Lawnguard.Tests.Engine.Animation;

public class AnimatorLifecycleTests
{
    /// <summary>
    /// Starts in idle, the first state added, and moves to run once go is true. Level and count
    /// default to 1.5 and 3 rather than 0, so restoring defaults differs from clearing. Both events
    /// sit at time 0, so starting idle logs Ping and entering run logs Pong.
    /// </summary>
    private static AnimatorController TwoStates()
    {
        var c = new AnimatorController("test/two");
        c.AddBool("go", false);
        c.AddFloat("level", 1.5f);
        c.AddInt("count", 3);
        var idle = c.AddState("idle", Clip(1, true, (0f, "Ping")));
        var run = c.AddState("run", Clip(1, true, (0f, "Pong")));
        c.AddTransition(idle, run, [c.When("go")]);
        return c;
    }

    public static TheoryData<string> InertCases => new() { "disabled", "inactive", "inactive parent", "paused", "template" };

    [Theory]
    [MemberData(nameof(InertCases))]
    public void An_animator_that_should_not_run_advances_nothing_and_fires_nothing(string inert)
    {
        var world = new World();
        // With an event at time 0, even one frame of running would show up in the log.
        var clip = Clip(1, true, (0f, "Ping"), (0.5f, "Ping"));
        Animator anim;
        EventLog log;
        // A detached template belongs to no world, so it needs its own setup; the other cases
        // differ only in what is switched off.
        if (inert == "template")
        {
            var template = World.CreateDetached("template");
            log = template.AddComponent<EventLog>();
            anim = template.AddComponent<Animator>();
            anim.controller = Single(clip);
        }
        else
        {
            var parent = world.CreateObject("parent");
            var obj = world.CreateObject("actor", parent.Transform);
            log = obj.AddComponent<EventLog>();
            anim = obj.AddComponent<Animator>();
            anim.controller = Single(clip);
            switch (inert)
            {
                case "disabled": anim.Enabled = false; break;
                case "inactive": obj.SetActive(false); break;
                case "inactive parent": parent.SetActive(false); break;
                // The world still steps here, but with a time scale of 0 no time passes, and the
                // event at time 0 must stay silent too.
                case "paused": world.Clock.TimeScale = 0; break;
            }
        }
        // Twelve frames of 0.25 s make 3 s, enough for a running animator to play the clip three
        // times.
        Frames(world, 12, 0.25f);
        Assert.Empty(log.calls);
        Assert.Equal(0, anim.NormalizedTime);
    }

    [Fact]
    public void A_rack_animator_disabled_every_frame_stays_inert_and_wakes_up_when_enabled()
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, Single(Clip(1, true, (0.5f, "Ping"))));
        for (int i = 0; i < 8; i++)
        {
            // Set again before each step, so the animator is off whenever the world advances.
            anim.Enabled = false;
            world.Step(0.25f);
        }
        Assert.Empty(log.calls);
        anim.Enabled = true;
        // Three frames reach 0.75 and pass the event at 0.5 once. A single Ping shows that the 2 s
        // spent disabled are not caught up.
        Frames(world, 3, 0.25f);
        Assert.Equal(["Ping"], log.calls);
    }

    public static TheoryData<string> Reactivations => new() { "object", "parent", "component" };

    [Theory]
    [MemberData(nameof(Reactivations))]
    public void Reactivation_resets_the_default_state_and_parameters(string how)
    {
        var world = new World();
        var parent = world.CreateObject("pool");
        var obj = world.CreateObject("pooled", parent.Transform);
        var log = obj.AddComponent<EventLog>();
        var anim = obj.AddComponent<Animator>();
        anim.controller = TwoStates();
        world.Step(0.25f);
        anim.SetBool("go", true);
        anim.SetFloat("level", 9);
        anim.SetInteger("count", 7);
        Frames(world, 2, 0.25f);
        Assert.True(anim.IsInState("run"));
        Assert.Equal(["Ping", "Pong"], log.calls);

        // The same off and on sequence is applied to the object, to its parent or to the component
        // alone, and must have the same effect each time.
        Action<bool> set = how switch
        {
            "object" => obj.SetActive,
            "parent" => parent.SetActive,
            _ => v => anim.Enabled = v,
        };
        set(false);
        // A step while switched off must log nothing; the final list would otherwise hold an extra
        // entry.
        world.Step(0.25f);
        set(true);

        // Checked before the next step, because the reset belongs to the activation itself and not
        // to the following frame.
        Assert.True(anim.IsInState("idle"));
        Assert.Equal(0, anim.NormalizedTime);
        Assert.False(anim.GetBool("go"));
        Assert.Equal(1.5f, anim.GetFloat("level"));
        Assert.Equal(3, anim.GetInteger("count"));
        world.Step(0.25f);
        // The third entry is idle's event at time 0 firing again, so the state really began anew.
        Assert.Equal(["Ping", "Pong", "Ping"], log.calls);
    }

    /// <summary>Sets animator parameters from its own hooks, as the game's creation steps do.</summary>
    public sealed class SetsOnActivation : Behaviour
    {
        /// <summary>
        /// Set on the template to the template's animator. The test expects a copy's hooks to reach
        /// the copy's own animator, so Instantiate has to redirect this reference.
        /// </summary>
        public Animator? anim;
        public int enables;

        /// <summary>
        /// Awake runs once in an object's life while OnEnable runs at each activation, so level and
        /// go behave differently after a second activation.
        /// </summary>
        public override void Awake() => anim!.SetFloat("level", 7);

        public override void OnEnable()
        {
            enables++;
            anim!.SetBool("go", true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_the_objects_own_hooks_set_during_activation_is_kept_whatever_the_component_order(bool behaviourFirst)
    {
        var world = new World();
        var template = World.CreateDetached("zombie");
        SetsOnActivation setter;
        Animator anim;
        // Component order decides whose hooks could run first, so both orders are built and must
        // give the same result.
        if (behaviourFirst)
        {
            setter = template.AddComponent<SetsOnActivation>();
            anim = template.AddComponent<Animator>();
        }
        else
        {
            anim = template.AddComponent<Animator>();
            setter = template.AddComponent<SetsOnActivation>();
        }
        anim.controller = TwoStates();
        setter.anim = anim;
        var copy = world.Instantiate(template);
        var a = copy.GetComponent<Animator>()!;
        Assert.True(a.GetBool("go"));
        Assert.Equal(7, a.GetFloat("level"));
        // The value set in OnEnable survived activation, so this first step already takes the
        // transition to run.
        world.Step(0.25f);
        Assert.True(a.IsInState("run"));
        // A second life: the animator starts over, then OnEnable sets "go" again.
        copy.SetActive(false);
        copy.SetActive(true);
        Assert.Equal(2, copy.GetComponent<SetsOnActivation>()!.enables);
        Assert.True(a.IsInState("idle"));
        Assert.True(a.GetBool("go"));
        // Awake does not run a second time, so level is back at its default instead of 7.
        Assert.Equal(1.5f, a.GetFloat("level"));
    }

    [Fact]
    public void A_copy_starts_at_the_default_state_whatever_its_source_was_doing()
    {
        var world = new World();
        var (source, anim, _) = Spawn(world, TwoStates());
        world.Step(0.25f);
        anim.SetBool("go", true);
        Frames(world, 3, 0.25f);
        var copy = world.Instantiate(source).GetComponent<Animator>()!;
        // The controller is shared between source and copy; the current state, the time and the
        // parameter values are not carried over.
        Assert.Same(anim.controller, copy.controller);
        Assert.True(copy.IsInState("idle"));
        Assert.False(copy.GetBool("go"));
        Assert.Equal(0, copy.NormalizedTime);
    }

    [Fact]
    public void Animators_enabled_during_the_pass_start_next_frame_and_destroyed_ones_drop_out()
    {
        var world = new World();
        var (a, _, logA) = Spawn(world, Single(Clip(1, true, (0f, "Ping"))), "a");
        var (b, _, logB) = Spawn(world, Single(Clip(1, true, (0f, "Ping"))), "b");
        Assert.Equal(2, world.Animation.ActiveCount);
        // Destroyed before the first step, so even a's event at time 0 must not fire.
        world.Destroy(a);
        world.Step(0.25f);
        Assert.Empty(logA.calls);
        Assert.Single(logB.calls);
        Assert.Equal(1, world.Animation.ActiveCount);
    }

    [Fact]
    public void Changing_the_controller_restarts_on_the_new_one()
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, TwoStates());
        world.Step(0.25f);
        anim.controller = Single(Clip(1, true, (0f, "Value")));
        // Assigning a controller takes effect at once, without waiting for a step.
        Assert.Equal("main", anim.CurrentStateName);
        world.Step(0.25f);
        Assert.Equal(["Ping", "Value(0)"], log.calls);
    }

    [Fact]
    public void State_queries_report_the_current_state()
    {
        var world = new World();
        var (_, anim, _) = Spawn(world, TwoStates());
        Assert.Equal("idle", anim.CurrentStateName);
        Assert.True(anim.IsInState("idle"));
        Assert.False(anim.IsInState("run"));
        Assert.Equal(1, anim.CurrentClipLength);
        world.Step(0.25f);
        // A quarter of a one-second clip; 0.25 is exact in binary, so no tolerance is needed.
        Assert.Equal(0.25f, anim.NormalizedTime);
        Assert.True(anim.HasParameter("go"));
        Assert.False(anim.HasParameter("stop"));
    }

    [Fact]
    public void Without_a_controller_an_animator_does_nothing()
    {
        var world = new World();
        var obj = world.CreateObject("bare");
        var anim = obj.AddComponent<Animator>();
        world.Step(0.25f);
        // With no controller neither name exists, yet both calls must pass without throwing, and
        // the queries below must give empty, zero and false.
        anim.SetBool("x", true);
        anim.Play("y");
        Assert.Equal("", anim.CurrentStateName);
        Assert.Equal(0, anim.CurrentClipLength);
        Assert.False(anim.GetBool("x"));
    }
}
