/*
 * Exercises the rules by which an animator changes state: bool, trigger and number conditions,
 * exit times, any-state transitions, offsets and parameter names. Each test assembles a
 * controller, either the shared Zombie graph or a small one of its own, spawns an animator on it
 * and alternates parameter changes with steps. The current state, the normalized time and the
 * event log then show when the switch happened and where the leftover time of the frame went. Step
 * lengths are chosen to land before, on or past a clip's marks, so changing one usually shifts the
 * expected values too.
 */
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Animation.AnimFixture;

namespace Lawnguard.Tests.Engine.Animation;

public class AnimatorTransitionTests
{
    /// <summary>walk ⇄ eat by the bool "eat"; any → die by "die"; hit by the trigger "hit" and back at the end.</summary>
    private static AnimatorController Zombie(bool dieToSelf = false)
    {
        var c = new AnimatorController("test/zombie");
        c.AddBool("walk", true);
        c.AddBool("eat", false);
        c.AddBool("die", false);
        c.AddTrigger("hit");
        // Playback starts in this state, the first one added, since no default state is set.
        var walk = c.AddState("walk", Clip(1, true, (0f, "Ping")));
        var eat = c.AddState("eat", Clip(0.5f, true, (0.125f, "Value")));
        var die = c.AddState("die", Clip(1, false, (1f, "Kill")));
        var hit = c.AddState("hit", Clip(0.5f, false));
        c.AddTransition(walk, eat, [c.When("eat")]);
        c.AddTransition(eat, walk, [c.When("eat", ConditionMode.False)]);
        // A null source makes this an any-state transition. The flag decides whether it may also
        // fire while "die" is already playing.
        c.AddTransition(null, die, [c.When("die")], canTransitionToSelf: dieToSelf);
        c.AddTransition(walk, hit, [c.When("hit")]);
        // No condition is given, so reaching the end of the hit clip is enough to return to walk.
        c.AddTransition(hit, walk, exitTime: 1);
        return c;
    }

