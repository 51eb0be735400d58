namespace Lawnguard.Game;

/// <summary>
/// While the shovel is held, lights up the plant it would dig on the tile under the cursor (the
/// plant's figure glows white, as a bite flash does, pulsing gently), so the player sees what a press
/// will remove. Sits on the shovel's cursor picture; the glow goes as soon as the shovel is put
/// down, planted or moved off the plant.
/// </summary>
public sealed class ShovelHighlight : Behaviour
{
    /// <summary>The glow at its faintest (the renderer's "_Alpha": a white flash runs up to 0.6).</summary>
    public float glow = 0.38f;
    /// <summary>How much brighter the glow gets at the top of its pulse, and the pulses per second.</summary>
    public float pulse = 0.17f, pulserate = 1.6f;

    private readonly List<Collider2D> _hits = new();
    private 全局代码? _controller;
    private AllPlants? _lit;

    /// <summary>The plant lit now, if any.</summary>
    public AllPlants? Lit => _lit is { IsAlive: true } ? _lit : null;

    public override void Start()
    {
        base.Start();
        _controller = LevelRefs.Of(World).Controller;
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        var target = Target();
        if (target != _lit) Unlight();
        _lit = target;
        // the pulse runs on real time, so it shows the same in slow motion and while paused
        float now = glow + pulse * 0.5f * (1 - MathF.Cos(Time.UnscaledTime * pulserate * 2 * MathF.PI));
        if (_lit?.material is { } m) m.SetFloat("_Alpha", MathF.Max(_lit.alpha, now));
    }

    public override void OnDisable()
    {
        base.OnDisable();
        Unlight();
    }

    private AllPlants? Target()
    {
        var w = _controller;
        if (w == null || !w.haschoosenoneplant || w.choosenplant == null || !w.choosenplant.CompareTag("shovel")) return null;
        // the layers are read each time: a world may name them only after this behaviour's start
        var layers = GameLayers.Of(World);
        int tiles = GameLayers.Mask(layers.Ground) | GameLayers.Mask(layers.Water);
        var tile = Physics.OverlapPoint(Input.MouseWorldPosition.XY(), tiles)?.SceneObject.GetComponent<groundplant>();
        if (tile == null) return null;
        var p = tile.Transform.Position;
        return ShovelDamage.Target(this, new Vector2(p.X, p.Y + groundplant.PlantHeight), _hits);
    }

    private void Unlight()
    {
        if (_lit is { IsAlive: true, material: { } m }) m.SetFloat("_Alpha", MathF.Max(_lit.alpha, 0));
        _lit = null;
    }
}
