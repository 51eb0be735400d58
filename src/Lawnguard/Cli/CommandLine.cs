using System.Globalization;

namespace Lawnguard.Cli;

/// <summary>A refused command line: one line for the user, exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);

public enum Verb { Play, Sim, Shot, Bench, Check }

/// <summary>The parsed command line. Flags a verb does not take are refused.</summary>
public sealed record CommandLine
{
    public Verb Verb { get; init; } = Verb.Play;
    public string? Level { get; init; }
    public string? Script { get; init; }
    public float? Seconds { get; init; }
    public int? Seed { get; init; }
    public bool Fast { get; init; }
    public string? Report { get; init; }
    public float? At { get; init; }
    public string? Out { get; init; }
    public bool Json { get; init; }
    /// <summary>sim and shot: the autoplay bot plays the level.</summary>
    public bool Bot { get; init; }
    /// <summary>sim: the monkey plays random input (needs --seconds).</summary>
    public bool Monkey { get; init; }
    /// <summary>bench: the crowded lawn drawn in a real window (needs a display).</summary>
    public bool Render { get; init; }

    public const string Usage =
        "usage: Lawnguard [play [--level NAME]] | sim --level NAME [--script FILE] [--seconds N] [--seed S] [--fast] [--bot | --monkey] [--report FILE.json] | " +
        "shot --level NAME [--script FILE] [--bot] --at SECONDS --out FILE.png | bench [--json] [--render] | check";

    private static readonly Dictionary<Verb, string[]> s_flags = new()
    {
        [Verb.Play] = ["--level"],
        [Verb.Sim] = ["--level", "--script", "--seconds", "--seed", "--fast", "--report", "--bot", "--monkey"],
        [Verb.Shot] = ["--level", "--script", "--at", "--out", "--bot"],
        [Verb.Bench] = ["--json", "--render"],
        [Verb.Check] = [],
    };

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        int i = 0;
        var verb = Verb.Play;
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            verb = args[0] switch
            {
                "play" => Verb.Play,
                "sim" => Verb.Sim,
                "shot" => Verb.Shot,
                "bench" => Verb.Bench,
                "check" => Verb.Check,
                _ => throw new UsageException($"unknown command '{args[0]}' (expected play, sim, shot, bench or check)"),
            };
            i = 1;
        }
        var cl = new CommandLine { Verb = verb };
        var seen = new HashSet<string>();
        var allowed = s_flags[verb];
        string verbName = verb.ToString().ToLowerInvariant();
        for (; i < args.Count; i++)
        {
            var flag = args[i];
            if (!flag.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unexpected argument '{flag}' for {verbName}");
            if (!allowed.Contains(flag)) throw new UsageException($"{verbName} does not take {flag}");
            if (!seen.Add(flag)) throw new UsageException($"{flag} is given twice");
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"{flag} needs a value");
                return args[++i];
            }
            cl = flag switch
            {
                "--level" => cl with { Level = NonEmpty(flag, Value()) },
                "--script" => cl with { Script = NonEmpty(flag, Value()) },
                "--seconds" => cl with { Seconds = Number(flag, Value(), min: 0) },
                "--seed" => cl with { Seed = Integer(flag, Value()) },
                "--fast" => cl with { Fast = true },
                "--report" => cl with { Report = NonEmpty(flag, Value()) },
                "--at" => cl with { At = Number(flag, Value(), min: 0) },
                "--out" => cl with { Out = NonEmpty(flag, Value()) },
                "--json" => cl with { Json = true },
                "--bot" => cl with { Bot = true },
                "--monkey" => cl with { Monkey = true },
                "--render" => cl with { Render = true },
                _ => throw new UsageException($"unknown flag {flag}"),
            };
        }
        if (verb == Verb.Shot)
        {
            if (cl.At == null) throw new UsageException("shot needs --at SECONDS");
            if (cl.Out == null) throw new UsageException("shot needs --out FILE.png");
            if (!cl.Out.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new UsageException("--out must name a .png file");
        }
        if (cl.Bot && cl.Monkey) throw new UsageException("sim takes --bot or --monkey, not both");
        if (cl.Monkey && cl.Seconds == null) throw new UsageException("--monkey needs --seconds N");
        if (verb is Verb.Sim or Verb.Shot && cl.Level == null && cl.Script == null)
            throw new UsageException($"{verbName} needs --level NAME (or a --script that names its level)");
        return cl;
    }

    private static string NonEmpty(string flag, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new UsageException($"{flag} needs a value") : v;

    private static float Number(string flag, string v, float min)
    {
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f) || f < min)
            throw new UsageException($"{flag} needs a number ≥ {min.ToString(CultureInfo.InvariantCulture)}, not '{v}'");
        return f;
    }

    private static int Integer(string flag, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new UsageException($"{flag} needs a whole number, not '{v}'");
}
