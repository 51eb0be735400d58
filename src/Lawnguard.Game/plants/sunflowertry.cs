namespace Lawnguard.Game;

/// <summary>
/// A decorative sun-making flower (not a plant): its clip calls <see cref="CreateSunshine"/>, which
/// drops one fully opaque sun just above the flower.
/// </summary>
public sealed class sunflowertry : Behaviour
{
    public SceneObject? sunprefab;
    public Transform? thissunflower;

    /// <summary>Animation event: one sun above the flower.</summary>
    public void CreateSunshine()
    {
        if (sunprefab == null) return;
        var p = (thissunflower ?? Transform).Position;
        var token = Instantiate(sunprefab, new Vector3(p.X, p.Y + 0.1f, p.Z));
        var renderer = token.GetComponent<SpriteRenderer>() ?? token.GetComponentInChildren<SpriteRenderer>();
        if (renderer != null) renderer.color = Color.White;
    }
}
