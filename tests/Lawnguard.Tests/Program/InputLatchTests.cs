using Lawnguard.Engine;
using Lawnguard.Platform;

namespace Lawnguard.Tests.Program;

public class InputLatchTests
{
    private static readonly Key[] s_noKeys = [];

    private static bool[] Buttons(bool left = false, bool right = false) => [left, right, false];

    /// <summary>
    /// Each case is the left button's state at the polls between frames, frame by frame ('|' ends a
    /// frame), and what the game reads at each frame.
    /// </summary>
    [Theory]
    [InlineData("01|0|0", "1,0,0")]      // a click that began and ended between two frames is held for one frame
    [InlineData("1|1|0", "1,1,0")]       // a held button reads held until released
    [InlineData("0|0|0", "0,0,0")]
    [InlineData("010|1|0", "1,1,0")]     // a tap then a press: held throughout
    [InlineData("1|10|0", "1,1,0")]      // released between frames: the frame still sees it held once
    [InlineData("|01|", "0,1,1")]        // no poll at all during a frame keeps the last state
    public void Left_button_per_frame(string polls, string expected)
    {
        var latch = new InputLatch();
        var seen = new List<string>();
        foreach (var frame in polls.Split('|'))
        {
            foreach (char c in frame) latch.Poll(Buttons(left: c == '1'), s_noKeys);
            latch.BeginFrame();
            seen.Add(latch.IsButtonDown(MouseButton.Left) ? "1" : "0");
        }
        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void Keys_pressed_at_any_poll_reach_the_next_frame_once_and_in_order()
    {
        var latch = new InputLatch();
        latch.Poll(Buttons(), [Key.D]);
        latch.Poll(Buttons(), s_noKeys);
        latch.Poll(Buttons(), [Key.Alpha1, Key.Space]);
        latch.BeginFrame();
        Assert.Equal([Key.D, Key.Alpha1, Key.Space], latch.FrameKeys);
        latch.BeginFrame();
        Assert.Empty(latch.FrameKeys);
    }

    [Fact]
    public void Buttons_are_independent_and_out_of_range_reads_up()
    {
        var latch = new InputLatch();
        latch.Poll(Buttons(right: true), s_noKeys);
        latch.Poll(Buttons(), s_noKeys);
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
