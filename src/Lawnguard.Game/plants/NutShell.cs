namespace Lawnguard.Game;

/// <summary>
/// The crack stages shared by the two blocking nuts: stage 1 whole, 2 cracked, 3 badly cracked,
/// with the thresholds 2666 and 1333. Falling below a threshold throws a burst of shell at the
/// throw point and schedules the nut's own <c>throwthing</c> (a second, delayed burst) 0.1 s later;
/// one pass may fall through two stages in one frame. A healed nut climbs back one stage per frame
/// without throwing anything.
/// </summary>
public static class NutShell
{
    public const float Cracked = 2666, BadlyCracked = 1333;
    /// <summary>Delay of the second burst after a crack.</summary>
    public const float SecondBurst = 0.1f;

    /// <summary>One frame of the crack stages; returns the new stage.</summary>
    public static int Step(AllPlants nut, int statement, SceneObject? mutiple, Transform? throwpoint)
    {
        float hp = nut.HP;
        if (statement == 1 && hp < Cracked)
        {
            Burst(nut, mutiple, throwpoint);
            statement = 2;
        }
        if (statement == 2)
        {
            if (hp < BadlyCracked)
            {
                Burst(nut, mutiple, throwpoint);
                statement = 3;
            }
            else if (hp >= Cracked) statement = 1;
        }
        if (statement == 3 && hp >= BadlyCracked) statement = 2;
        return statement;
    }

    /// <summary>Throws one copy of a shell template at a point (or at the nut).</summary>
    public static void Throw(AllPlants nut, SceneObject? template, Transform? at)
    {
        if (!template.Exists()) return;
        nut.Instantiate(template!, at != null ? at.Position : nut.Transform.Position);
    }

    private static void Burst(AllPlants nut, SceneObject? mutiple, Transform? throwpoint)
    {
        Throw(nut, mutiple, throwpoint);
        nut.Invoke("throwthing", SecondBurst);
    }
}
