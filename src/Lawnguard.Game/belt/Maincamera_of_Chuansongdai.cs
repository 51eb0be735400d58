namespace Lawnguard.Game;

/// <summary>
/// The opening of a belt level, on the camera beside <see cref="maincamera"/>: there is no card
/// picker and no card strip, so neither slides in; when the first pan has shown the zombies, 1 s later
/// (<see cref="AutoMove"/>) the level leaves the choosing phase by itself and the rest of the opening
/// (the pan back, ready-set-plant, the battle) runs as in any level.
/// </summary>
public sealed class Maincamera_of_Chuansongdai : Behaviour
{
    public 全局代码? wholescp;
    public maincamera? itselfscp;
    public bool autostartgame = true;
    public SceneObject? ChuansongdaiObj;
    public SceneObject? kacaoObj;

    private bool _waiting;

    public override void Start()
    {
        base.Start();
        wholescp ??= LevelRefs.Of(World).Controller;
        itselfscp ??= GetComponent<maincamera>();
        if (itselfscp == null) return;
        kacaoObj ??= itselfscp.kacaoUI;
        // The camera shows no picker and no strip in this level.
        itselfscp.kacaoUI = null;
        itselfscp.xinghuiUI = null;
        itselfscp.chooseplants = null;
        kacaoObj?.SetActive(false);
    }

    public override void FixedUpdate()
    {
        base.FixedUpdate();
        if (_waiting || !autostartgame || itselfscp == null || !itselfscp.finishmovecamera) return;
        _waiting = true;
        Invoke(nameof(AutoMove), 1f);
    }

    /// <summary>Hides the card strip and ends the choosing phase (called by name).</summary>
    public void AutoMove()
    {
        kacaoObj?.SetActive(false);
        if (wholescp != null) wholescp.choosetime = false;
    }
}
