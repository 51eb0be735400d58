namespace Lawnguard.Game;

/// <summary>A zombie with nothing of its own: the zombie base alone (a target for trying effects out).</summary>
public class EmptyZombie : AllZombies
{
}
