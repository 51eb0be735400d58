namespace Lawnguard.Game;

/// <summary>
/// Base of the level-specific weight adjusters beside the scripted spawner: a subclass raises kind
/// weights once the spawner's next wave reaches a number, each step once (<see cref="usedbools"/>).
/// The base itself changes nothing.
/// <para>Relies on: the scripted spawner on the same object, else on the object "ZombiesCome".</para>
/// </summary>
public class SpecialZombieComeAdj : Behaviour
{
    public NewZombieCome? itself;
    public bool[] usedbools = new bool[10];

    public override void Start()
    {
        base.Start();
        itself ??= SpawnerOf(this);
    }

    public override void Update()
    {
        base.Update();
        if (itself != null) Adjust(itself);
    }

    /// <summary>One frame of the adjuster's steps.</summary>
    protected virtual void Adjust(NewZombieCome spawner) { }

    /// <summary>
    /// Once the next wave is at least <paramref name="wave"/>, sets the weights of the listed kinds
    /// (index, weight); step <paramref name="step"/> runs once. A kind the spawner's table lacks is
    /// skipped and logged, so a shorter table loses that kind and nothing else.
    /// </summary>
    protected void Step(NewZombieCome spawner, int step, int wave, params (int kind, int weight)[] weights)
    {
        if (step < 0 || step >= usedbools.Length || usedbools[step] || spawner.presentWave < wave) return;
        usedbools[step] = true;
        var table = spawner.zombieWeight ?? [];
        foreach (var (kind, weight) in weights)
        {
            if (kind >= 0 && kind < table.Length) table[kind] = weight;
            else Log.Once($"{GetType().Name}.{kind}:{SceneObject.Name}", LogLevel.Warning,
                $"{SceneObject.Name}: {GetType().Name} raises kind {kind}, but the spawner's weight table has {table.Length} kinds");
        }
    }

    /// <summary>The scripted spawner beside a companion: on its own object, else on "ZombiesCome".</summary>
    public static NewZombieCome? SpawnerOf(Behaviour companion) =>
        companion.GetComponent<NewZombieCome>() ?? companion.Find("ZombiesCome")?.GetComponent<NewZombieCome>();
}
