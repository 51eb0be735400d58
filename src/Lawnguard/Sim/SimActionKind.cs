namespace Lawnguard.Sim;

/// <summary>The kinds of timed action a sim script can hold.</summary>
public enum SimActionKind { Pick, Start, Plant, Dig, Key, Click, Hover, Press, Release, Spawn, TimeScale }