    [Fact]
    public void A_bool_switches_states_in_the_frame_it_is_set()
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, Zombie());
        world.Step(0.25f);
        anim.SetBool("eat", true);
        // Transitions are tested before time advances: the switch comes first and the full 0.25 s
        // is then spent in eat, passing its event at 0.125 s. Ping comes from the first step, at
        // time 0 of walk.
        world.Step(0.25f);
        Assert.True(anim.IsInState("eat"));
        Assert.Equal(0.5f, anim.NormalizedTime);      // a quarter second into a half-second clip
        Assert.Equal(["Ping", "Value(0)"], log.calls);
        anim.SetBool("eat", false);
        world.Step(0.25f);
        Assert.True(anim.IsInState("walk"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires()
    {
        var world = new World();
        var (_, anim, _) = Spawn(world, Zombie());
        anim.SetTrigger("hit");
        // Setting the trigger only marks it; the state changes, and the mark is cleared, in the
        // step that follows.
        Assert.True(anim.GetBool("hit"));
        world.Step(0.125f);
        Assert.True(anim.IsInState("hit"));
        Assert.False(anim.GetBool("hit"));
        world.Step(0.125f);
        Assert.True(anim.IsInState("hit"));
    }

    [Fact]
    public void A_trigger_no_transition_uses_stays_set_until_reset()
    {
        var world = new World();
        var (_, anim, _) = Spawn(world, Zombie());
        anim.SetBool("eat", true);
        world.Step(0.125f);
        anim.SetTrigger("hit"); // eat has no transition on "hit"
        // Four frames cover a whole loop of the eat clip, so the trigger outlives both frames and
        // loop ends while no transition takes it.
        Frames(world, 4, 0.125f);
        Assert.True(anim.GetBool("hit"));
        anim.ResetTrigger("hit");
        Assert.False(anim.GetBool("hit"));
    }

    /// <summary>
    /// The step is cut at the exact exit point and the remainder is played in the target state.
    /// Switching only at frame ends would lose that remainder and make timing depend on the frame
    /// length.
    /// </summary>
    [Fact]
    public void An_exit_time_leaves_at_the_exact_end_and_carries_the_rest_of_the_frame()
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, Zombie());
        anim.SetTrigger("hit");
        world.Step(0.125f);           // walk -> hit at once, hit at 0.25
        Assert.True(anim.IsInState("hit"));
        world.Step(0.125f);           // 0.5
        world.Step(0.125f);           // 0.75
        Assert.True(anim.IsInState("hit"));
        world.Step(0.25f);            // reaches the end after 0.125 s, then 0.125 s of walk
        Assert.True(anim.IsInState("walk"));
        Assert.Equal(0.125f, anim.NormalizedTime, 5);
        Assert.Equal(1, log.Count("Ping")); // walk's time-0 event on re-entry (the first one did not fire: hit came first)
    }

    [Fact]
    public void Leaving_a_looping_clip_at_its_end_does_not_fire_the_next_loops_start()
    {
        // attack (looping, fires at 0) -> idle at exit time 1: exactly one shot per attack.
        var c = new AnimatorController("test/attack");
        c.AddBool("attack", true);
        var idle = c.AddState("idle", Clip(1, true));
        var attack = c.AddState("attack", Clip(0.5f, true, (0f, "Ping")));
        // Idle was added first, so attack has to be named as the default for the test to begin
        // with a shot.
        c.DefaultState = attack;
        c.AddTransition(attack, idle, exitTime: 1);
        // Both the condition and the exit time must be met. "attack" stays true throughout, so
        // idle is held back only by its own one-second length.
        c.AddTransition(idle, attack, [c.When("attack")], exitTime: 1);
        var world = new World();
        var (_, anim, log) = Spawn(world, c);
        Frames(world, 2, 0.25f); // attack reaches its end exactly: one shot, then idle
        Assert.True(anim.IsInState("idle"));
        Assert.Equal(1, log.Count("Ping"));
        Frames(world, 4, 0.25f); // idle for its one second, then attack again
        // Idle ends exactly at the end of the fourth frame, leaving no time to play in attack. Its
        // event at 0 has therefore not fired yet and follows in the next step.
        Assert.True(anim.IsInState("attack"));
        Assert.Equal(1, log.Count("Ping"));
        world.Step(0.25f);
        Assert.Equal(2, log.Count("Ping"));
    }

    [Fact]
    public void An_exit_time_inside_a_loop_is_offered_once_per_loop()
    {
        var c = new AnimatorController("test/perloop");
        c.AddBool("go", false);
        var a = c.AddState("a", Clip(1, true));
        var b = c.AddState("b", Clip(1, true));
        c.AddTransition(a, b, [c.When("go")], exitTime: 0.5f);
        var world = new World();
        var (_, anim, _) = Spawn(world, c);
        // A mark that passes while the condition is false is not made up later. Once "go" is true
        // the state waits for the next loop's mark at 1.5, although two steps end before it.
        Frames(world, 3, 0.25f);   // 0.75: the 0.5 mark passed while "go" was false
        anim.SetBool("go", true);
        world.Step(0.25f);         // 1.0
        world.Step(0.25f);         // 1.25
        Assert.True(anim.IsInState("a"));
        world.Step(0.5f);          // passes 1.5: leaves there, 0.25 s into b
        Assert.True(anim.IsInState("b"));
        Assert.Equal(0.25f, anim.NormalizedTime, 5);
    }

    [Fact]
    public void An_exit_time_beyond_one_waits_for_that_many_loops()
    {
        var c = new AnimatorController("test/loops");
        var a = c.AddState("a", Clip(0.5f, true, (0f, "Ping")));
        var b = c.AddState("b", Clip(1, true));
        c.AddTransition(a, b, exitTime: 3);
        var world = new World();
        var (_, anim, log) = Spawn(world, c);
        // Three loops of 0.5 s need 1.5 s, or six frames, so after five the state must still be a.
        // The starts at 0, 0.5 and 1 s give three pings; the one at 1.5 s does not fire because
        // the state is left there.
        Frames(world, 5, 0.25f);
        Assert.True(anim.IsInState("a"));
        world.Step(0.25f);
        Assert.True(anim.IsInState("b"));
        Assert.Equal(3, log.Count("Ping"));
    }

    /// <summary>
    /// The bool "die" is not consumed, so it still holds in the second step. When self-transitions
    /// are allowed, die is entered again and shows only that step's 0.125; otherwise it plays on to
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_state_transitions_win_and_restart_their_target_only_when_allowed(bool toSelf)
    {
        var world = new World();
        var (_, anim, _) = Spawn(world, Zombie(dieToSelf: toSelf));
        anim.SetBool("eat", true);
        world.Step(0.125f);
        anim.SetBool("die", true);
        anim.SetBool("eat", false);   // eat -> walk also holds; any-state comes first
        world.Step(0.125f);
        Assert.True(anim.IsInState("die"));
        world.Step(0.125f);
        Assert.True(anim.IsInState("die"));
        Assert.Equal(toSelf ? 0.125f : 0.25f, anim.NormalizedTime, 5);
    }

    /// <summary>
    /// The rows sit on and beside the threshold, so a strict comparison mistaken for an inclusive
    /// one fails. Thresholds are passed as floats for int parameters too.
    /// </summary>
    [Theory]
    // kind, mode, threshold, value, switches
    [InlineData("int", ConditionMode.Greater, 2, 3, true)]
    [InlineData("int", ConditionMode.Greater, 2, 2, false)]
    [InlineData("int", ConditionMode.Less, 2, 1, true)]
    [InlineData("int", ConditionMode.Equals, 2, 2, true)]
    [InlineData("int", ConditionMode.Equals, 2, 3, false)]
    [InlineData("int", ConditionMode.NotEqual, 2, 3, true)]
    [InlineData("int", ConditionMode.GreaterOrEqual, 2, 2, true)]
    [InlineData("int", ConditionMode.LessOrEqual, 2, 3, false)]
    [InlineData("float", ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData("float", ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData("float", ConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData("float", ConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData("float", ConditionMode.Equals, 4f, 4f, true)]
    [InlineData("float", ConditionMode.NotEqual, 4f, 4f, false)]
    public void Number_conditions_compare_their_parameter(string kind, ConditionMode mode, float threshold, float value, bool switches)
    {
        var c = new AnimatorController("test/numbers");
        if (kind == "int") c.AddInt("n"); else c.AddFloat("n");
        var a = c.AddState("a", Clip(1, true));
        var b = c.AddState("b", Clip(1, true));
        c.AddTransition(a, b, [c.When("n", mode, threshold)]);
        var world = new World();
        var (_, anim, _) = Spawn(world, c);
        // The value is set before the first step, so the parameter's starting value is never
        // judged by the condition.
        if (kind == "int") anim.SetInteger("n", (int)value); else anim.SetFloat("n", value);
        world.Step(0.125f);
        Assert.Equal(switches ? "b" : "a", anim.CurrentStateName);
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        var c = new AnimatorController("test/and");
        c.AddBool("p");
        c.AddInt("n");
        var a = c.AddState("a", Clip(1, true));
        var b = c.AddState("b", Clip(1, true));
        c.AddTransition(a, b, [c.When("p"), c.When("n", ConditionMode.Greater, 1)]);
        var world = new World();
        var (_, anim, _) = Spawn(world, c);
        anim.SetBool("p", true);
        // "p" alone is not enough. It stays true into the next step, where n = 2 exceeds 1 and
        // completes the pair.
        world.Step(0.125f);
        Assert.True(anim.IsInState("a"));
        anim.SetInteger("n", 2);
        world.Step(0.125f);
        Assert.True(anim.IsInState("b"));
    }

    [Fact]
    public void A_transition_offset_starts_the_target_part_way()
    {
        var c = new AnimatorController("test/offset");
        c.AddTrigger("t");
        var a = c.AddState("a", Clip(1, true));
        var b = c.AddState("b", Clip(1, true, (0.25f, "Ping"), (0.75f, "Pong")));
        c.AddTransition(a, b, [c.When("t")], offset: 0.5f);
        var world = new World();
        var (_, anim, log) = Spawn(world, c);
        anim.SetTrigger("t");
        // The target starts at 0.5 and plays another 0.5 s. Ping at 0.25 lies before the starting
        // point and is skipped rather than caught up. The time reads 1 at the end, not 0, although
        // the clip loops.
        world.Step(0.5f);
        Assert.Equal(["Pong"], log.calls);
        Assert.Equal(1, anim.NormalizedTime, 5);
    }

    /// <summary>
    /// Names made of digits must be looked up as text and not be taken as positions or ranges. The
    /// last check also shows that a bool stays set after its transition, unlike a trigger.
    /// </summary>
    [Fact]
    public void Parameters_may_be_named_by_digits()
    {
        var c = new AnimatorController("test/digits");
        c.AddBool("0");
        c.AddBool("1to2");
        var a = c.AddState("a", Clip(1, true));
        var b = c.AddState("b", Clip(1, true));
        var d = c.AddState("d", Clip(1, true));
        c.AddTransition(a, b, [c.When("0")]);
        c.AddTransition(b, d, [c.When("1to2")]);
        var world = new World();
        var (_, anim, _) = Spawn(world, c);
        anim.SetBool("0", true);
        world.Step(0.125f);
        anim.SetBool("1to2", true);
        world.Step(0.125f);
        Assert.True(anim.IsInState("d"));
        Assert.True(anim.GetBool("0"));
    }
}
