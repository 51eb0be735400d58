namespace Lawnguard.Game;

/// <summary>The standard giant with its wooden pole: the giant's behaviour and nothing more.</summary>
public class OrigionalJGTE : AllJiagangteer
{
}
