/*
 * Tests LightningWarCome beside a disabled NewZombieCome whose presentWave the tests set by hand,
 * so a rush depends only on the number given to Released. Each test builds a Rushes with its wave
 * lists, releases a wave, then calls Watch to step the world and record when each clone first
 * appeared. Named joins those times with the zombies' heights, from which lanes and spacing are
 * checked.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Waves;

/// <summary>The rushes of a lightning-war level, following a spawner's count of released waves.</summary>
public class LightningWarComeTests
{
    private sealed class Rushes
    {
        public readonly TinyLevel L = new(seed: 5);
        public readonly NewZombieCome Spawner;
        public readonly LightningWarCome Come;

        public Rushes(Action<LightningWarCome> set)
        {
            var w = L.World;
            var o = w.CreateObject("ZombiesCome");
            Spawner = o.AddComponent<NewZombieCome>();
            Spawner.Enabled = false; // its wave count is set by hand
            Come = o.AddComponent<LightningWarCome>();
            Come.lines = new Transform?[5];
            for (int i = 0; i < 5; i++)
            {
                var row = w.CreateObject($"row{i}");
                row.Position = new Vector3(9, TinyLevel.LaneY(i), 0);
                Come.lines[i] = row.Transform;
            }
            Come.Red = L.ZombieTemplate("red");
            Come.Black = L.ZombieTemplate("black");
            Come.RedEye = L.ZombieTemplate("redeye");
            set(Come);
            // The lists are set before the first frames run, so the component never steps without
            // them.
            L.Frames(2);
        }

        public void Released(int waves) => Spawner.presentWave = waves;

        /// <summary>
        /// Looks each living clone up in born and throws if it is missing, so pass the dictionary
        /// of the Watch that saw these zombies appear.
        /// </summary>
        public List<(float y, float born)> Named(string name, Dictionary<SceneObject, float> born) =>
            [.. L.World.Scene.AllObjects.Where(z => z.IsAlive && z.Name == name + "(Clone)").Select(z => (z.Position.Y, born[z]))];

        /// <summary>Steps for a while, noting when each zombie first appeared.</summary>
        public Dictionary<SceneObject, float> Watch(float seconds)
        {
            var born = new Dictionary<SceneObject, float>();
            float end = L.World.Clock.Time + seconds;
            while (L.World.Clock.Time < end)
            {
                L.World.Step();
                // TryAdd keeps the first time an object is seen and ignores it on later steps,
                // which makes the value its time of appearance to within one step.
                foreach (var z in L.World.Scene.AllObjects)
                    if (z.IsAlive && z.Name.EndsWith("(Clone)", StringComparison.Ordinal)) born.TryAdd(z, L.World.Clock.Time);
            }
            return born;
        }
    }

    [Fact]
    public void A_wave_listed_for_both_rushes_sends_three_of_each_one_second_apart_each_rush_in_one_lane()
    {
        var r = new Rushes(c => { c.RushRedWave = [2]; c.RushBlackWave = [2]; });
        // Wave 1 is in neither list, so four seconds must pass with no zombie; this shows that the
        // later ones answer wave 2.
        r.Released(1);
        var quiet = r.Watch(4);
        Assert.Empty(quiet);
        r.Released(2);
        var born = r.Watch(5);
        foreach (var kind in new[] { "red", "black" })
        {
            var z = r.Named(kind, born).OrderBy(p => p.born).ToList();
            Assert.Equal(3, z.Count);
            // One distinct height among three zombies means that the whole rush kept to the lane
            // it picked.
            Assert.Single(z.Select(p => p.y).Distinct());
            Assert.Equal(1f, z[1].born - z[0].born, 0.05f);
            Assert.Equal(1f, z[2].born - z[1].born, 0.05f);
        }
        // After the third zombie the lane and both counters are back at their resting values,
        // ready for another rush.
        Assert.Equal(LightningWarCome.NoLane, r.Come.redline);
        Assert.Equal((0, 0), (r.Come.presentrednum, r.Come.presentblacknum));
        Assert.Empty(r.L.World.Log.Errors);
    }

    [Theory]
    [InlineData(new[] { 3, 5 }, new[] { 4, 2 }, 5, 2)]
    [InlineData(new[] { 3, 5 }, new[] { 4 }, 5, 0)] // a count list shorter than its waves sends nothing for the missing entry
    [InlineData(new[] { 5, 5 }, new[] { 1, 2 }, 5, 3)]
    public void Red_eyed_groups_come_with_their_listed_wave_and_count(int[] waves, int[] numbers, int released, int expected)
    {
        // The count jumps straight to the released wave, so entries for earlier waves send
        // nothing. With waves 3, 5 and counts 4, 2, wave 5 matches the second entry and gives 2;
        // with 5, 5 and 1, 2 both entries match and give 1 + 2 = 3.
        var r = new Rushes(c => { c.RushRedEyeWave = waves; c.RushRedEyeNumber = numbers; });
        r.Released(released);
        var born = r.Watch(1);
        Assert.Equal(expected, r.Named("redeye", born).Count);
        Assert.Empty(r.L.World.Log.Errors);
    }

    [Fact]
    public void Thrown_things_without_a_list_of_things_throw_nothing_and_do_not_fail()
    {
        // Wave and count are given but the things to throw are not, so the wave must pass without
        // a clone or a logged error.
        var r = new Rushes(c => { c.ThrowHuobaWave = [1]; c.ThrowHuobaNumber = [3]; });
        r.Released(1);
        Assert.Empty(r.Watch(1));
        Assert.Empty(r.L.World.Log.Errors);
    }
}
