namespace Lawnguard.Game;

/// <summary>
/// The freezing melon lobber: the melon lobber (<see cref="xiguatoushou"/>) throwing freezing melons
/// (<see cref="冰瓜"/>), whose splash slows every zombie it reaches. Its templates name the melons.
/// </summary>
public class binggua : xiguatoushou
{
}
