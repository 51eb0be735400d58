namespace Lawnguard.Game;

/// <summary>Spins its object about its own position at <see cref="rotatespeedspeed"/> degrees per second of game time.</summary>
public sealed class StarRotate : Behaviour
{
    public float rotatespeedspeed;

    public override void Update()
    {
        base.Update();
        Transform.RotateAround(Transform.Position, rotatespeedspeed * Time.DeltaTime);
    }
}
