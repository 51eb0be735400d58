using System.Globalization;

namespace Lawnguard.Engine;

/// <summary>A closed range of numbers a field accepts.</summary>
public readonly record struct FieldRange(double Min, double Max)
{
    public bool Contains(double v) => v >= Min && v <= Max;

    public override string ToString() => $"{Show(Min)} to {Show(Max)}";

    internal static string Show(double v) => v.ToString("#,0.######", CultureInfo.InvariantCulture);
}
