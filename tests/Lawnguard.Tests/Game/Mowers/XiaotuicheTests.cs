/*
 * Builds a mower in lane 2 of a tiny level and checks what starts it, how far one run goes and
 * that its engine sounds once. Make assembles the mower, with an animated click indicator on
 * request, begins the battle and runs one step. Tests then spawn zombies, call OnMouseDown or set
 * run themselves, let game time pass and read the mower's state. EngineStarts counts plays by clip
 * name, which separates the engine from sounds requested through the level.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Waves;

namespace Lawnguard.Tests.Game.Mowers;

/// <summary>The lawn mower: started by a zombie or three quick clicks, one run, destroyed off the lawn.</summary>
public class XiaotuicheTests
{
    private const int Lane = 2;

    /// <summary>How often the mower's engine sound was started (its own source).</summary>
    private static int EngineStarts(TinyLevel level) => level.World.Audio.PlayCounts.GetValueOrDefault("xiaotuiche");

    /// <summary>
    /// The indicator comes back null unless asked for, and the mower's jindutiao is then left unset
    /// as well.
    /// </summary>
    private static (TinyLevel level, xiaotuiche mower, Animator? indicator) Make(bool withIndicator = false, float x = -5.6f)
    {
        var level = new TinyLevel();
        var o = level.World.CreateObject("xiaotuiche");
        o.Tag = "xiaotuiche";
        o.Position = new Vector3(x, TinyLevel.LaneY(Lane), 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.6f);
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // The source's clip name is the key under which EngineStarts finds its plays.
        var engine = o.AddComponent<AudioSource>();
        engine.clip = new AudioClip("xiaotuiche", 1.5f);
        var mower = o.AddComponent<xiaotuiche>();
        mower.speed = 6;
        Animator? indicator = null;
        if (withIndicator)
        {
            var c = new AnimatorController("jindutiao");
            // One flag per click count. "0" starts out true, as the indicator shows no clicks at
            // first.
            c.AddBool("0", true); c.AddBool("1"); c.AddBool("2"); c.AddBool("3");
            c.AddState("idle", null);
            var j = level.World.CreateObject("jindutiao", o.Transform);
            indicator = j.AddComponent<Animator>();
            indicator.controller = c;
            mower.jindutiao = j;
        }
        level.BeginBattle();
        level.World.Step();
        return (level, mower, indicator);
    }

    [Fact]
    public void Two_zombies_touching_it_in_one_frame_start_it_once_and_it_clears_the_lane()
    {
        var (level, mower, _) = Make();
        // Two zombies within reach of the standing mower test the double start; the one at x = 0
        // has to be run over on the way.
        level.SpawnZombie(-5.3f, Lane);
        level.SpawnZombie(-5.2f, Lane);
        level.SpawnZombie(0f, Lane);
        level.SpawnZombie(2f, Lane + 1); // another lane: left alone
        level.Frames(2);
        Assert.True(mower.run);
        Assert.Equal(1, EngineStarts(level));

        level.Seconds(3);
        // The survivor is the zombie in the next lane.
        Assert.Equal(1, level.CountLayer("zombies"));
        Assert.Equal(1, EngineStarts(level));
        Assert.False(mower.IsAlive, "the mower is gone once past x = 7");
    }

    [Fact]
    public void A_mower_drives_right_at_its_speed_and_is_destroyed_beyond_x_7()
    {
        var (level, mower, _) = Make();
        // Setting run directly leaves out the contact and the clicks, so this tests the drive
        // alone.
        mower.run = true;
        level.Seconds(1);
        // One second at speed 6 leads from -5.6 to about 0.4, with half a unit of tolerance either
        // way.
        Assert.InRange(mower.Transform.Position.X, -5.6f + 5.5f, -5.6f + 6.5f);
        // After 2.1 s in all the mower is at about -5.6 + 12.6 = 7, right at the limit and still
        // there; 0.3 s more would bring it to about 8.8.
        level.Seconds(1.1f);
        Assert.True(mower.IsAlive);
        level.Seconds(0.3f);
        Assert.False(mower.IsAlive);
    }

    /// <summary>
    /// The window runs from the first click. In the second case the third click comes at 0.95 s and
    /// counts; in the third it comes 0.7 s after the second click but 1.2 s after the first, and
    /// starts nothing.
    /// </summary>
    [Theory]
    // click times (s, from the first), started
    [InlineData(new[] { 0f, 0.3f, 0.6f }, true)]
    [InlineData(new[] { 0f, 0.2f, 0.95f }, true)]
    [InlineData(new[] { 0f, 0.5f, 1.2f }, false)]   // two clicks, a pause past a second, one click
    [InlineData(new[] { 0f, 0.4f }, false)]
    public void Three_clicks_within_a_second_start_a_mower_with_an_indicator(float[] clicks, bool started)
    {
        var (level, mower, indicator) = Make(withIndicator: true);
        // Make has already used up some game time, so click times are added to the clock as it
        // stands now.
        float t0 = level.World.Clock.Time;
        foreach (var t in clicks)
        {
            level.Until(t0 + t);
            mower.OnMouseDown();
        }
        level.Seconds(0.2f);
        Assert.Equal(started, mower.run);
        Assert.Equal(started, indicator!.GetBool("3"));
        if (started)
        {
            level.Seconds(3);
            Assert.False(mower.IsAlive, "a clicked mower drives off with no zombie in its lane");
        }
        else
        {
            // Enough time for an unfinished series to lapse: the count returns to 0 and the
            // indicator to its "0" flag.
            level.Seconds(1.5f);
            Assert.Equal(0, mower.downtimes);
            Assert.True(indicator.GetBool("0"));
        }
    }

    [Fact]
    public void The_indicator_follows_the_clicks()
    {
        var (level, mower, indicator) = Make(withIndicator: true);
        // The flags are read after a world step, and the previous one must be off again, so that
        // one flag at a time is set.
        mower.OnMouseDown();
        level.World.Step();
        Assert.True(indicator!.GetBool("1"));
        Assert.False(indicator.GetBool("0"));
        mower.OnMouseDown();
        level.World.Step();
        Assert.True(indicator.GetBool("2"));
        Assert.False(indicator.GetBool("1"));
    }

    [Fact]
    public void A_mower_without_an_indicator_ignores_clicks()
    {
        var (level, mower, _) = Make();
        // Five clicks are more than the three that would start a mower with an indicator.
        for (int i = 0; i < 5; i++) mower.OnMouseDown();
        level.Seconds(0.5f);
        Assert.False(mower.run);
    }

    [Fact]
    public void A_driving_mower_ignores_more_contacts_and_keeps_its_run()
    {
        var (level, mower, _) = Make();
        level.SpawnZombie(-5.4f, Lane);
        level.Frames(2);
        Assert.True(mower.run);
        // Placed ahead of the moving mower, so these contacts happen in the middle of the run.
        for (int i = 0; i < 3; i++) level.SpawnZombie(mower.Transform.Position.X + 1.5f, Lane);
        // 0.8 s at speed 6 is 4.8 units, enough to pass the three zombies but not to leave the
        // lawn.
        level.Seconds(0.8f);
        Assert.True(mower.run);
        Assert.Equal(0, level.CountLayer("zombies"));
        Assert.Equal(1, EngineStarts(level));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_engine_sound_plays_at_every_game_speed(float timeScale)
    {
        var (level, mower, _) = Make();
        // The scale is set before the zombie arrives, so that contact and start both happen at the
        // tested speed.
        level.World.Clock.TimeScale = timeScale;
        level.SpawnZombie(-5.4f, Lane);
        level.Frames(3);
        Assert.True(mower.run);
        Assert.Equal(1, EngineStarts(level));
        Assert.True(mower.audioxiaotuiche!.IsPlaying);
        // The engine plays from the mower's own source, so no request for it may reach the level's
        // sounds.
        Assert.Equal(0, level.Requests("XiaotuicheAudio"));
    }
}
