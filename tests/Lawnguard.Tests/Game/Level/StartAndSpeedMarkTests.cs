using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>What the picker's start button and the speed buttons tell the player.</summary>
public class StartAndSpeedMarkTests
{
    [Fact]
    public void The_start_button_is_dim_and_says_how_many_cards_are_missing_until_the_rack_is_full()
    {
        using var h = LevelHarness.Load("day");
        var cam = h.Opening!;
        Assert.True(h.Until(() => cam.PickerInPlace, 15));
        var hint = h.World.Scene.FindComponents<StartButtonHint>().Single();
        var plants = h.World.Scene.FindComponents<singlechoose>().Select(b => b.thisbuttonsprefab!.Name).Distinct().Take(9).ToList();
        Assert.Equal(9, plants.Count);

        for (int n = 0; n < 9; n++)
        {
            h.Frames(1);
            Assert.False(hint.start!.interactable);
            Assert.True(hint.hint!.SceneObject.ActiveInHierarchy);
            Assert.Contains($"{9 - n}", hint.hint.text);
            Assert.Equal(StartButtonHint.DimLabel, hint.label!.color);
            // A press on the dim button does nothing: the rule stays that nine cards start the battle.
            h.PressStart();
            Assert.True(h.Controller.choosetime);
            Assert.True(h.Pick(plants[n]));
        }
        h.Frames(2);
        Assert.True(hint.start!.interactable);
        Assert.False(hint.hint!.SceneObject.ActiveInHierarchy);
        Assert.NotEqual(StartButtonHint.DimLabel, hint.label!.color);
        h.PressStart();
        Assert.False(h.Controller.choosetime);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(Key.S, true, false)]
    [InlineData(Key.D, false, true)]
    public void The_active_speed_carries_a_mark_and_normal_speed_none(Key? key, bool slowMarked, bool fastMarked)
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower");
        if (key is { } k) h.Key(k);
        h.Frames(1);
        var marks = h.World.Scene.FindComponents<SpeedMark>();
        Assert.Equal(2, marks.Count);
        var slow = marks.Single(m => m.isslow);
        var fast = marks.Single(m => !m.isslow);
        Assert.Equal(slowMarked, slow.mark!.ActiveInHierarchy);
        Assert.Equal(fastMarked, fast.mark!.ActiveInHierarchy);
        // The design's dimming stays: the other button is grey while a speed is on.
        var grey = BottonDark.Dark;
        Assert.Equal(fastMarked, slow.GetComponent<UiButton>()!.normalColor == grey);
        Assert.Equal(slowMarked, fast.GetComponent<UiButton>()!.normalColor == grey);

        // Either button leaves the mode, and the mark goes with it.
        if (key != null)
        {
            h.Key(Key.S);
            h.Frames(1);
            Assert.Equal(1f, h.World.Clock.TimeScale);
            Assert.False(slow.mark.ActiveInHierarchy);
            Assert.False(fast.mark.ActiveInHierarchy);
        }
    }
}
