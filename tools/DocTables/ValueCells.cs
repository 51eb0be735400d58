using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Lawnguard.Engine;

namespace Lawnguard.DocTables;

/// <summary>
/// Checks the hand-written "Value | Where" tables of the tuning docs against the content: in a row
/// whose Where cell names templates (`Luzhang`, `Tietong`), every "`field` number" of its Value
/// cell that one of those templates has (on any component of its objects, or one record deep) must
/// be that number there; "every walker" names every zombie template. Values the code fixes, or fields of other things, are not looked at.
/// </summary>
public sealed partial class ValueCells(ContentLibrary content)
{
    /// <summary>One checked value: where it is written, and what the content holds (null when it agrees).</summary>
    public sealed record Finding(string At, string Template, string Field, string Written, string? Content);

    [GeneratedRegex(@"`([A-Za-z_][A-Za-z0-9_]*)`\s+(-?\d+(?:\.\d+)?)\b")]
    private static partial Regex FieldAndNumber();

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex Quoted();

    /// <summary>Every value of the file's Value/Where tables that names a field of a named template.</summary>
    public IEnumerable<Finding> Check(string markdown, string fileName)
    {
        var lines = markdown.Split('\n');
        int valueColumn = -1, whereColumn = -1;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (!line.StartsWith('|')) { valueColumn = whereColumn = -1; continue; }
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            if (valueColumn < 0)
            {
                valueColumn = Array.IndexOf(cells, "Value");
                whereColumn = Array.IndexOf(cells, "Where");
                if (valueColumn < 0 || whereColumn < 0) valueColumn = whereColumn = int.MaxValue;
                continue;
            }
            if (valueColumn == int.MaxValue || Math.Max(valueColumn, whereColumn) >= cells.Length) continue;
            var templates = Quoted().Matches(cells[whereColumn]).Select(m => m.Groups[1].Value).Where(t => content.GetTemplate(t) != null).ToList();
            if (cells[whereColumn] == "every walker") templates = Walkers();
            foreach (Match m in FieldAndNumber().Matches(cells[valueColumn]))
            {
                var field = m.Groups[1].Value;
                var written = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                foreach (var t in templates)
                {
                    var held = Values(content.GetTemplate(t)!, field).ToList();
                    if (held.Count == 0) continue;
                    bool agrees = held.Any(v => Math.Abs(v - written) <= 1e-4 * Math.Max(1, Math.Abs(written)));
                    yield return new Finding($"{fileName}:{i + 1}", t, field, m.Groups[2].Value,
                        agrees ? null : string.Join(" or ", held.Distinct().Select(v => v.ToString(CultureInfo.InvariantCulture))));
                }
            }
        }
    }

    /// <summary>The templates of every zombie (a root with the zombie base), for rows written "every walker".</summary>
    private List<string> Walkers() =>
        content.TemplateNames.Where(n => content.GetTemplate(n)?.GetComponent<Lawnguard.Game.AllZombies>() != null).Order(StringComparer.Ordinal).ToList();

    /// <summary>The numbers held under this field name by the components of the object and its children.</summary>
    private static IEnumerable<double> Values(SceneObject root, string field)
    {
        var pending = new Stack<Transform>();
        pending.Push(root.Transform);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            foreach (var c in t.SceneObject.Components)
                foreach (var v in FieldValues(c, field, depth: 1)) yield return v;
            foreach (var child in t.Children) pending.Push(child);
        }
    }

    private static IEnumerable<double> FieldValues(object owner, string field, int depth)
    {
        foreach (var f in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = f.GetValue(owner);
            if (f.Name == field && Number(value) is { } n) yield return n;
            else if (depth > 0 && value != null && IsRecord(f.FieldType))
                foreach (var inner in FieldValues(value, field, depth - 1)) yield return inner;
        }
    }

    private static double? Number(object? value) => value switch
    {
        float f => f,
        double d => d,
        int i => i,
        long l => l,
        _ => null,
    };

    /// <summary>A plain data record (not a scene object, component, asset, string or collection) whose fields hold values.</summary>
    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !typeof(Component).IsAssignableFrom(type)
        && !typeof(SceneObject).IsAssignableFrom(type) && !typeof(IAsset).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("Lawnguard", StringComparison.Ordinal) == true;
}
