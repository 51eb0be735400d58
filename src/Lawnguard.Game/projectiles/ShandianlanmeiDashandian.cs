namespace Lawnguard.Game;

/// <summary>
/// The big lightning a two-star lightning cloud bursts into when its zombie falls with strikes left:
/// a short flash whose record (damage and the lightning death) hits every zombie it touches, and which
/// removes itself after its lifetime.
/// </summary>
public class ShandianlanmeiDashandian : trueBullet;
