/*
 * Checks the random tip and the random picture that the pause panel shows. RandText draws one of
 * 110 places whenever its panel is enabled, and a place without text gives a fallback line. Some
 * tests use a small hand-built panel to control the tips and count draws; others load the day
 * level and inspect the lists its menu fills in. The picture test instantiates a template many
 * times, since PauseErye picks its sprite on creation.
 */
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>The pause panel's random tip and its picture.</summary>
public class TipsAndPicturesTests
{
    /// <summary>
    /// The panel is switched off before the components are added, so that OnEnable does not run
    /// until a test activates it, by which time the text target and tips are in place. With no
    /// arguments the tip list is empty.
    /// </summary>
    private static (World world, RandText tips, UiText text) TipPanel(params string?[] tips)
    {
        var world = new World(3);
        var panel = world.CreateObject("panel");
        panel.SetActive(false);
        var text = panel.AddComponent<UiText>();
        var rand = panel.AddComponent<RandText>();
        rand.textUI = text;
        rand.texts = tips.ToList();
        return (world, rand, text);
    }

    [Fact]
    public void A_panel_shown_before_its_first_frame_still_draws_among_110_places()
    {
        var (world, rand, text) = TipPanel("one", "two");
        rand.SceneObject.SetActive(true); // OnEnable runs now; Start has not run yet
        // OnEnable has to extend the list to all 110 places itself. With two tips, 108 places hold
        // no text, so the fallback is a valid result beside the tips.
        Assert.Equal(RandText.Places, rand.texts.Count);
        Assert.Contains(text.text, new[] { "one", "two", RandText.Missing });
        world.Step(); // Start lays nothing out twice
        Assert.Equal(RandText.Places, rand.texts.Count);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// With every place unset, each draw must give the fallback whichever place it hits. The
    /// literal pins the wording the player sees, which a comparison with the constant would not.
    /// </summary>
    [Fact]
    public void A_place_without_text_shows_the_fallback_line()
    {
        var (world, rand, text) = TipPanel(); // no tips at all: every place is unset
        for (int i = 0; i < 20; i++)
        {
            rand.SceneObject.SetActive(true);
            Assert.Equal("似乎出了一些问题...", text.text);
            rand.SceneObject.SetActive(false);
            world.Step();
        }
    }

    /// <summary>
    /// Separates two kinds of blank: among the first 100 places 14 hold an empty string, leaving 86
    /// real tips, while the last 10 stay null because nothing was written to them.
    /// </summary>
    [Fact]
    public void The_level_menu_writes_100_tips_14_of_them_empty_and_leaves_10_places_unset()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower");
        h.Key(Key.Space); // the pause panel shows (and lays out its places) for the first time
        // Single throws unless the scene holds exactly one RandText.
        var rand = h.World.Scene.AllObjects.Select(o => o.GetComponent<RandText>()).Single(r => r != null)!;
        Assert.True(rand.SceneObject.ActiveInHierarchy);
        Assert.Equal(110, rand.texts.Count);
        Assert.All(rand.texts.Take(100), t => Assert.NotNull(t));
        Assert.Equal(14, rand.texts.Take(100).Count(t => t == ""));
        Assert.All(rand.texts.Skip(100), t => Assert.Null(t));
        foreach (var quoted in new[] { "猜猜这里一共有几句话", "A是铲子，S是减速，D是加速。", "1~9分别为对应卡槽的快捷键", "据说只有百分之一的概率能看到这句话", "别太在意帽子的颜色！" })
            Assert.Contains(quoted, rand.texts);
        // Equal totals with and without Distinct mean that no tip occurs twice. The next test
        // relies on this when it finds a place by its text.
        Assert.Equal(rand.texts.Count(t => !string.IsNullOrEmpty(t)), rand.texts.Where(t => !string.IsNullOrEmpty(t)).Distinct().Count());
    }

