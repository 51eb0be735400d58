/*
 * Checks the life of a sun token from appearing to being credited or fading away, along with the
 * counter's cap and the rhythm of the sky sun. Tests start from Day, which skips the opening of
 * the day level, clears the lawn of tokens and sets the sun to 0, so sums can be compared exactly.
 * Tokens are then copied onto the lawn and collected by moving the cursor over them. Credit
 * arrives only after a flight to the counter, so the tests let time pass before reading totals.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>Sun tokens, the counter and the sky sun on the day level.</summary>
public sealed class SunTests
{
    private static LevelHarness Day(bool sky = false)
    {
        var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower", "Yangguanggu", "Yangguangbeilei");
        if (!sky)
        {
            // Two separate things are stopped: isnight ends the falls, and CancelInvoke drops the
            // repeating call that would collect 25-sun tokens before a test hovers them.
            var spawner = h.World.Scene.FindComponent<skyfallsun>()!;
            spawner.isnight = true;
            spawner.CancelInvoke(); // no automatic collection unless a test asks for it
        }
        foreach (var t in h.Tokens()) h.World.Destroy(t.SceneObject);
        h.Sun = 0;
        h.Frames(1);
        return h;
    }

    [Fact]
    public void Two_25_and_one_15_sun_tokens_collected_add_65()
    {
        using var h = Day();
        // The lifetime total is not reset by Day, so only its growth is compared: 25 + 25 + 15 =
        // 65.
        int collectedBefore = h.Counter.wholecollectsunnumber;
        h.Copy("sun", new Vector3(-2, 0, 0));
        h.Copy("sun", new Vector3(0, -1, 0));
        h.Copy("sun15", new Vector3(2, 1, 0));
        h.Frames(2);
        Assert.Equal(3, h.HoverTokens());
        h.Seconds(3);
        Assert.Empty(h.Tokens());
        Assert.Equal(65, h.Sun);
        Assert.Equal(65, h.Counter.wholecollectsunnumber - collectedBefore);
    }

    [Fact]
    public void The_total_is_capped_at_32000_on_the_counters_next_frame()
    {
        using var h = Day();
        // One 25-sun token would bring the total to 32015, which is over the cap of 32000.
        h.Sun = 31990;
        h.Copy("sun", new Vector3(0, 0, 0));
        h.Frames(2);
        h.HoverTokens();
        h.Until(() => h.Tokens().Count == 0, 5);
        h.Frames(1);
        Assert.Equal(Sunnumber.MaxSun, h.Sun);
        Assert.Equal(Sunnumber.MaxSun, h.Controller.wholesunnumber);
    }

    [Fact]
    public void Only_25_sun_tokens_are_collected_automatically_within_3_s()
    {
        using var h = Day();
        var spawner = h.World.Scene.FindComponent<skyfallsun>()!;
        // Puts back the repeating collection that Day cancelled. Its first call comes at 3 s, so
        // the 3.1 s below contain exactly one.
        spawner.InvokeRepeating(nameof(skyfallsun.TriggerOnMouseEnter), 3, 3);
        var big = h.Copy("sun", new Vector3(-1, 0, 0)).GetComponent<sun>()!;
        var small = h.Copy("sun15", new Vector3(1, 0, 0)).GetComponent<sun>()!;
        h.Seconds(3.1f);
        // A collected token may already have reached the counter and been destroyed, so either
        // state counts as collected.
        Assert.True(big == null || big.hasbeencollected);
        Assert.False(small.hasbeencollected);
    }

    [Fact]
    public void A_sky_token_left_alone_is_gone_8_s_after_landing_and_can_be_collected_while_fading()
    {
        using var h = Day();
        var a = h.Copy("sun", new Vector3(-3, 5.5f, 0)).GetComponent<sun>()!;
        var b = h.Copy("sun", new Vector3(3, 5.5f, 0)).GetComponent<sun>()!;
        Assert.True(h.Until(() => a.isfallstop && b.isfallstop, 20));
        // Waiting is measured from appearTime, not from now, so frames spent waiting for both
        // tokens to land do not shift the 5.5 s and 8.2 s checks.
        h.Seconds(b.appearTime + 5.5f - h.Now); // b is fading now
        Assert.InRange(b.spr!.color.A, 0.2f, 0.8f);
        h.MoveCursor(b.Transform.Position.XY());
        h.Frames(1);
        Assert.True(b.hasbeencollected);
        h.Seconds(a.appearTime + 8.2f - h.Now);
        Assert.True(a == null);
        Assert.True(h.Until(() => b == null, 3));
        Assert.Equal(25, h.Sun); // the collected one was credited, fading or not
    }

    [Fact]
    public void A_plants_token_pops_and_is_gone_8_s_after_it_popped()
    {
        using var h = Day();
        var t = h.Copy("sun15", new Vector3(0, 0, 0)).GetComponent<sun>()!;
        h.Frames(1);
        float popped = t.appearTime;
        Assert.True(h.Until(() => t.notbutstop, 3));
        // It started at y 0, so it has come to rest below the point where it popped.
        Assert.True(t.Transform.Position.Y < -0.3f);
        // The two checks bracket the 8 s limit: still there at 7.8 s, gone at 8.2 s.
        h.Seconds(popped + 7.8f - h.Now);
        Assert.True(t != null);
        h.Seconds(0.4f);
        Assert.True(t == null);
    }

    [Fact]
    public void Sky_sun_falls_every_5_to_10_s_once_the_battle_has_begun()
    {
        using var h = Day(sky: true);
        int made = 0;
        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < 60 * 40; i++)
        {
            h.Frames(1);
            // Tokens stay for many frames and may be collected automatically, so the lawn is
            // polled each frame and the set counts a token only the first time it is seen.
            foreach (var t in h.Tokens()) if (seen.Add(t.SceneObject)) made++;
        }
        // Over 40 s, waits of 10 s give 4 tokens and waits of 5 s give 8; the upper bound leaves
        // room for one more.
        Assert.InRange(made, 4, 9);
    }
}
