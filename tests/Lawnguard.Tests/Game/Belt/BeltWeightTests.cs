/*
 * Checks how the belt chooses its next kind and how long it waits between cards. The draw tests
 * use Weights, which puts a lone ChuansongdaiValue in an empty level, so weights can be set and
 * drawn from directly. The pacing tests load the whole belt level, where the number of cards and
 * the zombie waves set the interval.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Belt;

/// <summary>The belt's draw by weight, the kinds held back after they came, and the pacing by fill.</summary>
public sealed class BeltWeightTests
{
    private static (LevelHarness h, ChuansongdaiValue value) Weights(params int[] weights)
    {
        var h = LevelHarness.Empty();
        var o = h.World.CreateObject("belt");
        var value = o.AddComponent<ChuansongdaiValue>();
        value.weights = weights;
        // The four arrays run in parallel, one entry per kind, so they must have equal lengths.
        value.comemode = new int[weights.Length];
        value.resetSeconds = new int[weights.Length];
        value.resetWeights = new int[weights.Length];
        value.smallobjpre = h.World.Content!.GetTemplate("belt reset timer");
        h.Frames(1);
        return (h, value);
    }

    [Fact]
    public void Kinds_come_in_proportion_to_their_weights_and_a_weight_of_zero_never()
    {
        var (h, value) = Weights(10, 0, 30);
        using var _ = h;
        var counts = new int[3];
        // Weights 10 and 30 share 8000 draws as about 2000 and 6000, a ratio of 3.
        for (int i = 0; i < 8000; i++) counts[value.GetValue()]++;
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[2] / (float)counts[0], 2.6f, 3.4f);
    }

    [Theory]
    [InlineData(new int[] { 0, 0, 0 })]
    [InlineData(new int[] { })]
    [InlineData(new int[] { -5, 0 })]
    public void A_draw_with_nothing_to_draw_gives_the_last_kind_again(int[] weights)
    {
        var (h, value) = Weights(weights);
        using var _ = h;
        // getint holds the last kind drawn, which is the answer when no weight is positive, even
        // if the array is empty.
        value.getint = 0;
        Assert.Equal(0, value.GetValue());
    }

    [Fact]
    public void A_kind_with_come_mode_3_is_held_back_twice_and_then_stays_rare()
    {
        var (h, value) = Weights(10, 8);
        using var _ = h;
        value.comemode[1] = 3;
        value.resetSeconds[1] = 4;
        value.resetWeights[1] = 8;
        // Each hold lasts resetSeconds, here 4: after 3.5 s the weight is still 0, and after 4.5 s
        // it is back at resetWeights, 8.
        for (int time = 0; time < 2; time++)
        {
            value.PlantOneplant(1);
            Assert.Equal(0, value.weights[1]);
            h.Seconds(3.5f);
            Assert.Equal(0, value.weights[1]);
            h.Seconds(1);
            Assert.Equal(8, value.weights[1]);
        }
        // The third time the weight drops to 1 instead of 0 and no reset follows; 6 s is well past
        // the 4 s hold.
        value.PlantOneplant(1);
        Assert.Equal(1, value.weights[1]);
        h.Seconds(6);
        Assert.Equal(1, value.weights[1]);
        Assert.Empty(h.World.Scene.FindComponents<CSDResetSmallObj>());
    }

    [Fact]
    public void Paced_by_fill_a_belt_of_four_cards_gets_its_next_card_after_7_s_from_the_next_look()
    {
        using var h = LevelHarness.Load("belt");
        h.SkipOpening();
        var belt = h.Driver.Belt!;
        var pace = belt.GetComponent<CCSD_排山倒海1>()!;
        pace.hasCSDdelay = true;
        // The huge interval keeps timed cards away, and it means that the 7 below can only come
        // from CSDdelay.
        belt.needgoestime = 1e6f;
        for (int i = 0; i < 4; i++) belt.ComeOneKacao(0);
        pace.CSDdelay();
        Assert.Equal(7, belt.needgoestime);
        // The table is indexed by the number of cards on the belt: entry 4 is 7, and entry 10, for
        // a full belt, is 20.
        Assert.Equal([3, 3, 5, 5, 7, 7, 8, 8, 10, 10, 20], pace.delayDangwei);
    }

    [Fact]
    public void The_level_paces_its_belt_by_fill_from_wave_2_on_and_lets_the_strong_zombies_in_from_wave_15()
    {
        using var h = LevelHarness.Load("belt");
        h.SkipOpening();
        var belt = h.Driver.Belt!;
        var spawner = h.World.Scene.Find("ZombiesCome")!.GetComponent<NewZombieCome>()!;
        Assert.True(spawner.Enabled);
        Assert.True(h.Until(() => spawner.presentWave >= 1, 60));
        Assert.Equal(5, belt.needgoestime);
        Assert.True(h.Until(() => spawner.presentWave >= 2, 60));
        h.Seconds(3.5f);
        // The fill at this moment is not fixed, so any value from the pacing table will do.
        Assert.Contains(belt.needgoestime, new float[] { 3, 5, 7, 8, 10, 20 });
        Assert.Contains(h.World.Log.Lines, l => l.Text.Contains(" times ", StringComparison.Ordinal));
        Assert.Equal(0, spawner.zombieWeight[8]);
        // Jumps straight to wave 15 instead of playing up to it. The range 7..10 below covers
        // entries 7, 8 and 9.
        spawner.presentWave = 15;
        h.Frames(2);
        Assert.Equal([1, 3, 1], spawner.zombieWeight[7..10]);
    }
}
