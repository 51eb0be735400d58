namespace Lawnguard.Game;

/// <summary>
/// The nut thrower's aim, shown while the player holds the button on a ready plant: its dots
/// (<see cref="dots"/>) trace the nut's arc from the fire point to where it will land, and the power
/// bar above the plant (<see cref="powerfill"/> inside <see cref="powerframe"/>) fills with the throw's
/// length, from nothing at the plant to full at the lawn's end.
/// </summary>
public class KaixinguoAim : Behaviour
{
    /// <summary>Height of the arc's top above the straight line, per unit of throw length.</summary>
    public const float ArcPerUnit = 0.12f;

    public Transform?[] dots = [];
    public Transform? powerframe;
    public Transform? powerfill;
    /// <summary>The power of the throw now shown, 0 to 1.</summary>
    public float power;
    /// <summary>Where the shown throw lands (world x).</summary>
    public float landx;
    public bool showing;

    public override void Awake()
    {
        base.Awake();
        Hide();
    }

    /// <summary>Shows the throw from <paramref name="from"/> to <paramref name="to"/> (world x) of a lawn ending at <paramref name="end"/>.</summary>
    public void Show(Vector3 from, float to, float end)
    {
        showing = true;
        landx = to;
        float length = MathF.Max(0, to - from.X);
        power = Math.Clamp(length / MathF.Max(0.01f, end - from.X), 0, 1);
        for (int i = 0; i < dots.Length; i++)
        {
            var d = dots[i];
            if (d == null) continue;
            float t = (i + 1) / (float)dots.Length;
            float h = 4 * t * (1 - t) * ArcPerUnit * length;
            d.SceneObject.SetActive(true);
            d.Position = new Vector3(from.X + length * t, from.Y + h - 0.35f * t, 0);
        }
        powerframe?.SceneObject.SetActive(true);
        if (powerfill != null)
        {
            powerfill.SceneObject.SetActive(true);
            var s = powerfill.LocalScale;
            powerfill.LocalScale = new Vector3(MathF.Max(0.02f, power), s.Y, 1);
        }
    }

    /// <summary>Hides the aim.</summary>
    public void Hide()
    {
        showing = false;
        foreach (var d in dots) d?.SceneObject.SetActive(false);
        powerframe?.SceneObject.SetActive(false);
        powerfill?.SceneObject.SetActive(false);
    }
}
