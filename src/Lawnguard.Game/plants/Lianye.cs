namespace Lawnguard.Game;

/// <summary>
/// The lily pad: floats on a water tile (ground kind 1) and carries one plant of kind 0 on top of it
/// (see <see cref="Carrier"/>). Its tile notices it by its tag "Lily", becomes plain ground while
/// it floats there and water again when it is gone. The one-star pad has 1000 health; the two-star
/// pad heals the plant it carries every <see cref="healtime"/> seconds (<see cref="heal"/>, with a
/// sparkle <see cref="image"/> above it).
/// </summary>
public class Lianye : Carrier
{
    public float healtime = 15;
    public SceneObject? heal;
    public SceneObject? image;

    public override void Awake()
    {
        base.Awake();
        if (istwo) InvokeRepeating(nameof(Createheal), healtime, healtime);
    }

    /// <summary>Repeating call of the two-star pad: heals the plant it carries.</summary>
    public void Createheal()
    {
        if (!checkupon) return;
        Log.Info("heal");
        var p = Transform.Position;
        if (heal.Exists()) Instantiate(heal!, p);
        if (image.Exists()) Instantiate(image!, new Vector3(p.X, p.Y + 0.2f, 0));
    }
}
