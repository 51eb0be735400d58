namespace Lawnguard.Game;

/// <summary>
/// How one kind of walker is put together: the drawing place (K, relative to the zombie's drawing key)
/// of its arm, hand, head, mouth and helmet, the number of the helmet's dropped part, whether it can be
/// red-eyed, and whether its helmet is metal (it clangs when a projectile meets it).
/// </summary>
public readonly record struct WalkerBody(
    int Arm, int Hand, int Head, int Mouth, int Helmet = 0, int HelmetPart = 0, RedEyes RedEyes = RedEyes.Drawn, bool Metal = false);
