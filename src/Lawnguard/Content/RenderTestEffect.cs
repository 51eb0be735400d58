using Lawnguard.Engine;

namespace Lawnguard.Content;

/// <summary>
/// Sets the material float "_Alpha" of every sprite renderer under its object when it wakes, so a
/// scene can show the shader's bands (the render test scene uses it; the game sets "_Alpha" from code).
/// </summary>
public sealed class RenderTestEffect : Behaviour
{
    public float alpha;

    public override void Awake()
    {
        base.Awake();
        foreach (var r in GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.material.SetFloat("_Alpha", alpha);
    }
}
