namespace Lawnguard.Game;

/// <summary>A marker component for scene objects; no fields and no behaviour of its own.</summary>
public sealed class Nonbot : Behaviour
{
}
