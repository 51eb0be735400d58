/*
 * Checks line wrapping with a fixed-width measure, so widths in the rows divide by 10 into
 * characters per line.
 */
using Lawnguard.Platform;

namespace Lawnguard.Tests.Program;

public class TextLayoutTests
{
    // Every character is 10 px wide.
    private static float Measure(string s) => s.Length * 10;

    /// <summary>
    /// A line that fits exactly is kept: five characters fill 50 px. A word wider than the line is
    /// cut, as in abcd, efgh, ij.
    /// </summary>
    [Theory]
    [InlineData("Lawnguard", 200, new[] { "Lawnguard" })]
    [InlineData("pea shooter plant", 100, new[] { "pea", "shooter", "plant" })]
    [InlineData("pea shooter", 120, new[] { "pea shooter" })]
    [InlineData("似乎出了一些问题", 40, new[] { "似乎出了", "一些问题" })]
    [InlineData("A是铲子，S是减速", 50, new[] { "A是铲子，", "S是减速" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("one\ntwo", 500, new[] { "one", "two" })]
    public void Wraps_words_whole_and_cjk_anywhere(string text, float width, string[] lines)
    {
        Assert.Equal(lines, TextLayout.Wrap(text, width, Measure));
    }

    [Fact]
    public void No_wrap_keeps_lines() => Assert.Equal(["a long line"], TextLayout.Wrap("a long line", 20, Measure, wrap: false));
}
