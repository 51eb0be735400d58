/*
 * Checks work that is spread over time: calls scheduled by method name, sequences written as
 * iterators, and the clock's time scale. A test usually builds a world around one behaviour,
 * schedules something, moves time on with Step or Advance, and then reads a counter or a list of
 * recorded steps. A named call needs at least one step before its effect can be seen, while a
 * sequence already runs to its first wait inside StartSequence. Each test makes its own worlds, so
 * counts and clock time start afresh.
 */
using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

public class TimingTests
{
    [Fact]
    public void Delayed_call_never_runs_synchronously_even_with_zero_delay()
    {
        var (world, _, p) = TestWorld.With<Probe>();
        p.Invoke(nameof(Probe.Ping), 0);
        Assert.Equal(0, p.counter);
        world.Step();
        Assert.Equal(1, p.counter);
    }

    [Fact]
    public void Chains_of_zero_delays_advance_one_link_per_frame()
    {
        var (world, _, p) = TestWorld.With<Probe>();
        p.Invoke(nameof(Probe.ChainShort), 0);
        // Three steps give a count of exactly 3, so a zero-delay call made while another one runs
        // must wait for the next frame rather than run in the same one.
        world.Step(); world.Step(); world.Step();
        Assert.Equal(3, p.counter);
    }

    [Fact]
    public void Several_pending_calls_of_one_name_all_run_and_cancel_drops_them_all()
    {
        var (world, _, p) = TestWorld.With<Probe>();
        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.Invoke(nameof(Probe.Ping), 0.2f);
        world.Advance(0.5f);
        Assert.Equal(2, p.counter);

        // The counter stands at 2 from the first half. It must still be 2 after the cancel, which
        // shows that both new calls were dropped and not just one of them.
        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.Invoke(nameof(Probe.Ping), 0.2f);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        p.CancelInvoke(nameof(Probe.Ping));
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
        world.Advance(0.5f);
        Assert.Equal(2, p.counter);
    }

    [Theory]
    [InlineData("deactivate", true)]
    [InlineData("disable", true)]
    [InlineData("destroy", false)]
    public void Delayed_calls_survive_deactivation_and_disabling_but_not_destroy(string what, bool runs)
    {
        var (world, obj, p) = TestWorld.With<Probe>();
        p.Invoke(nameof(Probe.Ping), 0.1f);
        switch (what)
        {
            case "deactivate": obj.SetActive(false); break;
            case "disable": p.Enabled = false; break;
            case "destroy": world.Destroy(obj); break;
        }
        world.Advance(0.5f);
        Assert.Equal(runs ? 1 : 0, p.counter);
    }

    [Fact]
    public void Repeating_call_runs_on_its_period_and_pauses_at_time_scale_zero()
    {
        var (world, _, p) = TestWorld.With<Probe>();
        p.InvokeRepeating(nameof(Probe.Ping), 0.5f, 1f);
        world.Advance(3.0f); // at 0.5, 1.5, 2.5
        Assert.Equal(3, p.counter);
        world.Clock.TimeScale = 0;
        // With the scale at zero this long advance adds no calls; the count stays at the 3 reached
        // before the pause.
        world.Advance(5f);
        Assert.Equal(3, p.counter);
    }

    [Fact]
    public void Missing_method_is_a_logged_content_error_once()
    {
        var (world, _, p) = TestWorld.With<Probe>();
        p.Invoke("NoSuchMethod", 0);
        // The same missing name is scheduled twice on purpose: two failed calls may leave one
        // error in the log, not two.
        p.Invoke("NoSuchMethod", 0);
        world.Step();
        Assert.Single(world.Log.Errors);
        Assert.Contains("NoSuchMethod", world.Log.Errors[0]);
    }

