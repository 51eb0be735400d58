/*
 * Pins down when animation events fire as a World is stepped. Each test spawns an actor through
 * AnimFixture, advances time by Step or Frames, and compares the calls in its EventLog with those
 * expected. The cases cover looping and one-shot clips, order within a frame, arguments, events
 * that destroy, hide or redirect their own animator, missing receivers, restarts and speed
 * factors.
 */
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.Animation.AnimFixture;

namespace Lawnguard.Tests.Engine.Animation;

public class AnimationEventTests
{
    // Frame lengths are powers of two so that clip times land exactly on event times.
    [Theory]
    // length, loop, event time, animator speed, frame dt, frames, expected calls
    [InlineData(1f, true, 0.5f, 1f, 0.25f, 1, 0)]      // not reached yet
    [InlineData(1f, true, 0.5f, 1f, 0.25f, 3, 1)]      // passed once
    [InlineData(1f, true, 0.5f, 1f, 0.25f, 12, 3)]     // once per loop
    [InlineData(1f, true, 0f, 1f, 0.25f, 1, 1)]        // time 0 fires on the first pass after the state starts
    [InlineData(1f, true, 0f, 1f, 0.25f, 4, 1)]        // ... and again only when the next loop starts
    [InlineData(1f, true, 0f, 1f, 0.25f, 5, 2)]
    [InlineData(1f, true, 1f, 1f, 0.25f, 4, 1)]        // at the end of a looping clip: when a pass completes
    [InlineData(1f, true, 1f, 1f, 0.25f, 8, 2)]
    [InlineData(0.5f, true, 0.25f, 8f, 0.25f, 1, 4)]   // four loops in one frame: four calls
    [InlineData(0.5f, true, 0f, 8f, 0.25f, 1, 4)]
    [InlineData(0.25f, true, 0.125f, 1f, 1f, 1, 4)]    // a long frame at normal speed
    [InlineData(1f, false, 1f, 1f, 0.25f, 3, 0)]       // the end of a one-shot clip
    [InlineData(1f, false, 1f, 1f, 0.25f, 4, 1)]       // fires once when reached exactly
    [InlineData(1f, false, 1f, 1f, 0.25f, 20, 1)]      // and never again
    [InlineData(1f, false, 1f, 16f, 0.25f, 1, 1)]      // overshooting the end still fires it once
    [InlineData(1f, false, 0f, 1f, 0.25f, 10, 1)]
    [InlineData(1f, false, 0.5f, 4f, 0.25f, 5, 1)]
    [InlineData(1f, true, 0.5f, 0f, 0.25f, 20, 0)]     // speed 0 advances nothing
    [InlineData(1f, true, 0f, 0f, 0.25f, 20, 0)]
    public void Events_fire_on_every_pass_over_their_time(float length, bool loop, float eventTime, float speed, float dt, int frames, int expected)
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, Single(Clip(length, loop, (eventTime, "Ping"))));
        // Set before the first step, so it applies from the first frame. With speed 8, a 0.25 s
        // frame advances 2 s, which is four loops of a 0.5 s clip.
        anim.speed = speed;
        Frames(world, frames, dt);
        Assert.Equal(expected, log.Count("Ping"));
    }

    [Fact]
    public void Several_loops_in_one_frame_fire_in_time_order()
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, Single(Clip(1, true, (0.25f, "Ping"), (0.75f, "Pong"))));
        anim.speed = 10; // 2.5 loops in a quarter-second frame
        world.Step(0.25f);
        // The frame covers clip time 0 to 2.5: Ping at 0.25, 1.25 and 2.25, Pong at 0.75 and 1.75.
        // The next Pong, at 2.75, is not reached.
        Assert.Equal(["Ping", "Pong", "Ping", "Pong", "Ping"], log.calls);
        // Normalized time keeps counting whole loops instead of wrapping to 0.5.
        Assert.Equal(2.5f, anim.NormalizedTime, 5);
    }

    [Fact]
    public void Events_at_the_same_time_fire_in_the_order_written()
    {
        var world = new World();
        // Value is written last but lies earliest, so it fires first; the two at 0.5 keep their
        // written order, Pong before Ping. An event added without an argument reaches an int
        // method as 0.
        var (_, _, log) = Spawn(world, Single(Clip(1, false, (0.5f, "Pong"), (0.5f, "Ping"), (0.25f, "Value"))));
        world.Step(1);
        Assert.Equal(["Value(0)", "Pong", "Ping"], log.calls);
    }

    [Theory]
    [InlineData(5, "Value(5)")]
    [InlineData(2.5f, "Amount(2.5)")]
    [InlineData("wave", "Text(wave)")]
    public void Events_pass_their_argument(object argument, string expected)
    {
        var clip = new AnimationClip("clip", 1, false);
        // The argument arrives boxed, so its runtime type picks the receiver: 5 goes to Value,
        // 2.5f to Amount and the string to Text.
        string method = argument switch { int => "Value", float => "Amount", _ => "Text" };
        clip.AddEvent(0.5f, method, argument);
        var world = new World();
        var (_, _, log) = Spawn(world, Single(clip));
        world.Step(1);
        Assert.Equal([expected], log.calls);
    }

    [Fact]
    public void An_event_that_destroys_the_object_stops_the_later_events_of_that_frame()
    {
        var world = new World();
        // Pong shares Kill's time and is written after it, so the test shows that destruction
        // takes effect between two events of the same instant, not only for later times.
        var (obj, _, log) = Spawn(world, Single(Clip(1, true, (0.25f, "Ping"), (0.5f, "Kill"), (0.5f, "Pong"), (0.75f, "Ping"))));
        world.Step(1);
        Assert.Equal(["Ping", "Kill"], log.calls);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void An_event_that_deactivates_the_object_stops_the_animator()
    {
        var world = new World();
        var (obj, anim, log) = Spawn(world, Single(Clip(1, true, (0.25f, "Hide"), (0.5f, "Ping"))));
        // One step passes both events, so Ping would fire in this very frame if Hide did not stop
        // it.
        world.Step(0.75f);
        Assert.Equal(["Hide"], log.calls);
        Assert.False(obj.ActiveSelf);
        // Two more seconds, enough for two loops, show that the hidden animator stays still. It
        // leaves the active count, yet the component itself remains alive.
        AnimFixture.Frames(world, 8, 0.25f);
        Assert.Equal(["Hide"], log.calls);
        Assert.Equal(0, world.Animation.ActiveCount);
        Assert.True(anim.IsAlive);
    }

    [Fact]
    public void Playing_another_state_from_an_event_drops_the_rest_of_the_old_clip()
    {
        var c = new AnimatorController("test/jump");
        c.AddState("main", Clip(1, true, (0.25f, "Jump"), (0.5f, "Ping")));
        c.AddState("other", Clip(1, true, (0f, "Pong")));
        var world = new World();
        var (_, anim, log) = Spawn(world, c);
        log.playOnJump = "other";
        // The step would run on past Ping at 0.5, but Jump at 0.25 ends the old clip's pass. The
        // remaining half second is not spent on the new state, which stays at time 0 with its Pong
        // still to come.
        world.Step(0.75f);
        Assert.Equal(["Jump"], log.calls);
        Assert.True(anim.IsInState("other"));
        Assert.Equal(0, anim.NormalizedTime);
        // The new state's time-zero event fires on the first step after the jump.
        world.Step(0.25f);
        Assert.Equal(["Jump", "Pong"], log.calls);
    }

    [Fact]
    public void A_missing_receiver_is_a_logged_content_error_and_later_events_still_fire()
    {
        var world = new World();
        var (_, _, log) = Spawn(world, Single(Clip(1, true, (0.25f, "NoSuchMethod"), (0.5f, "Ping"))));
        // Eight quarter-second frames make two loops, so the missing method is met twice, yet it
        // must be logged as an error only once.
        AnimFixture.Frames(world, 8, 0.25f);
        Assert.Equal(2, log.Count("Ping"));
        Assert.Single(world.Log.Errors, e => e.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Play_restarts_a_state_and_its_time_zero_event()
    {
        var world = new World();
        var (_, anim, log) = Spawn(world, Single(Clip(1, true, (0f, "Ping"))));
        world.Step(0.25f);
        world.Step(0.25f);
        Assert.Equal(1, log.Count("Ping"));
        // Playing the state that is already running rewinds it, so its time-zero event is due
        // again.
        anim.Play("main");
        world.Step(0.25f);
        Assert.Equal(2, log.Count("Ping"));
        // Starting halfway skips the event at time 0, so the count stays at 2, and one
        // quarter-second step brings the clip from 0.5 to 0.75.
        anim.Play("main", 0.5f);
        world.Step(0.25f);
        Assert.Equal(2, log.Count("Ping"));
        Assert.Equal(0.75f, anim.NormalizedTime, 5);
    }

    [Fact]
    public void Events_follow_the_state_speed_and_a_float_speed_parameter()
    {
        var c = new AnimatorController("test/speedmul");
        c.AddFloat("mul", 2);
        c.AddState("main", Clip(1, true, (0.5f, "Ping")), speed: 2, speedParameter: "mul");
        var world = new World();
        var (_, anim, log) = Spawn(world, c);
        world.Step(0.25f); // 0.25 × 2 × 2 = one loop
        Assert.Equal(1, log.Count("Ping"));
        // The factors multiply, so a zero parameter stops the clip whatever the state speed is,
        // and the eight frames below leave it at exactly one loop.
        anim.SetFloat("mul", 0);
        AnimFixture.Frames(world, 8, 0.25f);
        Assert.Equal(1, log.Count("Ping"));
        Assert.Equal(1, anim.NormalizedTime, 5);
    }
}
