/*
 * Tests the energy pillar `Junengshanzhu`, which fires beams, tires, sleeps and grows through
 * three attack modes, 0 to 2. One group of tests calls the pillar's event methods by hand, in the
 * order its clips would, and checks its counters and its `sleep` flag. The other group lets the
 * clips run and watches states and beams frame by frame. Tests that need a later mode reach it
 * through `Finishgrow` after a first frame, while natural growth is put off by a long
 * `growseconds`.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Charging;

/// <summary>The energy pillar: its growth stages, the tiredness that puts it to sleep, its sleep and
/// the one-star pillar's enhanced shots, by its events and by its own clips on a small lawn.</summary>
public sealed class EnergyPillarTests
{
    /// <summary>
    /// The default of 1000 seconds keeps natural growth out of every test that does not set its own
    /// time, so the mode stays where the test puts it.
    /// </summary>
    private static Junengshanzhu Pillar(TestLawn lawn, bool isone = false, bool istwo = false, float growseconds = 1000, int column = 1) =>
        lawn.Plant<Junengshanzhu>(3, column, isone: isone, istwo: istwo, setup: p => p.growseconds = growseconds);

    /// <summary>Every beam the lawn makes while it runs, each counted once.</summary>
    private static List<string> Beams(TestLawn lawn, float seconds)
    {
        var seen = new HashSet<Junengshanzhubullet>();
        var names = new List<string>();
        for (int f = 0; f < (int)(seconds * 60); f++)
        {
            lawn.Frames(1);
            foreach (var b in lawn.Live<Junengshanzhubullet>())
                if (seen.Add(b)) names.Add(b.SceneObject.Name);
        }
        return names;
    }

    /// <summary>
    /// A shot adds 2 to the tiredness and an idle loop takes 1 away, against limits of 4, 6 and 8.
    /// In mode 0, SISIS runs 2, 1, 3, 2, 4 and sleeps at the fifth event, while SIISIS runs 2, 1,
    /// 0, 2, 1, 3 and stays awake.
    /// </summary>
    [Theory]
    // mode, the events in order (S a shot with its tiredness check, I an idle loop), the event after which it sleeps (0: never)
    [InlineData(0, "SS", 2)]
    [InlineData(0, "SISS", 4)]
    [InlineData(0, "SISIS", 5)]
    [InlineData(0, "SIISIS", 0)]
    [InlineData(1, "SSS", 3)]
    [InlineData(1, "SSISS", 5)]
    [InlineData(2, "SSSS", 4)]
    [InlineData(2, "SIIISSS", 0)]
    public void Each_shot_tires_the_pillar_each_idle_loop_rests_it_and_the_modes_limit_puts_it_to_sleep(int mode, string events, int sleepsAfter)
    {
        var lawn = new TestLawn();
        var pillar = Pillar(lawn);
        lawn.Frames(1);
        if (mode > 0) pillar.Finishgrow(mode);
        int slept = 0;
        for (int k = 0; k < events.Length && slept == 0; k++)
        {
            if (events[k] == 'S')
            {
                pillar.Shoottruebullet();
                // The check has to follow the shot, because it compares the tiredness that the
                // shot has just raised.
                pillar.CheckSleep();
            }
            else pillar.Idledisplus();
            // Stores the event's position counted from 1, which leaves 0 free to mean that it
            // never slept; a value above 0 also ends the loop.
            if (pillar.anim!.GetBool("sleep")) slept = k + 1;
        }
        Assert.Equal(sleepsAfter, slept);
        // Falling asleep clears both counters, so the next waking spell and the next sleep each
        // start from nothing.
        if (slept > 0) Assert.Equal((0, 0), (pillar.attcktimes, pillar.sleeptimes));
    }

    [Theory]
    // mode, its sleep loops (needsleeptime [2, 2, 1]): it wakes after one loop more
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    public void A_sleeping_pillar_wakes_after_its_modes_sleep_loops_and_one_more(int mode, int loops)
    {
        var lawn = new TestLawn();
        var pillar = Pillar(lawn);
        lawn.Frames(1);
        if (mode > 0) pillar.Finishgrow(mode);
        // 100 is above the limit of every mode, so the single check below sends the pillar to
        // sleep at once.
        pillar.attcktimes = 100;
        pillar.CheckSleep();
        for (int k = 1; k <= loops; k++)
        {
            // Checked before each loop, so waking too early fails here; waking too late fails at
            // the check after the loop.
            Assert.True(pillar.anim!.GetBool("sleep"), $"asleep before loop {k}");
            pillar.PlusSleeptimes();
        }
        Assert.False(pillar.anim!.GetBool("sleep"));
    }

    [Theory]
    // stars, the shots it makes (o ordinary, e enhanced); the pillar grows to mode 1 after the second shot
    [InlineData(false, false, "oooooo")]
    [InlineData(true, false, "oooeoo")]
    [InlineData(false, true, "oooooo")]
    [InlineData(true, true, "oooooo")]
    public void A_one_star_pillar_fires_every_fourth_shot_enhanced_and_the_count_survives_growth(bool isone, bool istwo, string shots)
    {
        var lawn = new TestLawn(lanes: 5);
        var pillar = Pillar(lawn, isone, istwo);
        lawn.Frames(1);
        var made = new List<string>();
        for (int k = 0; k < shots.Length; k++)
        {
            // Growth falls between the second and third shot. If it reset the count, the enhanced
            // beam would come at the sixth shot instead of the fourth.
            if (k == 2) pillar.Finishgrow(1);
            pillar.Shoottruebullet();
            lawn.Frames(1);
            var beam = lawn.Live<Junengshanzhubullet>().Single();
            made.Add(beam.SceneObject.Name);
            // The beam is removed and a frame run, so that `Single` finds only the next shot's
            // beam.
            lawn.World.Destroy(beam.SceneObject);
            lawn.Frames(1);
        }
        // Builds the names from the pattern: the first two shots use the mode 0 beam, later ones
        // the mode 1 beam, and an `e` adds the enhanced suffix. The fourth shot of a one-star
        // pillar is thus `Junengshanzhubullet_1_one(Clone)`.
        var expected = shots.Select((c, k) => (k < 2 ? "Junengshanzhubullet" : "Junengshanzhubullet_1") + (c == 'e' ? "_one" : "") + "(Clone)");
        Assert.Equal(expected, made);
    }

    [Fact]
    public void A_planted_pillar_grows_twice_by_its_clips_and_stops_at_its_last_stage()
    {
        var lawn = new TestLawn();
        var pillar = Pillar(lawn, growseconds: 2);
        var side1 = pillar.SceneObject.Transform.Find("side1")!.SceneObject;
        var side2 = pillar.SceneObject.Transform.Find("side2")!.SceneObject;
        Assert.False(side1.ActiveSelf || side2.ActiveSelf);
        // Just short of the 2 seconds set for growth, so a pillar that grows too early is caught.
        lawn.Seconds(1.9f);
        Assert.Equal(0, pillar.attackmode);
        Assert.True(lawn.Until(() => pillar.attackmode == 1, 2));
        Assert.True(side1.ActiveSelf && !side2.ActiveSelf, "the first side stalk has come in");
        Assert.True(lawn.Until(() => pillar.attackmode == 2, 4));
        Assert.True(side2.ActiveSelf);
        // Three times the growth time, long enough for a third growth to show if one were started.
        lawn.Seconds(6);
        Assert.Equal(2, pillar.attackmode);
        Assert.False(pillar.anim!.GetBool("grow"));
        Assert.Empty(lawn.H.Errors);
    }

    [Fact]
    public void A_pillar_in_the_rack_never_grows()
    {
        var lawn = new TestLawn();
        // This point lies far off the lawn, which marks the plant as one in the rack. Its growth
        // time of half a second would run out many times over in the 4 seconds that follow.
        var rack = lawn.PlantAt<Junengshanzhu>(new Vector3(45, -25, 0), setup: p => p.growseconds = 0.5f);
        lawn.Seconds(4);
        Assert.Equal(0, rack.attackmode);
        // The mode alone could not tell a growth still pending from one that was never scheduled.
        Assert.False(rack.IsInvoking(nameof(Junengshanzhu.StartGrow)));
    }

    [Theory]
    // mode, shots before the first sleep (limits 4, 6, 8 at two a shot)
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void With_a_zombie_ahead_its_clips_charge_strike_and_tire_it_until_it_sleeps_and_then_it_strikes_again(int mode, int shots)
    {
        var lawn = new TestLawn();
        var pillar = Pillar(lawn);
        lawn.Frames(1);
        if (mode > 0) pillar.Finishgrow(mode);
        var zombie = lawn.Standing(3, TestLawn.ColumnX(3));
        zombie.HPzom = zombie.maxHP = 100000;

        var seen = new HashSet<Junengshanzhubullet>();
        // -1 means the pillar has not slept yet; afterwards this holds the number of beams fired
        // before the first sleep.
        int before = -1;
        bool wokeAndFired = false;
        for (int f = 0; f < 60 * 30 && !wokeAndFired; f++)
        {
            // The state is read before the frame runs, because the frame that releases the beam
            // may also move the clip on.
            bool glowBefore = pillar.anim!.CurrentStateName == "attack";
            lawn.Frames(1);
            foreach (var b in lawn.Live<Junengshanzhubullet>())
            {
                if (!seen.Add(b)) continue;
                Assert.True(glowBefore, "a beam comes only out of the charging clip");
                if (before >= 0) wokeAndFired = true;
            }
            // Comes after the beams of this frame are counted, so a beam released in the frame it
            // falls asleep is still included.
            if (before < 0 && pillar.anim.CurrentStateName == "sleep") before = seen.Count;
        }
        Assert.Equal(shots, before);
        Assert.True(wokeAndFired, "after its sleep it fires again");
        Assert.True(zombie.HPzom < zombie.maxHP);
    }

    /// <summary>
    /// The reach grows with the mode: from column 1, mode 0 gets to column 4 but not 6, mode 1 gets
    /// to 6 and mode 2 to 9.
    /// </summary>
    [Theory]
    // mode, zombies at these columns (the pillar stands in column 1), those the beam reaches
    [InlineData(0, new[] { 2, 4 }, new[] { true, true })]
    [InlineData(0, new[] { 2, 6 }, new[] { true, false })]
    [InlineData(1, new[] { 3, 6 }, new[] { true, true })]
    [InlineData(2, new[] { 3, 9 }, new[] { true, true })]
    public void A_beam_hits_each_zombie_in_its_reach_once(int mode, int[] columns, bool[] reached)
    {
        var lawn = new TestLawn();
        var pillar = Pillar(lawn);
        lawn.Frames(1);
        if (mode > 0) pillar.Finishgrow(mode);
        var zombies = columns.Select(c => lawn.Standing(3, TestLawn.ColumnX(c))).ToList();
        var beside = lawn.Standing(2, TestLawn.ColumnX(2));
        pillar.Shoottruebullet();
        lawn.Seconds(0.6f);
        // Read from the beam's template, so the test follows a change of the damage value.
        // Comparing the exact remainder also shows that a beam staying over a zombie hurts it once
        // only.
        float damage = LevelHarness.Content.GetTemplate(pillar.truebullets[mode]!.Name)!.GetComponent<Junengshanzhubullet>()!.damage;
        for (int k = 0; k < zombies.Count; k++)
            Assert.Equal(reached[k] ? zombies[k].maxHP - damage : zombies[k].maxHP, zombies[k].HPzom);
        Assert.Equal(beside.maxHP, beside.HPzom);
    }
}
