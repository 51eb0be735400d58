namespace Lawnguard.Game;

/// <summary>The cotton plant: a plain behaviour with no work of its own (its template is decoration).</summary>
public class Houmianlan : Behaviour
{
}
