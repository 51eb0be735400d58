using Lawnguard.Content;
using Lawnguard.DocTables;

// Writes the marked tables of docs/tuning/*.md from the content (see MarkdownTables for the markers)
// and checks the "`field` number" values of their hand-written Value/Where tables (ValueCells).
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
var content = Lawnguard.Cli.App.LoadContent(contentRoot);
var tables = new TuningTables(content);
var cells = new ValueCells(content);
int stale = 0;
bool failed = false;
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
    var wrong = cells.Check(text, Path.GetRelativePath(Path.GetDirectoryName(contentRoot)!, file)).Where(f => f.Content != null).ToList();
    foreach (var f in wrong) Console.Error.WriteLine($"{f.At}: `{f.Field}` {f.Written} is {f.Content} in the template {f.Template}");
    if (wrong.Count > 0) failed = true;
    if (made == text) continue;
    stale++;
    if (check) Console.Error.WriteLine($"{file}: stale tables (dotnet run --project tools/DocTables)");
    else
    {
        File.WriteAllText(file, made);
        Console.WriteLine($"wrote {file}");
    }
}
return failed || (check && stale > 0) ? 1 : 0;
