/*
 * Pins down how an animator stores, finds and guards its named parameters, and how speed and the
 * clock's time scale drive its state. The tests build a fresh World, spawn an animator through
 * AnimFixture, push values in by name, and advance time with world.Step or Frames. Results are
 * then read from the getters, from the event calls collected in log.calls, or from the count of
 * matching warnings in the world's log. Parameter changes can be read back at once, while playback
 * effects only show after a step.
 */
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Animation.AnimFixture;

namespace Lawnguard.Tests.Engine.Animation;

public class AnimatorParameterTests
{
    /// <summary>
    /// Declares one parameter of each kind, with a bool and an int whose defaults differ from false
    /// and zero, so a lost default shows up. The single state loops a one-second clip with one
    /// event at 0.5 s. A new instance is returned per call, which the once-per-controller test
    /// below depends on.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("test/params");
        c.AddBool("walk", true);
        c.AddFloat("statement", 0);
        c.AddInt("mode", 2);
        c.AddTrigger("hit");
        c.AddState("main", Clip(1, true, (0.5f, "Ping")));
        return c;
    }

    [Fact]
    public void Values_read_back_with_their_defaults_first()
    {
        var world = new World();
        var (_, anim, _) = Spawn(world, Controller());
        Assert.True(anim.GetBool("walk"));
        Assert.Equal(0, anim.GetFloat("statement"));
        Assert.Equal(2, anim.GetInteger("mode"));
        // A trigger is read through GetBool, which reports whether it is currently set.
        Assert.False(anim.GetBool("hit"));
        anim.SetBool("walk", false);
        anim.SetFloat("statement", 4.5f);
        // This number has no exact float form (the nearest float is 123456792), so reading it back
        // unchanged shows that integers are not squeezed through a float.
        anim.SetInteger("mode", 123456789);
        anim.SetTrigger("hit");
        Assert.False(anim.GetBool("walk"));
        Assert.Equal(4.5f, anim.GetFloat("statement"));
        Assert.Equal(123456789, anim.GetInteger("mode"));
        Assert.True(anim.GetBool("hit"));
    }

    [Fact]
    public void A_name_set_again_after_the_controller_changed_finds_the_new_controllers_parameter()
    {
        // The animator keeps the last parameter it found by name; a new controller with the same name
        // at another place, or of another kind, must be looked up afresh.
        var world = new World();
        var (_, anim, _) = Spawn(world, Controller());
        anim.SetFloat("statement", 1);
        anim.SetFloat("statement", 2);
        Assert.Equal(2, anim.GetFloat("statement"));
        var other = new AnimatorController("test/other");
        // In this controller "statement" is third instead of second, and the second place holds
        // another float. A stale position would therefore write 5 into "second" without any kind
        // mismatch, which is why "first" and "second" are checked as well.
        other.AddFloat("first", 7);
        other.AddFloat("second", 8);
        other.AddFloat("statement", 3);
        other.AddBool("mode", false);
        other.AddState("main", Clip(1, true));
        anim.controller = other;
        anim.SetFloat("statement", 5);
        Assert.Equal(5, anim.GetFloat("statement"));
        Assert.Equal(7, anim.GetFloat("first"));
        Assert.Equal(8, anim.GetFloat("second"));
        anim.SetBool("mode", true);
        Assert.True(anim.GetBool("mode"));
        anim.SetInteger("mode", 4);   // now a bool: refused, the value stays
        Assert.True(anim.GetBool("mode"));
        // Without a controller the setter does nothing and the getter answers 0, not the last
        // value written.
        anim.controller = null;
        anim.SetFloat("statement", 9);
        Assert.Equal(0, anim.GetFloat("statement"));
    }

    /// <summary>
    /// Pairs a fragment of the expected warning with the call that should cause it. Getters and
    /// Play are included, so reading or playing an unknown name is reported just like writing one.
    /// </summary>
    public static TheoryData<string, Action<Animator>> Misuses => new()
    {
        { "no parameter 'nope'", a => a.SetBool("nope", true) },
        { "no parameter 'nope'", a => a.SetFloat("nope", 1) },
        { "no parameter 'nope'", a => a.GetInteger("nope") },
        { "'walk' is not a float", a => a.SetFloat("walk", 1) },
        { "'statement' is not a bool", a => a.SetBool("statement", true) },
        { "'mode' is not a float", a => a.GetFloat("mode") },
        { "'hit' is not an int", a => a.SetInteger("hit", 1) },
        { "'walk' is not a trigger", a => a.SetTrigger("walk") },
        { "no state 'fly'", a => a.Play("fly") },
    };

    /// <summary>
    /// Two animators share one controller, and the misuse is repeated within a frame, across a step
    /// and from the second animator. One warning in total shows that repeats are suppressed per
    /// controller, not per animator or per frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misuses))]
    public void Unknown_names_and_wrong_kinds_are_ignored_and_logged_once_per_controller(string message, Action<Animator> misuse)
    {
        var world = new World();
        var controller = Controller();
        var (_, first, _) = Spawn(world, controller, "first");
        var (_, second, _) = Spawn(world, controller, "second");
        misuse(first);
        misuse(first);
        world.Step(0.25f);
        misuse(second);
        Assert.Equal(1, Warnings(world, message));
        Assert.Empty(world.Log.Errors);
        // Nothing changed.
        Assert.True(first.GetBool("walk"));
        Assert.Equal(0, first.GetFloat("statement"));
        Assert.Equal(2, first.GetInteger("mode"));
        Assert.Equal("main", first.CurrentStateName);
        // Another controller reports its own misuse.
        var (_, other, _) = Spawn(world, Controller(), "other");
        // This controller has the same name as the first but is a separate instance, so the second
        // warning shows that the memory of reported misuse belongs to the instance.
        misuse(other);
        Assert.Equal(2, Warnings(world, message));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_speed_is_clamped_to_zero_and_logged_once(float bad)
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, Controller());
        anim.speed = bad;
        // Eight frames make two seconds, enough to pass the 0.5 s event twice at normal speed, so
        // the empty log really means that playback stood still.
        Frames(world, 8, 0.25f);
        Assert.Equal(0, anim.speed);
        Assert.Equal(0, anim.NormalizedTime);
        Assert.Empty(log.calls);
        anim.speed = bad;
        Frames(world, 2, 0.25f);
        Assert.Equal(1, Warnings(world, "non-finite speed"));
        // A valid speed resumes from time 0, and three frames reach 0.75 s, passing the event
        // exactly once.
        anim.speed = 1;
        Frames(world, 3, 0.25f);
        Assert.Equal(["Ping"], log.calls);
    }

    [Fact]
    public void A_non_finite_speed_parameter_stops_the_state_and_is_logged()
    {
        var c = new AnimatorController("test/mul");
        c.AddFloat("mul", 1);
        c.AddState("main", Clip(1, true, (0.5f, "Ping")), speedParameter: "mul");
        var world = new World();
        var (_, anim, log) = Spawn(world, c);
        // Float division by zero gives positive infinity here. The state's speed comes from this
        // parameter, so one full second of frames must not reach the event at 0.5 s.
        anim.SetFloat("mul", 1f / 0f);
        Frames(world, 4, 0.25f);
        Assert.Empty(log.calls);
        Assert.Equal(1, Warnings(world, "non-finite mul"));
    }

    [Fact]
    public void Time_scale_zero_advances_nothing_and_time_scale_two_advances_twice_as_fast()
    {
        var world = new World();
        var (_, anim, _) = Spawn(world, Controller());
        world.Clock.TimeScale = 0;
        Frames(world, 4, 0.25f);
        Assert.Equal(0, anim.NormalizedTime);
        world.Clock.TimeScale = 2;
        // A step of 0.25 s at scale 2 counts as 0.5 s, which is half of the one-second clip.
        world.Step(0.25f);
        Assert.Equal(0.5f, anim.NormalizedTime, 5);
    }
}
