namespace Lawnguard.Game;

/// <summary>The giant with the golden staff: its template gives it its health, speed and reach.</summary>
public class JGTE5JinGuBang : AllJiagangteer
{
}
