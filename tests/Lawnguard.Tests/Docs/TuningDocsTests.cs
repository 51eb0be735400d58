/*
 * Checks the tuning documents in two ways. The tests on real files load the content, then compare
 * docs/tuning with what TuningTables regenerates and with what ValueCells finds written in the
 * text. The others feed short in-memory documents to the same tools: Write runs MarkdownTables
 * with the Fruit kind, so table layout and error messages are tested without depending on game
 * content.
 */
using Lawnguard.Content;
using Lawnguard.DocTables;

namespace Lawnguard.Tests.Docs;

/// <summary>The tables of docs/tuning that repeat content values are the content's, and the table writer keeps the writers' reasons.</summary>
public sealed class TuningDocsTests
{
    [Fact]
    public void The_tuning_docs_tables_match_the_content()
    {
        var contentRoot = ContentRoot.Find();
        // The docs folder is looked up beside the content folder, under their common parent.
        var repo = Path.GetDirectoryName(contentRoot)!;
        var tables = new TuningTables(Lawnguard.Cli.App.LoadContent(contentRoot));
        var files = Directory.GetFiles(Path.Combine(repo, "docs", "tuning"), "*.md");
        // Guards the loop below, which could pass without comparing anything if no document held a
        // table marker.
        Assert.Contains(files, f => File.ReadAllText(f).Contains("<!-- table: ", StringComparison.Ordinal));
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            var made = tables.Regenerate(text, Path.GetRelativePath(repo, file));
            // The whole text is compared, so a difference in spacing or column order counts as
            // stale, not just a wrong value.
            Assert.True(made == text, $"{Path.GetRelativePath(repo, file)} is stale: run `dotnet run --project tools/DocTables` and commit it");
        }
    }

    [Fact]
    public void The_values_written_in_the_tuning_tables_are_the_templates_values()
    {
        var contentRoot = ContentRoot.Find();
        var repo = Path.GetDirectoryName(contentRoot)!;
        var cells = new ValueCells(Lawnguard.Cli.App.LoadContent(contentRoot));
        var findings = Directory.GetFiles(Path.Combine(repo, "docs", "tuning"), "*.md")
            .SelectMany(f => cells.Check(File.ReadAllText(f), Path.GetRelativePath(repo, f))).ToList();
        // Content is set only where the written value differs from the template's, so these are
        // the mismatches.
        Assert.Empty(findings.Where(f => f.Content != null).Select(f => $"{f.At}: `{f.Field}` {f.Written} is {f.Content} in {f.Template}"));
        // Findings include the values that agree. The floor keeps the test from passing because
        // the checker stopped recognising values.
        Assert.True(findings.Count >= 20, $"only {findings.Count} values were found to check");
    }

    [Fact]
    public void A_written_value_that_the_template_does_not_hold_is_found()
    {
        var cells = new ValueCells(Lawnguard.Cli.App.LoadContent(ContentRoot.Find()));
        // The data row with the two values is the third line of the text, hence doc.md:3 below.
        // The unknown template and the unknown field add no findings.
        const string doc = "| Value | Where | Why |\n|---|---|---|\n| `maxHP` 999, `Eatdamage` 50 | `Putong`, `nosuchtemplate` | a test |\n| `nosuchfield` 3 | `Putong` | skipped |\n";
        var findings = cells.Check(doc, "doc.md").ToList();
        Assert.Equal(2, findings.Count);
        // The 270 comes from the real Putong template, so changing its maxHP in the content means
        // changing this line too.
        Assert.Equal(("doc.md:3", "maxHP", "999", "270"), (findings[0].At, findings[0].Field, findings[0].Written, findings[0].Content));
        Assert.Null(findings[1].Content);
    }

    /// <summary>A table kind over a fixed list: size and colour of each fruit.</summary>
    private sealed class Fruit : ITableKind
    {
        public string KeyColumn => "Fruit";
        public IReadOnlyList<string> Columns { get; } = ["Size", "Colour"];
        /// <summary>
        /// This order is not alphabetical, so a table that sorted its rows by name would be caught.
        /// </summary>
        public IEnumerable<string> Keys() => ["apple", "plum", "pear"];
        public IReadOnlyList<string> Values(string key) => key switch
        {
            "apple" => ["8", "red"],
            "plum" => ["4", "blue"],
            _ => ["9", "green"],
        };
    }

    /// <summary>
    /// Returning null for other names is what leads to the "no table kind" error.
    /// </summary>
    private static string Write(string markdown) => MarkdownTables.Regenerate(markdown, "doc.md", k => k == "fruit" ? new Fruit() : null);

    [Fact]
    public void Stale_values_are_rewritten_and_the_reasons_kept_by_row()
    {
        const string doc = "# Fruit\n\n<!-- table: fruit -->\n| Fruit | Colour | Size | Why |\n|---|---|---|---|\n" +
            "| `plum` | red | 1 | small and sweet |\n| `apple` | | | crisp |\n<!-- end table -->\ntext after\n";
        // Columns move to the kind's order, Size before Colour, but rows keep the document's
        // order, and pear is not added because the marker lacks "all".
        const string expected = "# Fruit\n\n<!-- table: fruit -->\n| Fruit | Size | Colour | Why |\n|---|---|---|---|\n" +
            "| `plum` | 4 | blue | small and sweet |\n| `apple` | 8 | red | crisp |\n<!-- end table -->\ntext after\n";
        Assert.Equal(expected, Write(doc));
        // Regenerating a current table must change nothing, or the comparison with the real
        // documents could never settle.
        Assert.Equal(expected, Write(expected));
    }

    [Fact]
    public void An_all_table_holds_every_thing_of_its_kind_in_the_kinds_order()
    {
        // Only pear is written here. Apple and plum must be added ahead of it with an empty
        // reason, and pear must keep "soft".
        var made = Write("<!-- table: fruit all -->\n| Fruit | Why |\n|---|---|\n| `pear` | soft |\n<!-- end table -->\n");
        Assert.Equal("<!-- table: fruit all -->\n| Fruit | Size | Colour | Why |\n|---|---|---|---|\n" +
            "| `apple` | 8 | red |  |\n| `plum` | 4 | blue |  |\n| `pear` | 9 | green | soft |\n<!-- end table -->\n", made);
    }

    [Theory]
    [InlineData("<!-- table: fruit -->\n| Fruit |\n|---|\n| `kiwi` |\n<!-- end table -->\n", "doc.md:4: 'kiwi' is not a fruit in the content")]
    [InlineData("<!-- table: fruit -->\n| Fruit |\n|---|\n| `plum` |\n| `plum` |\n<!-- end table -->\n", "doc.md:5: 'plum' has two rows")]
    [InlineData("text\n<!-- table: fruit -->\n| Fruit |\n", "doc.md:2: the table has no '<!-- end table -->' line")]
    [InlineData("<!-- table: nuts -->\n<!-- end table -->\n", "doc.md:1: no table kind 'nuts'")]
    [InlineData("<!-- table: fruit some -->\n<!-- end table -->\n", "doc.md:1: write the marker as")]
    [InlineData("<!-- table: fruit -->\nprose\n<!-- end table -->\n", "doc.md:2: only table rows belong between the table markers")]
    public void A_table_that_cannot_be_made_names_the_file_line_and_fault(string doc, string message)
    {
        var e = Assert.Throws<DocTableException>(() => Write(doc));
        // Contains allows a case to give only the start of a message, as the "write the marker as"
        // one does. Lines count from 1, and a missing end marker is reported at the opening one.
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }
}
