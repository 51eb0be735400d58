namespace Lawnguard.Game;

/// <summary>An empty behaviour kept for the cotton plant's templates.</summary>
public class Houmianlanbullets : Behaviour
{
}
