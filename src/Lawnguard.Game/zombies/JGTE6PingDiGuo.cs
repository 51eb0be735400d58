namespace Lawnguard.Game;

/// <summary>The giant with the frying pan: its template gives it its health, speed and reach.</summary>
public class JGTE6PingDiGuo : AllJiagangteer
{
}
