using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Waves;

/// <summary>The scripted bar's steps, the classic bar's marks and the banners' sounds.</summary>
public class BarAndBannerTests
{
    /// <summary>A bar object whose animator plays one long clip with the given events.</summary>
    private static (World world, NewProcess bar, Animator anim) ScriptedBar(params (float time, string method)[] events)
    {
        var world = new World(1);
        var clip = new AnimationClip("run", 100, loop: false);
        foreach (var (time, method) in events) clip.AddEvent(time, method);
        var c = new AnimatorController("bar");
        foreach (var p in new[] { "1to2", "finishone", "finishtwo", "firstflag", "secondflag" }) c.AddBool(p);
        c.AddState("run", clip);
        var o = world.CreateObject("NewProgressobj");
        var anim = o.AddComponent<Animator>();
        anim.controller = c;
        var bar = o.AddComponent<NewProcess>();
        bar.SetZero();
        world.Step();
        return (world, bar, anim);
    }

    private static float ClipTime(Animator a) => a.NormalizedTime * a.CurrentClipLength;

    [Fact]
    public void Four_steps_of_a_stretch_shared_by_four_waves_advance_the_clip_by_one_second()
    {
        var (world, bar, anim) = ScriptedBar();
        for (int i = 0; i < 4; i++)
        {
            bar.GoOnce(4);
            world.Advance(1f);
            Assert.Equal(0f, anim.speed);
        }
        // One second of clip time, give or take the last frame of each step (1/60 s × 0.625): the steps
        // start between frames here, so each stop comes on the frame its 0.4 s are up.
        Assert.InRange(ClipTime(anim), 1f - 4 * 0.011f, 1f + 0.011f);
    }

    [Fact]
    public void A_setnormol_event_during_a_step_keeps_the_bar_running_at_a_quarter()
    {
        var (world, bar, anim) = ScriptedBar((0.1f, nameof(NewProcess.setnormol)));
        bar.GoOnce(1);
        world.Advance(1f);
        Assert.Equal(0.25f, anim.speed);
        Assert.False(bar.IsInvoking(nameof(NewProcess.SetZero)));
    }

    [Theory]
    [InlineData("yidabo", "bigwave", 1f)]
    [InlineData("yidabo", "bigwave", 0.2f)]
    [InlineData("zuihouyibo", "lastwave", 0.2f)]
    [InlineData("zuihouyibo", "lastwave", 2f)]
    public void A_banner_shown_twice_plays_its_own_sound_twice_at_any_speed_and_hides_itself_each_time(string name, string clip, float timeScale)
    {
        using var h = LevelHarness.Load("day");
        h.World.Clock.TimeScale = timeScale;
        var banner = h.World.Scene.Find(name) ?? h.World.Scene.FindIncludingInactive(name)!;
        var source = banner.GetComponent<Wavesetfalse>()!.waveaudio!;
        for (int i = 1; i <= 2; i++)
        {
            banner.SetActive(true);
            Assert.True(h.Until(() => h.World.Audio.PlayCounts.GetValueOrDefault(clip) == i, maxSeconds: 8), $"the banner's sound did not start (time scale {timeScale})");
            Assert.True(source.IsPlaying);
            Assert.True(h.Until(() => !banner.ActiveSelf, maxSeconds: 30));
        }
    }

    [Theory]
    // mark, its clip time
    [InlineData(2f, 30f)]
    [InlineData(6f, 90f)]
    [InlineData(8f, 135f)]
    public void The_classic_bar_reports_each_mark_and_slows_back_to_its_own_pace(float mark, float markTime)
    {
        using var h = LevelHarness.Load("day");
        var bar = h.World.Scene.FindIncludingInactive("jindutiao")!;
        var anim = bar.GetComponent<Animator>()!;
        bar.SetActive(true);
        h.Frames(1);
        Assert.Equal(1f, anim.GetFloat("statement"));
        // Push the bar on whenever it has slowed down at a mark, as the spawner does.
        Assert.True(h.Until(() =>
        {
            if (anim.GetFloat("statement") >= mark) return true;
            if (anim.speed == Jindutiao.NormalSpeed) anim.speed = 20;
            return false;
        }, maxSeconds: 30));
        Assert.Equal(mark, anim.GetFloat("statement"));
        Assert.Equal(Jindutiao.NormalSpeed, anim.speed);
        Assert.InRange(ClipTime(anim), markTime, markTime + 0.4f);
    }
}
