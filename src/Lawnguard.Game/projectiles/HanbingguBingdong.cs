namespace Lawnguard.Game;

/// <summary>The freeze of the freeze-blast mushroom: an area whose record freezes every zombie it reaches.</summary>
public class HanbingguBingdong : trueBullet
{
}
