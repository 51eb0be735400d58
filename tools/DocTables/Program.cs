using Lawnguard.Content;
using Lawnguard.DocTables;

// Writes the marked tables of docs/tuning/*.md from the content (see MarkdownTables for the markers).
//   dotnet run --project tools/DocTables            rewrite the tables
//   dotnet run --project tools/DocTables -- --check  list the stale files and fail, change nothing
bool check = args.Contains("--check");
if (args.Any(a => a != "--check"))
{
    Console.Error.WriteLine("usage: DocTables [--check]");
    return 2;
}
var contentRoot = ContentRoot.Find();
var docs = Path.Combine(Path.GetDirectoryName(contentRoot)!, "docs", "tuning");
var tables = new TuningTables(Lawnguard.Cli.App.LoadContent(contentRoot));
int stale = 0;
foreach (var file in Directory.GetFiles(docs, "*.md").Order(StringComparer.Ordinal))
{
    var text = File.ReadAllText(file);
    string made;
    try { made = tables.Regenerate(text, Path.GetRelativePath(Path.GetDirectoryName(contentRoot)!, file)); }
    catch (DocTableException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
    if (made == text) continue;
    stale++;
    if (check) Console.Error.WriteLine($"{file}: stale tables (dotnet run --project tools/DocTables)");
    else
    {
        File.WriteAllText(file, made);
        Console.WriteLine($"wrote {file}");
    }
}
return check && stale > 0 ? 1 : 0;
