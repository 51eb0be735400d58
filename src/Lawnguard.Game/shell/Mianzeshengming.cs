namespace Lawnguard.Game;

/// <summary>
/// A notice panel shown once when the battle begins and removed 10 s later. Relies on the level
/// controller (on the same object, else the one tagged "wholescp") for the start of the battle.
/// </summary>
public sealed class Mianzeshengming : Behaviour
{
    /// <summary>Seconds of game time the notice stays.</summary>
    public const float ShowTime = 10f;

    public 全局代码? wholescp;
    public SceneObject? panal;

    private bool _shown;

    public override void Start()
    {
        base.Start();
        if (wholescp == null) wholescp = GetComponent<全局代码>() ?? LevelRefs.Of(World).Controller;
    }

    public override void Update()
    {
        base.Update();
        if (_shown || wholescp == null || !wholescp.gamestart || panal == null || panal.ActiveSelf) return;
        _shown = true;
        panal.SetActive(true);
        Invoke(nameof(Close), ShowTime);
    }

    /// <summary>Removes the notice (called by name).</summary>
    public void Close()
    {
        if (panal != null) Destroy(panal);
    }
}
