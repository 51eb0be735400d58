/*
 * Checks that ContentException escapes line breaks, tabs, nulls and Unicode line separators in its
 * one-line message, but leaves other text, such as Chinese, alone.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

public class ContentExceptionTests
{
    [Theory]
    [InlineData("unknown layer 'Default\n- BoxCol'", "unknown layer 'Default\\n- BoxCol'")]
    [InlineData("'\r\n' is an unexpected token", "'\\r\\n' is an unexpected token")]
    [InlineData("tab\there, nul\0 and a line\u2028separator", "tab\\there, nul\\u0000 and a line\\u2028separator")]
    [InlineData("plain text stays as it is: 中文", "plain text stays as it is: 中文")]
    public void Messages_stay_on_one_line_whatever_they_quote(string detail, string shown)
    {
        var ex = new ContentException("content/x.yaml", 3, 8, detail);
        Assert.Equal("content/x.yaml:3:8: " + shown, ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
        // Detail keeps the raw text, so the escaping applies to Message only.
        Assert.Equal(detail, ex.Detail);
    }
}
