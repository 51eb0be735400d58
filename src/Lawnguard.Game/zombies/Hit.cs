namespace Lawnguard.Game;

/// <summary>
/// One hit on a zombie: everything a projectile, a plant's attack, an explosion, a mower or a spike
/// does to a zombie's health, status counters, tint and way of dying. It is handed to
/// <see cref="AllZombies.TakeHit"/>, the only way in which anything outside the zombie changes those.
/// <para>A projectile needs no code of its own for this: its <see cref="trueBullet"/> record is turned
/// into a hit by <see cref="Of"/> when its contact with the zombie begins. An attack that is not a
/// projectile builds a hit with an object initialiser, naming only what it does; every field left at
/// its default does nothing:</para>
/// <code>zombie.TakeHit(new Hit { Damage = 100, FreezeSeconds = 5, Tint = HitTint.Icy });</code>
/// <para>The zombie applies a hit in a fixed order (see <see cref="AllZombies.TakeHit"/>) and respects
/// its own permissions: a zombie that cannot be frozen is neither slowed nor frozen, one that cannot be
/// stunned or knocked back is not, whatever the hit asks.</para>
/// </summary>
public readonly record struct Hit
{
    /// <summary>Health taken from the zombie (armour first, since armour is counted into its health).</summary>
    public float Damage { get; init; }
    /// <summary>The hit kills with the ordinary death (the dying clip): an earlier fire or lightning mark is forgotten first.</summary>
    public bool Ordinary { get; init; }
    /// <summary>An explosion: a zombie marked to burn or to be struck by lightning turns to ash at once
    /// instead of taking the damage; any other takes the damage and dies normally.</summary>
    public bool Blast { get; init; }
    /// <summary>Slows a zombie that can be frozen for 10 s after the last slowing hit.</summary>
    public bool Slow { get; init; }
    /// <summary>Above 0: freezes a zombie that can be frozen for these seconds (and slows it for 10 s).</summary>
    public float FreezeSeconds { get; init; }
    /// <summary>Stuns a zombie that can be stunned for 1 s.</summary>
    public bool Stun { get; init; }
    /// <summary>Starts a knock-back flight of a zombie that can be knocked back.</summary>
    public bool Knock { get; init; }
    /// <summary>Butters the zombie for 4 s (counted on every zombie; only those that can be buttered are held).</summary>
    public bool Butter { get; init; }
    /// <summary>Above 0: super-stuns the zombie for these seconds (bosses are immune).</summary>
    public float SuperStunSeconds { get; init; }
    /// <summary>Super-freezes the zombie for 5 s.</summary>
    public bool SuperFreeze { get; init; }
    /// <summary>Fire: ends slow, freeze and super-freeze at once and marks the next death as burning to ash.</summary>
    public bool Thaw { get; init; }
    /// <summary>Marks the next death as struck to lightning ash.</summary>
    public bool Lightning { get; init; }
    /// <summary>Tears the armour off: a zombie whose health is above its body's drops to 20 below it.</summary>
    public bool StripArmour { get; init; }
    /// <summary>Crushes the zombie flat (<see cref="AllZombies.Beingyabian"/>).</summary>
    public bool Crush { get; init; }
    /// <summary>Blows the zombie away, spinning off the lawn (removed 5 s later).</summary>
    public bool BlowAway { get; init; }
    /// <summary>What the hit does to the zombie's tint.</summary>
    public HitTint Tint { get; init; }

    /// <summary>The hit of a projectile's record: its damage and effect flags, the ordinary death unless it
    /// burns or strikes, and the projectile tint.</summary>
    public static Hit Of(trueBullet b) => new()
    {
        Damage = b.damage,
        Ordinary = true,
        Slow = b.freezebullet,
        FreezeSeconds = b.truefreezebullet ? b.freezeseconds : 0,
        Stun = b.canxuanyun,
        Knock = b.canjitui,
        Butter = b.canbutter,
        Thaw = b.unfreezebullet,
        Lightning = b.shandianbullet,
        Tint = HitTint.Projectile,
    };

    /// <summary>An explosion's hit (the kill tags): ash at once for a marked zombie, else the damage.</summary>
    public static Hit Explosion(float damage) => new() { Damage = damage, Blast = true };

    /// <summary>A hit that takes health with the ordinary death and nothing else (mowers, punctures, crushers).</summary>
    public static Hit Plain(float damage) => new() { Damage = damage, Ordinary = true };
}
