using Lawnguard.Engine;

namespace Lawnguard.DocTables;

/// <summary>Rows for the templates whose root carries a <typeparamref name="T"/> component, by template name.</summary>
internal sealed class TemplateKind<T>(TuningTables tables, string keyColumn, IReadOnlyList<string> columns, Func<T, IReadOnlyList<string>> values)
    : ITableKind where T : Component
{
    public string KeyColumn => keyColumn;

    public IReadOnlyList<string> Columns => columns;

    public IEnumerable<string> Keys() =>
        tables.Content.TemplateNames.Where(n => tables.Content.GetTemplate(n)?.GetComponent<T>() != null).Order(StringComparer.Ordinal);

    public IReadOnlyList<string> Values(string key) => values(tables.Content.GetTemplate(key)!.GetComponent<T>()!);
}
