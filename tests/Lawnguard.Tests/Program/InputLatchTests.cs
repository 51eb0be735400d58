using Lawnguard.Engine;
using Lawnguard.Platform;

namespace Lawnguard.Tests.Program;

public class InputLatchTests
{
    private static bool[] Buttons(bool left = false, bool right = false) => [left, right, false];

    /// <summary>
    /// Each case is the left button's presses ('1') and releases ('0') as they arrived between
    /// frames, frame by frame ('|' ends a frame), and what the game reads at each frame.
    /// </summary>
    [Theory]
    [InlineData("10|||", "1,0,0,0")]       // press and release inside one frame's work: held one frame, then up
    [InlineData("1||0|", "1,1,0,0")]       // a held button reads held until released
    [InlineData("||", "0,0,0")]
    [InlineData("1010|||", "1,0,1,0")]     // two quick clicks between frames are two clicks
    [InlineData("1|01||", "1,0,1,1")]     // a release and a new press between two frames: up, then held
    [InlineData("11|0|", "1,0,0")]         // a repeated press is no change
    [InlineData("0|1|", "0,1,1")]          // a release of a button that reads up is no change
    public void Left_button_events_per_frame(string events, string expected)
    {
        var latch = new InputLatch();
        var seen = new List<string>();
        foreach (var frame in events.Split('|'))
        {
            foreach (char c in frame) latch.ButtonEvent(MouseButton.Left, c == '1', default);
            latch.BeginFrame();
            seen.Add(latch.IsButtonDown(MouseButton.Left) ? "1" : "0");
        }
        Assert.Equal(expected, string.Join(",", seen));
    }

    /// <summary>Without the window's callback, the state seen at each poll makes the events.</summary>
    [Theory]
    [InlineData("01|0|0", "1,0,0")]        // a click that spanned one poll is held for one frame
    [InlineData("1|1|0", "1,1,0")]
    [InlineData("010|1|0", "1,0,1,0")]
    [InlineData("|01|", "0,1,1")]          // no poll at all during a frame keeps the last state
    public void Polled_state_makes_events(string polls, string expected)
    {
        var latch = new InputLatch();
        var seen = new List<string>();
        foreach (var frame in polls.Split('|'))
        {
            foreach (char c in frame) latch.PollButtons(Buttons(left: c == '1'), default);
            latch.BeginFrame();
            seen.Add(latch.IsButtonDown(MouseButton.Left) ? "1" : "0");
        }
        // A change still queued after the last frame shows on the frames that follow.
        while (seen.Count < expected.Split(',').Length) { latch.BeginFrame(); seen.Add(latch.IsButtonDown(MouseButton.Left) ? "1" : "0"); }
        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void A_frame_that_takes_a_press_reads_the_cursor_where_it_was_pressed()
    {
        var latch = new InputLatch();
        latch.ButtonEvent(MouseButton.Right, true, new(10, 20));
        latch.ButtonEvent(MouseButton.Right, false, new(30, 40));
        latch.BeginFrame();
        Assert.True(latch.IsButtonDown(MouseButton.Right));
        Assert.Equal(new(10, 20), latch.FramePosition);
        latch.BeginFrame();
        Assert.False(latch.IsButtonDown(MouseButton.Right));
        Assert.Equal(new(30, 40), latch.FramePosition);
        latch.BeginFrame();
        Assert.Null(latch.FramePosition); // no event: the live cursor
    }

    [Fact]
    public void Keys_pressed_at_any_poll_reach_the_next_frame_once_and_in_order()
    {
        var latch = new InputLatch();
        latch.AddKeys([Key.D]);
        latch.AddKeys([Key.Alpha1, Key.Space]);
        latch.BeginFrame();
        Assert.Equal([Key.D, Key.Alpha1, Key.Space], latch.FrameKeys);
        latch.BeginFrame();
        Assert.Empty(latch.FrameKeys);
    }

    [Fact]
    public void Buttons_are_independent_and_out_of_range_reads_up()
    {
        var latch = new InputLatch();
        latch.ButtonEvent(MouseButton.Right, true, default);
        latch.ButtonEvent(MouseButton.Left, true, default);
        latch.ButtonEvent(MouseButton.Left, false, default);
        latch.ButtonEvent(7, true, default);
        latch.BeginFrame();
        Assert.True(latch.IsButtonDown(MouseButton.Left));
        Assert.True(latch.IsButtonDown(MouseButton.Right));
        latch.BeginFrame();
        Assert.False(latch.IsButtonDown(MouseButton.Left));
        Assert.True(latch.IsButtonDown(MouseButton.Right));
        Assert.False(latch.IsButtonDown(7));
        Assert.False(latch.IsButtonDown(-1));
    }
}

public class FrameMeterTests
{
    [Fact]
    public void Rate_and_times_cover_the_last_second()
    {
        var meter = new FrameMeter();
        double t = 0;
        // Two seconds at 30 fps with 20 ms of work, then one second at 60 fps with 5 ms (one of 40 ms).
        for (int i = 0; i < 60; i++) meter.Add(t += 1 / 30.0, 1 / 30.0, 0.020, 0.002);
        for (int i = 0; i < 59; i++) meter.Add(t += 1 / 60.0, 1 / 60.0, 0.005, 0.001);
        meter.Add(t += 0.040, 0.040, 0.038, 0.001);
        Assert.InRange(meter.Fps, 56, 60);
        Assert.InRange(meter.MeanWorkMs, 5, 6);
        Assert.Equal(40, meter.WorstFrameMs, 3);
        Assert.Equal(1, meter.MeanStepMs, 3);
    }
}