    /// <summary>
    /// The two lists run in parallel: the same index holds a tip and its translation. Inserting or
    /// removing a tip in one list alone shifts every later pair.
    /// </summary>
    [Fact]
    public void Every_tip_has_its_english_line_shown_under_it_and_the_fallback_has_one_too()
    {
        using var h = LevelHarness.Load("day");
        h.SkipOpening("SunFlower");
        h.Key(Key.Space);
        var rand = h.World.Scene.AllObjects.Select(o => o.GetComponent<RandText>()).Single(r => r != null)!;
        Assert.Equal(rand.texts.Count, rand.english.Count);
        for (int i = 0; i < RandText.TipPlaces; i++)
            Assert.Equal(string.IsNullOrEmpty(rand.texts[i]), string.IsNullOrEmpty(rand.english[i])); // an empty place is empty in both
        // The pattern accepts printable ASCII from space to tilde, at least one character; a null
        // among these places would fail it too.
        Assert.All(rand.english.Take(RandText.TipPlaces).Where(t => t != ""), t => Assert.Matches("^[ -~]+$", t!)); // plain English, no Chinese left in
        Assert.Equal(rand.english.Count(t => !string.IsNullOrEmpty(t)), rand.english.Where(t => !string.IsNullOrEmpty(t)).Distinct().Count());
        var zh = rand.textUI!;
        var en = rand.englishUI!;
        // Show is called directly, without switching the panel off and on, so many draws are
        // cheap. 300 draws over 110 places exercise most pairs, though not certainly all of them.
        for (int i = 0; i < 300; i++)
        {
            rand.Show();
            // Gives the index of the first equal text. The index is used only when a tip is
            // showing, as the fallback line has no place of its own in the list.
            int place = rand.texts.IndexOf(zh.text);
            if (zh.text == RandText.Missing) Assert.Equal(RandText.MissingEnglish, en.text);
            else Assert.Equal(rand.english[place], en.text);
        }
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Each_showing_draws_a_place_uniformly_so_about_one_in_eleven_shows_the_fallback()
    {
        // 100 tips leave 10 of the 110 places unset, the same split as in the real level.
        var tips = Enumerable.Range(0, 100).Select(i => (string?)("tip " + i)).ToArray();
        var (world, rand, text) = TipPanel(tips);
        var seen = new Dictionary<string, int>();
        const int shows = 5500;
        for (int i = 0; i < shows; i++)
        {
            rand.SceneObject.SetActive(true);
            seen[text.text] = seen.GetValueOrDefault(text.text) + 1;
            rand.SceneObject.SetActive(false);
        }
        int fallback = seen.GetValueOrDefault(RandText.Missing);
        // 5500 × 10 / 110 = 500 fallbacks are expected, with a standard deviation of about 21. The
        // range of 120 either way is therefore wide enough for chance but would expose a draw that
        // skips the unset places.
        Assert.InRange(fallback, 380, 620); // expected 500 (10 of 110 places)
        // 100 tips plus the fallback; each tip is expected 50 times, so a missing one points to a
        // place that is never drawn.
        Assert.Equal(101, seen.Count);       // every tip and the fallback turn up
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void The_pause_picture_is_the_rare_one_about_2_times_in_100()
    {
        var world = new World(7);
        var normal = new Sprite("normal", new System.Numerics.Vector2(240, 180), new System.Numerics.Vector2(120, 90));
        var fufu = new Sprite("fufu", new System.Numerics.Vector2(240, 180), new System.Numerics.Vector2(120, 90));
        var template = World.CreateDetached("picture");
        var templateImage = template.AddComponent<UiImage>();
        var p = template.AddComponent<PauseErye>();
        p.image = templateImage;
        p.fufu = fufu;
        p.normol = normal;
        int rare = 0;
        const int panels = 5000;
        for (int i = 0; i < panels; i++)
        {
            var o = world.Instantiate(template); // created: the picture is drawn now
            // Reads the copy's own image. The component must write to that one and not to the
            // template's, although the template's image was assigned to it.
            var image = o.GetComponent<UiImage>()!;
            if (image.sprite == fufu) rare++;
            else Assert.Same(normal, image.sprite);
            world.Destroy(o);
        }
        // 5000 × 2 / 100 = 100, with a standard deviation of about 10, so the range allows roughly
        // four deviations.
        Assert.InRange(rare, 60, 140); // expected 100
    }
}
