namespace Lawnguard.Game;

/// <summary>
/// The house: a trigger behind the mowers at the left edge of the lawn. The first zombie that walks
/// in loses the level: the defeat panel <see cref="lose"/> shows and the defeat sound plays, once.
/// The house then moves to the layer "plants", so zombies arriving later stop at it as at a plant.
/// Nothing stops the game; the panel's buttons decide what follows.
/// </summary>
public sealed class Lose : Behaviour
{
    public BoxCollider2D? coll;
    public SceneObject? lose;
    public bool islosed;
    public bool useonce;

    public override void Start()
    {
        base.Start();
        coll = GetComponent<BoxCollider2D>();
        SceneObject.Layer = GameLayers.Of(World).Default;
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.SceneObject.Layer != GameLayers.Of(World).zombies) return;
        islosed = true;
        SceneObject.Layer = GameLayers.Of(World).plants;
    }

    public override void Update()
    {
        base.Update();
        if (!islosed || useonce) return;
        useonce = true;
        SoundYinxiao.InstanceYinxiao(World)?.LoseAudio();
        if (lose != null) lose.SetActive(true);
        else Log.Once("Lose.lose", LogLevel.Warning, $"{SceneObject.Name}: Lose.lose has no defeat panel");
    }
}
