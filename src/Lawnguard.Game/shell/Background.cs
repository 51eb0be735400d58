namespace Lawnguard.Game;

/// <summary>A screen background whose animation plays by itself; it keeps its animator for scenes to reach.</summary>
public sealed class Background : Behaviour
{
    public Animator? animator;
}
