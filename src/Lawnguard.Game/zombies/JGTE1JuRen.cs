namespace Lawnguard.Game;

/// <summary>
/// The plain giant with a club. It is also the body that the weapon companions work on (the light
/// sword, the traffic light, the diamond pickaxe, the fire poker): they sit on the same object and
/// take this behaviour.
/// </summary>
public class JGTE1JuRen : AllJiagangteer
{
}