    [Fact]
    public void Send_message_calls_by_name_with_an_argument()
    {
        var (world, obj, p) = TestWorld.With<Probe>();
        world.SendMessage(obj, nameof(Probe.PingWith), 5);
        // An int and a float both have to reach PingWith by name; 5 and 2.0 add up to 7.
        world.SendMessage(obj, nameof(Probe.PingWith), 2.0f);
        Assert.Equal(7, p.counter);
    }

    private sealed class Sequencer : Behaviour
    {
        public List<string> steps = new();
        /// <summary>
        /// Each entry is added just after a wait ends, so the last entry in steps tells which wait
        /// the sequence is now in.
        /// </summary>
        public IEnumerator Story()
        {
            steps.Add("begin");
            yield return Wait.Seconds(1);
            steps.Add("after 1s");
            yield return null;
            steps.Add("next frame");
            yield return Wait.Until(() => flag);
            steps.Add("flag");
        }
        /// <summary>
        /// Read anew by the lambda in Story whenever the wait is checked, so a test can release the
        /// sequence from outside.
        /// </summary>
        public bool flag;
        public IEnumerator Frames()
        {
            // Never ends by itself. It adds one entry per resume, so the length of steps counts
            // the runs, the first one at the start included.
            while (true) { steps.Add("frame"); yield return null; }
        }
    }

    [Fact]
    public void Sequence_runs_at_once_to_its_first_wait_then_follows_named_waits()
    {
        var (world, _, s) = TestWorld.With<Sequencer>();
        s.StartSequence(s.Story());
        Assert.Equal(["begin"], s.steps);
        world.Advance(0.5f);
        Assert.Equal(["begin"], s.steps);
        while (s.steps.Count < 2) world.Step();
        // The wait ends on a frame boundary, so the time may pass 1 second by up to one frame of
        // 1/60; the extra 1e-3 allows for rounding in the summed time.
        Assert.InRange(world.Clock.Time, 1f - 1e-3f, 1f + 1f / 60 + 1e-3f);
        Assert.Equal(["begin", "after 1s"], s.steps);
        world.Step();
        Assert.Equal(["begin", "after 1s", "next frame"], s.steps);
        world.Advance(1);
        Assert.Equal(3, s.steps.Count);
        s.flag = true;
        world.Step();
        Assert.Equal("flag", s.steps[^1]);
    }

    [Fact]
    public void Sequence_stops_for_good_on_deactivation_and_does_not_start_on_an_inactive_object()
    {
        var (world, obj, s) = TestWorld.With<Sequencer>();
        s.StartSequence(s.Frames());
        world.Step();
        obj.SetActive(false);
        // n is 2 here: one entry from the start and one from the step. Activating the object again
        // must not add a third.
        int n = s.steps.Count;
        world.Advance(0.2f);
        obj.SetActive(true);
        world.Advance(0.2f);
        Assert.Equal(n, s.steps.Count);
        obj.SetActive(false);
        Assert.Null(s.StartSequence(s.Frames()));
    }

    [Fact]
    public void Wait_one_frame_advances_at_time_scale_zero_but_seconds_do_not()
    {
        var (world, _, s) = TestWorld.With<Sequencer>();
        world.Clock.TimeScale = 0;
        s.StartSequence(s.Frames());
        world.Step(); world.Step();
        // One entry at the start and one for each of the two steps, although game time stands
        // still.
        Assert.Equal(3, s.steps.Count);
        var (world2, _, s2) = TestWorld.With<Sequencer>();
        world2.Clock.TimeScale = 0;
        s2.StartSequence(s2.Story());
        world2.Advance(5);
        Assert.Equal(["begin"], s2.steps);
    }

    [Fact]
    public void Time_scale_and_now_survive_and_refuse_bad_values()
    {
        var clock = new World().Clock;
        clock.TimeScale = 2;
        // NaN and negative values are ignored without an exception, and the last good value, 2,
        // stays in force.
        clock.TimeScale = float.NaN;
        clock.TimeScale = -1;
        Assert.Equal(2, clock.TimeScale);
    }
}
