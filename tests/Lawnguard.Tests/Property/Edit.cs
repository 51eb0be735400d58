namespace Lawnguard.Tests.Property;

/// <summary>One change to a file: a kind of edit at a place, with a length and a choice of token or value.</summary>
public readonly record struct Edit(int Kind, int At, int Length, int Choice)
{
    public override string ToString() => $"{Mutation.KindName(Kind)}@{At}/{Length}/{Choice}";
}
