namespace Lawnguard.Game;

/// <summary>
/// A stand-in that puffs a push in front of it (<see cref="CreatePush"/> copies <see cref="push"/>
/// at <see cref="pushpoint"/>) and removes itself when its clip says so (<see cref="disappear"/>).
/// </summary>
public class dapengutishen : Behaviour
{
    public SceneObject? push;
    public Transform? pushpoint;

    public void CreatePush()
    {
        if (push.Exists()) Instantiate(push!, pushpoint != null ? pushpoint.Position : Transform.Position);
    }

    public void disappear() => Destroy(SceneObject);
}
