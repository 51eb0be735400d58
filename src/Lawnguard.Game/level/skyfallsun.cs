namespace Lawnguard.Game;

/// <summary>
/// Sky sun: drops a sky token at a random x along the top of the lawn every few seconds (the first one
/// early), and every 3 s collects every 25-sun token on the lawn by itself (15-sun tokens are left to
/// the player). It works from the moment its object is active; the level opening activates that
/// object when the battle begins. Once an end panel is shown it drops and collects nothing more.
/// </summary>
public sealed class skyfallsun : Behaviour
{
    public bool isnight;
    public SceneObject? prefabSun;
    public float minIntervalTime = 1;
    public float maxIntervalTime = 5;
    public bool notautocolledt;
    public float nextGenerateTime;

    public override void Start()
    {
        base.Start();
        nextGenerateTime = Time.Time + Random.Range(minIntervalTime, maxIntervalTime) - 7;
        if (!notautocolledt) InvokeRepeating(nameof(TriggerOnMouseEnter), 0, 3);
    }

    public override void Update()
    {
        base.Update();
        if (isnight || Time.Time < nextGenerateTime || LevelEnd.HasEnded(World)) return;
        if (prefabSun != null) Instantiate(prefabSun, new Vector3(Random.Range(-5f, 4f), Transform.Position.Y, 0));
        else Log.Once("skyfallsun:noprefab", LogLevel.Error, $"content error: '{Name}' (skyfallsun) has no prefabSun");
        nextGenerateTime = Time.Time + Random.Range(minIntervalTime, maxIntervalTime);
    }

    /// <summary>Collects every 25-sun token, as if the cursor had passed over it.</summary>
    public void TriggerOnMouseEnter()
    {
        if (LevelEnd.HasEnded(World)) return;
        foreach (var token in FindAllWithTag("25sun")) World.SendMessage(token, nameof(OnMouseEnter));
    }
}
