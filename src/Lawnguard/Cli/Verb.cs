namespace Lawnguard.Cli;

/// <summary>The program's verbs; <see cref="Play"/> when none is named.</summary>
public enum Verb { Play, Sim, Shot, Bench, Check }
