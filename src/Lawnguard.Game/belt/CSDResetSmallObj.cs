namespace Lawnguard.Game;

/// <summary>
/// A timer object that gives one belt kind its weight back: once started (<see cref="Function"/>),
/// after <see cref="resetseconds"/> of game time it sets the kind's weight to
/// <see cref="resetWeights"/> and destroys itself.
/// </summary>
public sealed class CSDResetSmallObj : Behaviour
{
    public int plantnumber;
    public int resetWeights;
    public float starttime, presenttime;
    public float resetseconds;
    public ChuansongdaiValue? father;

    private bool _started;

    public override void Update()
    {
        base.Update();
        if (!_started) return;
        presenttime += Time.DeltaTime;
        if (presenttime <= starttime + resetseconds) return;
        _started = false;
        if (father != null && plantnumber >= 0 && plantnumber < father.weights.Length) father.weights[plantnumber] = resetWeights;
        Destroy(SceneObject);
    }

    /// <summary>Starts (or restarts) the timer from now.</summary>
    public void Function()
    {
        starttime = presenttime = Time.Time;
        _started = true;
    }
}
