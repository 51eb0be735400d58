/*
 * Drives the clock and the scheduler over very long runs, where sums in single precision would
 * lose small frame steps. The clock tests feed a GameClock directly and compare its totals with a
 * separately worked out product. The scheduler tests use a whole world with a Probe and watch its
 * counter and the scheduler's Count and Visited, to show that calls come due on time and that
 * waiting or cancelled ones cost nothing.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

/// <summary>Time over long runs: the clock keeps advancing by every frame, and the timers' cost follows what is due.</summary>
public class LongRunTimingTests
{
    [Fact]
    public void After_a_million_seconds_every_frame_still_advances_the_clock()
    {
        var clock = new GameClock();
        // Reaches a million seconds, where neighbouring floats lie 0.0625 apart: a frame of about
        // 0.0167 added to a float would be rounded away.
        for (int i = 0; i < 1000; i++) clock.BeginFrame(1000f);
        double start = clock.TimeAsDouble;
        float startFloat = clock.Time;
        for (int i = 0; i < 60; i++) clock.BeginFrame(World.FrameTime);
        Assert.Equal(1.0, clock.TimeAsDouble - start, 6);
        // Only one decimal, as the float reading cannot be finer than that spacing.
        Assert.Equal(1.0f, clock.Time - startFloat, 1);
        Assert.Equal(clock.TimeAsDouble, clock.UnscaledTimeAsDouble);
    }

    [Fact]
    public void Two_hours_of_frames_add_up_to_two_hours()
    {
        var clock = new GameClock();
        const int frames = 2 * 60 * 60 * 60;
        for (int i = 0; i < frames; i++) clock.BeginFrame(World.FrameTime);
        Assert.Equal(frames * (double)World.FrameTime, clock.TimeAsDouble, 9);
        // Looser than the check above because FrameTime, a float, is not exactly a sixtieth of a
        // second, and the small error adds up over 432,000 frames.
        Assert.Equal(7200, clock.TimeAsDouble, 2);
    }

    [Fact]
    public void Half_speed_time_is_kept_exactly_too()
    {
        var clock = new GameClock { TimeScale = 0.2f };
        for (int i = 0; i < 432_000; i++) clock.BeginFrame(World.FrameTime);
        Assert.Equal(432_000 * (double)World.FrameTime * 0.2f, clock.TimeAsDouble, 6);
        Assert.Equal(432_000 * (double)World.FrameTime, clock.UnscaledTimeAsDouble, 9);
    }

    [Fact]
    public void Delayed_calls_and_destroys_run_on_time_late_in_a_long_run()
    {
        var (world, obj, p) = TestWorld.With<Probe>();
        for (int i = 0; i < 1000; i++) world.Step(1000f); // a million seconds of game time
        var doomed = world.CreateObject("doomed");
        p.Invoke(nameof(Probe.Ping), 0.5f);
        world.Destroy(doomed, 0.5f);
        // 29 frames come to about 0.483 seconds, just short of the delay; the two after that reach
        // 0.517 and pass it.
        for (int i = 0; i < 29; i++) world.Step();
        Assert.Equal((0, true), (p.counter, doomed.IsAlive));
        for (int i = 0; i < 2; i++) world.Step();
        Assert.Equal((1, false), (p.counter, doomed.IsAlive));
        Assert.True(obj.IsAlive);
    }

    [Fact]
    public void A_frame_looks_only_at_the_calls_that_are_due()
    {
        var (world, _, p) = TestWorld.With<Probe>();
        // Due from 1000 seconds on, so none of these can run during the test.
        for (int i = 0; i < 100_000; i++) p.Invoke(nameof(Probe.Ping), 1000f + i);
        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.5f);
        world.Step();
        long before = world.Scheduler.Visited;
        world.Advance(1f); // 60 frames: the single call once, the repeating one twice
        // About 1.02 seconds have passed: the single call ran at 0.1 and the repeating one at 0.1
        // and 0.6, with its next turn at 1.1.
        Assert.Equal(3, p.counter);
        Assert.InRange(world.Scheduler.Visited - before, 3, 10);
        // The 100,000 distant calls and the repeating one remain; the single call left the queue
        // when it ran.
        Assert.Equal(100_001, world.Scheduler.Count);
    }

    [Fact]
    public void Cancelled_calls_leave_the_queue_and_do_not_run()
    {
        var (world, _, p) = TestWorld.With<Probe>();
        for (int round = 0; round < 200; round++)
        {
            p.Invoke(nameof(Probe.Ping), 500f);
            p.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.1f);
            // One frame is shorter than the 0.1 second delay, so neither call runs before it is
            // cancelled.
            world.Step();
            p.CancelInvoke(nameof(Probe.Ping));
        }
        Assert.Equal(0, world.Scheduler.Count);
        Assert.False(p.IsInvoking());
        // Goes past the 500 second delay, when a call left behind would have raised the counter.
        world.Advance(600f);
        Assert.Equal(0, p.counter);
    }
}
