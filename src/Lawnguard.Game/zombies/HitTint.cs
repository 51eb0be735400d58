namespace Lawnguard.Game;

/// <summary>What a <see cref="Hit"/> does to the zombie's tint.</summary>
public enum HitTint
{
    /// <summary>The tint is left as it is.</summary>
    None,
    /// <summary>The tint of a projectile hit: the slow tint for a slowing hit on a zombie that can be
    /// frozen or for any hit on a zombie already tinted, else the white flash.</summary>
    Projectile,
    /// <summary>The deep icy tint of a freezing attack, on a zombie that can be frozen.</summary>
    Icy,
}
