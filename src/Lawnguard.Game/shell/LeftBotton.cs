namespace Lawnguard.Game;

/// <summary>A marker on the left-hand buttons of a screen; no fields and no behaviour of its own.</summary>
public sealed class LeftBotton : Behaviour
{
}
