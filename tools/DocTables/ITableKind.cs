namespace Lawnguard.DocTables;

/// <summary>One kind of generated table: what its rows are about and the columns it writes from the content.</summary>
public interface ITableKind
{
    /// <summary>The first column's heading, naming what a row is about.</summary>
    string KeyColumn { get; }

    /// <summary>The headings of the columns written from the content.</summary>
    IReadOnlyList<string> Columns { get; }

    /// <summary>Every thing of this kind in the content, in the order of an <c>all</c> table.</summary>
    IEnumerable<string> Keys();

    /// <summary>The cells of <see cref="Columns"/> for one thing.</summary>
    IReadOnlyList<string> Values(string key);
}
