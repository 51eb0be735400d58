namespace Lawnguard.Game;

/// <summary>
/// The sword wave of the giant with the light sword: a bite made from a template at the sword point
/// that slides and damages plants like a pooled bite. Its template sets the speed, the damage and
/// the flags (usually <see cref="zombieeat.special"/>, so that its end destroys it).
/// </summary>
public class Guangjianjianqi : zombieeat
{
}
