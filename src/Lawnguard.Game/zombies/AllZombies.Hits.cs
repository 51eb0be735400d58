namespace Lawnguard.Game;

/// <summary>
/// The hit path of the zombie. Everything that hurts or affects a zombie from outside arrives as one
/// <see cref="Hit"/> at <see cref="TakeHit"/>: projectiles (their <see cref="trueBullet"/> record is read
/// in the contact step), explosions, mowers and strong knock-backs (by the tag of what touches the
/// zombie), and the plants' own attacks, which call <see cref="TakeHit"/> themselves. Nothing else
/// writes the zombie's health, its status counters, its tint or its way of dying.
/// <para>Status effects are counters: each hit adds 1 and schedules its own removal (the Displus calls
/// by name), and a state lasts while its counter is above 0, so overlapping hits extend it to the end
/// of the last one. The per-frame step turns the counters into states.</para>
/// </summary>
public partial class AllZombies
{
    /// <summary>The deep icy tint of a freezing attack (inside the slow band, near its top).</summary>
    public const float IcyTint = 1.39f;

    /// <summary>
    /// Applies one hit, in this order: forget a fire or lightning mark (an ordinary hit); turn a
    /// marked zombie to ash at once (an explosion); take the damage; tear off the armour; freeze, slow,
    /// stun and knock back where the zombie allows it; butter; super-stun and super-freeze; thaw (fire);
    /// mark a lightning death; crush; blow away; tint.
    /// </summary>
    public void TakeHit(in Hit hit)
    {
        if (hit.Ordinary) diekind = 0;
        if (hit.Blast && diekind is 1 or 2)
        {
            TurnToAsh();
            return;
        }
        HPzom -= hit.Damage;
        if (hit.StripArmour && HPzom > maxHP) HPzom = maxHP - 20;
        if (hit.FreezeSeconds > 0 && canbefreezed) HitFreezeBullet(hit.FreezeSeconds);
        if (hit.Slow && canbefreezed) HitSlowBullet();
        if (hit.Stun && canbexuanyun) HitXuanyunBullet();
        if (hit.Knock && canbejitui) isbeingjitui = true;
        if (hit.Butter) HitButter();
        if (hit.SuperStunSeconds > 0) Hitsuperxuanyunbullet(hit.SuperStunSeconds);
        if (hit.SuperFreeze) Hitsuperfreezebullet();
        if (hit.Thaw) HitUnfreesebullet();
        if (hit.Lightning) diekind = 2;
        if (hit.Crush) Beingyabian();
        if (hit.BlowAway) isbeingintheair = true;
        switch (hit.Tint)
        {
            case HitTint.Projectile:
                Hitbullet(hit.Slow);
                break;
            case HitTint.Icy:
                if (canbefreezed) alpha = IcyTint;
                break;
        }
    }

    /// <summary>The tint of a projectile hit: the slow tint for a slowing hit on a freezable zombie
    /// or on one already tinted, else the white flash.</summary>
    public void Hitbullet(bool slow) => alpha = (slow ? canbefreezed : alpha > 1) ? 1.1f : 0.5f;

    /// <summary>Slow counter up; down again 10 s later.</summary>
    public void HitSlowBullet()
    {
        Slowtimes += 1;
        Invoke(nameof(Displusslowtimes), 10f);
    }

    /// <summary>Freeze counter up for the given seconds, slow counter up for 10 s.</summary>
    public void HitFreezeBullet(float seconds)
    {
        Slowtimes += 1;
        Freezetimes += 1;
        Invoke(nameof(DisplusFreezetimes), seconds);
        Invoke(nameof(Displusslowtimes), 10f);
    }

    /// <summary>Stun counter up for 1 s.</summary>
    public void HitXuanyunBullet()
    {
        Xuanyuntimes += 1;
        Invoke(nameof(DisplusXuanyuntimes), 1f);
    }

    /// <summary>Butter counter up for 4 s.</summary>
    public void HitButter()
    {
        Buttertimes += 1;
        Invoke(nameof(DisplusButtertimes), 4f);
    }

    /// <summary>Super-stun counter up for the given seconds.</summary>
    public void Hitsuperxuanyunbullet(float seconds)
    {
        Superxuanyuntimes += 1;
        Invoke(nameof(DisplusSuperxuanyuntimes), seconds);
    }

    /// <summary>Super-freeze counter up for 5 s.</summary>
    public void Hitsuperfreezebullet()
    {
        Superfreezetimes += 1;
        Invoke(nameof(DisplusSuperfreezetimes), 5f);
    }

    /// <summary>Fire: thaws at once and makes the next death a burning one.</summary>
    public void HitUnfreesebullet()
    {
        Slowtimes = 0;
        Freezetimes = 0;
        Superfreezetimes = 0;
        diekind = 1;
    }

    public void Displusslowtimes() => Slowtimes -= 1;
    public void DisplusFreezetimes() => Freezetimes -= 1;
    public void DisplusXuanyuntimes() => Xuanyuntimes -= 1;
    public void DisplusButtertimes() => Buttertimes -= 1;
    public void DisplusSuperxuanyuntimes() => Superxuanyuntimes -= 1;
    public void DisplusSuperfreezetimes() => Superfreezetimes -= 1;
}
