namespace Lawnguard.Game;

/// <summary>Sets its sprite renderer's material colour to <see cref="whiteColor"/> on start (white, so the picture shows untinted).</summary>
public sealed class CreateWhiteObject : Behaviour
{
    public Color whiteColor = new(1, 1, 1, 1);

    public override void Start()
    {
        base.Start();
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.material.Color = whiteColor;
    }
}
