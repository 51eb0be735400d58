/*
 * Follows a level's opening from the camera pan through the plant picker to the start of the
 * battle, and checks the modifiers that change rack plants before it. Tests that pick or hover
 * load a real level and first wait for PickerInPlace, because the panel slides until then. The
 * modifier tests use a small built level, or a bare plant for Douququ.Strengthen. Choosing ends
 * when choosetime turns false, set directly or through the start button, and the camera's return
 * and the end of the modifiers' work follow from that.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Level;

/// <summary>The level opening and the rack modifiers.</summary>
public sealed class OpeningTests
{
    [Fact]
    public void The_opening_pans_shows_the_picker_and_begins_the_battle_3_s_after_the_camera_settles()
    {
        using var h = LevelHarness.Load("day");
        var cam = h.Opening!;
        float start = cam.Transform.Position.X;
        Assert.True(h.Until(() => cam.finishmovecamera, 10));
        Assert.True(cam.Transform.Position.X > cam.rightmax);
        Assert.True(cam.chooseplants!.ActiveSelf);
        Assert.True(h.Until(() => cam.PickerInPlace, 5)); // the card strip and the picker slid in
        Assert.True(cam.xinghuiUI!.ActiveSelf);
        Assert.Equal(cam.xinghuiUI!.GetComponent<UiElement>()!.anchoredPosition.X - 1, cam.kacaoUI!.GetComponent<UiElement>()!.anchoredPosition.X);

        h.Controller.choosetime = false; // as the start button does with nine cards
        // The camera pans back to the left, and the 3 s count from the frame on which it reaches
        // leftmax. The battle must not have begun on that frame; the 0.05 s of tolerance is three
        // frames at 60 a second.
        Assert.True(h.Until(() => cam.Transform.Position.X <= cam.leftmax, 10));
        float settled = h.Now;
        Assert.False(h.Controller.gamestart);
        Assert.True(h.Until(() => h.Controller.gamestart, 5));
        Assert.InRange(h.Now - settled, 3f, 3f + 0.05f);
        Assert.True(cam.sky!.ActiveSelf);
        Assert.False(cam.Zombiesshow!.ActiveSelf);
        Assert.False(cam.chooseplants.ActiveSelf);
        Assert.True(start <= cam.leftmax + 0.01f);
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData("day")]
    [InlineData("pool")]
    [InlineData("roof")]
    public void The_picker_frame_and_its_plant_buttons_slide_in_and_fly_away_as_one_piece(string level)
    {
        using var h = LevelHarness.Load(level);
        var cam = h.Opening!;
        var strip = cam.kacaoUI!.GetComponent<UiElement>()!;
        var frame = cam.xinghuiUI!.GetComponent<UiElement>()!;
        var grid = cam.chooseplants!.GetComponent<UiElement>()!;
        // Taken before either part moves. Moving as one piece means that this difference stays the
        // same through the slide in and the flight out.
        var gridFromFrame = grid.anchoredPosition - frame.anchoredPosition;
        int slideFrames = 0;
        // Steps single frames for at most 12 s, because a plain wait would miss one frame in which
        // the parts came apart.
        for (int i = 0; i < 60 * 12 && !cam.PickerInPlace; i++)
        {
            h.Frames(1);
            Assert.Equal(cam.chooseplants.ActiveSelf, cam.xinghuiUI.ActiveSelf); // never the buttons without their frame
            if (!cam.xinghuiUI.ActiveSelf) continue;
            slideFrames++;
            Assert.Equal(gridFromFrame, grid.anchoredPosition - frame.anchoredPosition);
            Assert.Equal(strip.anchoredPosition.X + 1, frame.anchoredPosition.X, 3); // the strip rests 1 left of the frame
        }
        Assert.True(cam.PickerInPlace);
        // A picker that appeared at its resting place at once would pass the checks in the loop,
        // so the count shows that there was a slide.
        Assert.True(slideFrames > 5, $"the picker slid in over {slideFrames} frames");
        var rest = frame.anchoredPosition;

        // Nine picks fill the rack, which the start button needs. ToList settles the names before
        // the first pick changes anything.
        foreach (var t in h.World.Scene.FindComponents<singlechoose>().Take(9).Select(b => b.thisbuttonsprefab!.Name).ToList())
            Assert.True(h.Pick(t), t);
        h.PressStart();
        int flyFrames = 0;
        for (int i = 0; i < 60 * 4 && cam.xinghuiUI.ActiveSelf; i++)
        {
            h.Frames(1);
            if (!cam.xinghuiUI.ActiveSelf) break;
            Assert.True(cam.chooseplants.ActiveSelf);
            Assert.Equal(gridFromFrame.X, (grid.anchoredPosition - frame.anchoredPosition).X, 3);
            Assert.Equal(gridFromFrame.Y, (grid.anchoredPosition - frame.anchoredPosition).Y, 3);
            // Y grows downwards, so a value below the resting one means the frame has risen. It is
            // wholly off the screen once its lower edge, Y + size.Y, is under 0.
            if (frame.anchoredPosition.Y < rest.Y) flyFrames++;
        }
        Assert.True(flyFrames > 3, $"the frame flew with the buttons for {flyFrames} frames");
        Assert.True(frame.anchoredPosition.Y + frame.size.Y < 0, "gone above the screen before it is hidden");
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_waiting_zombies_on_the_street_sway_while_the_player_picks_and_overlap_by_height()
    {
        using var h = LevelHarness.Load("day");
        Assert.True(h.Until(() => h.Opening!.PickerInPlace, 15));
        var previews = h.Opening!.Zombiesshow!.Transform.ChildList.Select(t => t.SceneObject).ToList();
        Assert.True(previews.Count >= 3);
        var heads = previews.Select(p => p.Transform.Find("figure/head")!).ToList();
        // Height and rotation are compared as a pair, so a change in either one counts as swaying.
        var before = heads.Select(t => (t.LocalPosition.Y, t.LocalRotation)).ToList();
        h.Seconds(0.5f);
        for (int i = 0; i < heads.Count; i++)
            Assert.NotEqual(before[i], (heads[i].LocalPosition.Y, heads[i].LocalRotation));
        // lower on the street draws in front, body over legs within one figure
        var byHeight = previews.OrderByDescending(p => p.Transform.Position.Y).Select(p => p.Transform.Find("figure/body")!.SceneObject.GetComponent<SpriteRenderer>()!.sortingOrder).ToList();
        // Listed from the highest on the street to the lowest, the sorting orders must already
        // ascend, so a nearer figure draws over those behind it. Equal orders pass too.
        Assert.Equal(byHeight.OrderBy(o => o), byHeight);
        Assert.Empty(h.World.Scene.FindComponents<AllZombies>()); // pictures, not walkers
        Assert.Empty(h.Errors);
    }

    [Theory]
    [InlineData("wandousheshou")]
    [InlineData("jianguoqiang")]
    [InlineData("Yangguanggu")]
    public void The_description_panel_shows_the_price_of_the_plant_it_describes(string template)
    {
        foreach (var level in new[] { "day", "pool", "roof" })
            PriceShown(level, template);
    }

    /// <summary>
    /// Takes the expected price from the button's own prefab, so a changed cost in the content
    /// needs no change here; the price shown when the panel opens is fixed at 50.
    /// </summary>
    private static void PriceShown(string level, string template)
    {
        using var h = LevelHarness.Load(level);
        Assert.True(h.Until(() => h.Opening!.PickerInPlace, 15));
        var price = h.World.Scene.Find("desc cost")!.GetComponent<UiText>()!;
        h.Frames(1);
        Assert.Equal("50 阳光 sun", price.text); // the panel opens on the sun-making flower
        var button = h.World.Scene.FindComponents<singlechoose>().Single(b => b.thisbuttonsprefab!.Name == template);
        int cost = button.thisbuttonsprefab!.GetComponent<AllPlants>()!.suncost;
        Assert.True(h.Pick(template));
        h.Frames(1);
        Assert.Equal($"{cost} 阳光 sun", price.text);
    }

    [Theory]
    [InlineData("day", "wandousheshou")]
    [InlineData("day", "CherryBoom")]
    [InlineData("pool", "Lianye")]
    [InlineData("roof", "jianguoqiang")]
    public void The_description_panel_follows_the_cursor_over_the_plant_buttons_without_a_click(string level, string template)
    {
        using var h = LevelHarness.Load(level);
        Assert.True(h.Until(() => h.Opening!.PickerInPlace, 15));
        var button = h.World.Scene.FindComponents<singlechoose>().Single(b => b.thisbuttonsprefab!.Name == template);
        var name = button.Name!;
        // The panel must not describe this plant yet, or the match after hovering would prove
        // nothing.
        Assert.NotEqual(button.Namest, name.text);
        h.Input.MouseScreenPosition = button.GetComponent<UiButton>()!.ScreenRect.Center;
        h.Frames(2);
        Assert.Equal(button.Namest, name.text);
        Assert.Same(button.plant, button.displayimage!.sprite);
        Assert.True(button.canbetouched, "hovering picks nothing");
        h.Input.MouseScreenPosition = new Vector2(1500, 850); // off the picker: the panel keeps the last plant
        h.Frames(2);
        Assert.Equal(button.Namest, name.text);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// The cases pin a step between 2499 and 2500 HP: 100 and 2499 are multiplied by 30, while 2500
    /// and 3000 both end at 30000. A plant just under the step therefore ends up stronger than one
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(100f, 3000f)]
    [InlineData(2499f, 74970f)]
    [InlineData(2500f, 30000f)]
    [InlineData(3000f, 30000f)]
    public void Douququ_makes_a_rack_plant_cheap_instant_and_strong(float hp, float expected)
    {
        using var h = LevelHarness.Empty();
        var o = h.World.CreateObject("plant");
        var p = o.AddComponent<AllPlants>();
        p.HP = hp;
        p.suncost = 100;
        p.CDtime = 7.5f;
        Douququ.Strengthen(p);
        Assert.Equal(expected, p.HP);
        Assert.Equal(1, p.suncost);
        Assert.Equal(0, p.CDtime);
    }

    [Fact]
    public void A_douququ_area_over_the_rack_changes_the_plants_parked_in_it_and_closes_after_choosing()
    {
        using var h = MiniLevel.Build(kinds: 2);
        var area = h.World.CreateObject("douququ");
        // With the size below, the area spans x 43 to 47 and y -31.5 to -23.5, over the places
        // where the picked plants are parked.
        area.Transform.Position = new Vector3(45, -27.5f, 0);
        area.AddComponent<BoxCollider2D>().size = new Vector2(4, 8);
        // Without this the body would fall away from the rack while the frames run.
        area.AddComponent<Rigidbody2D>().gravityScale = 0;
        area.AddComponent<Douququ>();
        h.Frames(1);
        h.Pick("Plant0");
        h.Pick("Plant1");
        h.Frames(3);
        Assert.Equal(1, h.RackPlant(0)!.suncost);
        // 9000 is 30 times 300. A second strengthening would start from 9000, above the step, and
        // give 30000, so the value also shows that three frames in the area strengthen the plant
        // once.
        Assert.Equal(9000, h.RackPlant(1)!.HP);
        h.Controller.choosetime = false;
        h.Frames(2);
        Assert.False(area.GetComponent<BoxCollider2D>()!.Enabled);
    }

    /// <summary>
    /// One number carries both the row and the form: 2 is row 2 with one star, and 12 is the same
    /// row with two, 10 being added for the second star.
    /// </summary>
    [Theory]
    [InlineData(12, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(18, 8, true)]
    [InlineData(0, 0, false)]
    public void Chooseonetwo_picks_the_star_form_of_a_row(int n, int row, bool twoStar)
    {
        using var h = MiniLevel.Build(kinds: 9);
        foreach (var p in MiniLevel.Names(9)) h.Pick(p);
        var cm = h.World.CreateObject("stars").AddComponent<Changemode>();
        h.Frames(1);
        cm.Chooseonetwo(n);
        Assert.Equal(twoStar, cm.kacao[row]);
        // The choice is first held in cm.kacao; the rack plant's istwo and isone are read after
        // choosing has ended and 0.6 s have passed.
        h.Controller.choosetime = false;
        h.Seconds(0.6f);
        Assert.Equal(twoStar, h.RackPlant(row)!.istwo);
        Assert.Equal(!twoStar, h.RackPlant(row)!.isone);
    }
}
