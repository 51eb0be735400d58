/*
 * Builds a small level board by hand in an empty world, with as many level buttons as a test asks
 * for, and turns its pages through the same Next and Previous calls. The tests then read which
 * buttons are active, what the label says and where the buttons were placed. The board must have
 * run one frame before it is inspected, which the builder takes care of.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>The level choice keeps every level reachable however many there are: pages of six with page buttons.</summary>
public sealed class LevelPagesTests
{
    /// <summary>
    /// The harness is handed out with the parts, and the caller has to dispose it.
    /// </summary>
    private static (LevelHarness h, LevelPages pages, SceneObject back, SceneObject next, UiText label, List<SceneObject> buttons) Board(int levels)
    {
        var h = LevelHarness.Empty();
        var w = h.World;
        var canvas = w.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var holder = w.CreateObject("level buttons", canvas.Transform);
        var back = w.CreateObject("page back", canvas.Transform);
        var next = w.CreateObject("page next", canvas.Transform);
        var label = w.CreateObject("page label", canvas.Transform).AddComponent<UiText>();
        var buttons = new List<SceneObject>();
        for (int i = 0; i < levels; i++)
        {
            var b = w.CreateObject($"level {i}", holder.Transform);
            b.AddComponent<UiButton>();
            b.AddComponent<LevelButton>().levelname = $"level{i}";
            buttons.Add(b);
        }
        // Added after the level buttons exist and wired before the first frame, so that the paging
        // finds its buttons, label and layout values when it starts.
        var pages = holder.AddComponent<LevelPages>();
        (pages.previous, pages.next, pages.pagelabel) = (back, next, label);
        (pages.origin, pages.step) = (new Vector2(460, 370), new Vector2(340, 220));
        h.Frames(1);
        return (h, pages, back, next, label, buttons);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(15, 3)]
    public void Every_level_is_on_exactly_one_page_and_the_page_buttons_show_only_when_needed(int levels, int pageCount)
    {
        var (h, pages, back, next, label, buttons) = Board(levels);
        using var harness = h;
        Assert.Equal(pageCount, pages.PageCount);
        var seen = new HashSet<SceneObject>();
        for (int p = 0; p < pageCount; p++)
        {
            if (p > 0) pages.Next();
            var shown = buttons.Where(b => b.ActiveSelf).ToList();
            Assert.InRange(shown.Count, 1, 6);
            // Add returns false for a button already seen, so a level on two pages fails here; the
            // count after the loop catches one on no page. Seven levels give 6 + 1.
            Assert.All(shown, b => Assert.True(seen.Add(b), $"{b.Name} shown on two pages"));
            // With three pages the pair for back and next goes (false, true), (true, true), (true,
            // false); with one page both stay hidden.
            Assert.Equal((pageCount > 1 && p > 0, pageCount > 1 && p < pageCount - 1), (back.ActiveSelf, next.ActiveSelf));
            Assert.Equal(pageCount > 1, label.SceneObject.ActiveSelf);
            // The text is kept right even while the label is hidden: a single page still reads "1
            // / 1".
            Assert.Equal($"{p + 1} / {pageCount}", label.text);
        }
        Assert.Equal(levels, seen.Count);
        pages.Next(); // past the last page: stays
        Assert.Equal(pageCount - 1, pages.page);
    }

    [Fact]
    public void A_page_lays_its_levels_out_three_to_a_row_from_the_first_place()
    {
        var (h, pages, _, _, _, buttons) = Board(8);
        using var harness = h;
        // Place is origin plus step times column and row: button 4 is column 1, row 1, so 460 +
        // 340 and 370 + 220 give "800,590".
        string At(int i) => Place(buttons[i].GetComponent<UiButton>()!.anchoredPosition);
        Assert.Equal(new[] { "460,370", "800,370", "1140,370", "460,590", "800,590", "1140,590" }, Enumerable.Range(0, 6).Select(At));
        Assert.Equal(new[] { "460,370", "800,370" }, new[] { At(6), At(7) }); // the second page starts at the first place again
        // Already on the first page, so turning back must stay at 0.
        pages.Previous();
        Assert.Equal(0, pages.page);
    }

    /// <summary>
    /// The invariant culture keeps the strings the same on every machine.
    /// </summary>
    private static string Place(Vector2 v) => FormattableString.Invariant($"{v.X},{v.Y}");
}
