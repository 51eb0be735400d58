using Lawnguard.Game;

namespace Lawnguard.Sim;

/// <summary>
/// The bounds of a sim run, so that no command line or script asks for work without end. A level
/// lasts minutes; an hour of game time is far beyond any of them and still ends in seconds headless.
/// </summary>
public static class SimLimits
{
    /// <summary>Most game seconds a run (<c>--seconds</c>, <c>--at</c>, a script's seconds, at and snapshots) may ask for.</summary>
    public const float MaxSeconds = 3600;

    /// <summary>Largest script file read, in bytes.</summary>
    public const int MaxScriptBytes = 256 * 1024;

    /// <summary>Most actions a script may hold (spawns among them).</summary>
    public const int MaxActions = 2000;

    /// <summary>Most spawn actions a script may hold: each zombie costs every later frame.</summary>
    public const int MaxSpawns = 300;

    public const int MaxSnapshots = 100;

    /// <summary>Cards a rack holds.</summary>
    public const int MaxCards = 全局代码.CardCount;

    /// <summary>The time scales the game runs at lie between 0 (paused) and 2 (fast).</summary>
    public const float MaxTimeScale = 2;

    public const int MaxSun = Sunnumber.MaxSun;
}
