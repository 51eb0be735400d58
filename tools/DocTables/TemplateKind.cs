using Lawnguard.Engine;

namespace Lawnguard.DocTables;

/// <summary>Rows for the templates whose root carries a <typeparamref name="T"/> component (and passes
/// <paramref name="only"/>, when given), by template name.</summary>
internal sealed class TemplateKind<T>(TuningTables tables, string keyColumn, IReadOnlyList<string> columns, Func<T, IReadOnlyList<string>> values,
    Func<T, bool>? only = null)
    : ITableKind where T : Component
{
    public string KeyColumn => keyColumn;

    public IReadOnlyList<string> Columns => columns;

    public IEnumerable<string> Keys() =>
        tables.Content.TemplateNames.Where(n => tables.Content.GetTemplate(n)?.GetComponent<T>() is { } c && (only == null || only(c)))
            .Order(StringComparer.Ordinal);

    public IReadOnlyList<string> Values(string key) => values(tables.Content.GetTemplate(key)!.GetComponent<T>()!);
}
