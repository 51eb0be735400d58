namespace Lawnguard.Game;

/// <summary>
/// Sends single fixed zombies at chosen waves beside the scripted spawner: once a second, while the
/// spawner's next wave is the one of the current entry, that entry's zombie comes at a random one of
/// <see cref="comelines"/> and the next entry is up. Entries for the same wave so come a second
/// apart. Each entry comes once: after the last one the list is done (going back to the first would
/// send its zombie again every second while its wave is still the next one).
/// <para>Relies on: the scripted spawner on the same object, else on the object "ZombiesCome".</para>
/// </summary>
public sealed class ComeDeterminZombie : Behaviour
{
    public NewZombieCome? thiszombiecome;
    public SceneObject?[] comelines = [];
    public SceneObject?[] comezombies = [];
    public int[] comewaves = [];
    public int usedwave;

    public override void Start()
    {
        base.Start();
        thiszombiecome ??= SpecialZombieComeAdj.SpawnerOf(this);
        InvokeRepeating(nameof(RunperOne), 0f, 1f);
    }

    public void RunperOne()
    {
        // The waves and their zombies are walked together: an entry needs both.
        int count = Math.Min(comewaves?.Length ?? 0, comezombies?.Length ?? 0);
        if (thiszombiecome == null || usedwave >= count) return;
        if (usedwave < 0) usedwave = 0;
        if (thiszombiecome.presentWave != comewaves![usedwave]) return;
        var zombie = comezombies![usedwave];
        var lines = comelines ?? [];
        if (zombie != null && lines.Length > 0 && lines[Random.Range(0, lines.Length)] is { } line)
            Instantiate(zombie, line.Transform.Position, 0);
        usedwave++;
    }
}
