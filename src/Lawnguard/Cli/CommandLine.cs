using System.CommandLine;
using System.CommandLine.Help;
using Lawnguard.Sim;

namespace Lawnguard.Cli;

/// <summary>
/// The parsed command line: the verb and its options, each typed and held to its range by
/// <see cref="CommandLineSyntax"/>. Options a verb does not take are refused; <c>--help</c> (or
/// <c>-h</c>) on the program or a verb gives <see cref="Help"/> instead of a run.
/// </summary>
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
    /// <summary>The usage text asked for with --help, or null for a run.</summary>
    public string? Help { get; init; }

    /// <summary>Parses the arguments; a refused line throws <see cref="UsageException"/> with one line to print.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // The game's own start (no arguments) does not wait for the parser to be built: about 20 ms
        // of start-up, most of it compiling the parser's code.
        if (args.Count == 0) return new CommandLine();
        var syntax = CommandLineSyntax.Instance;
        var result = syntax.Root.Parse(args, syntax.Configuration);
        var command = result.CommandResult.Command;
        var verb = syntax.VerbOf(command);
        if (result.Action is HelpAction)
        {
            var text = new StringWriter();
            result.Invoke(new InvocationConfiguration { Output = text, Error = text });
            return new CommandLine { Verb = verb, Help = text.ToString() };
        }
        if (result.Errors.Count > 0)
        {
            var name = command == syntax.Root ? "Lawnguard" : $"Lawnguard {command.Name}";
            throw new UsageException($"{Say(result, syntax)} (see {name} --help)");
        }
        var o = syntax.Options;
        var cl = new CommandLine
        {
            Verb = verb,
            Level = result.GetValue(o.Level),
            Script = result.GetValue(o.Script),
            Seconds = result.GetValue(o.Seconds),
            Seed = result.GetValue(o.Seed),
            Fast = result.GetValue(o.Fast),
            Report = result.GetValue(o.Report),
            At = result.GetValue(o.At),
            Out = result.GetValue(o.Out),
            Json = result.GetValue(o.Json),
            Bot = result.GetValue(o.Bot),
            Monkey = result.GetValue(o.Monkey),
            Render = result.GetValue(o.Render),
        };
        cl.CheckTogether();
        return cl;
    }

    /// <summary>The rules between options, which no single option can check.</summary>
    private void CheckTogether()
    {
        if (Bot && Monkey) throw new UsageException("sim takes --bot or --monkey, not both");
        if (Monkey && Seconds == null) throw new UsageException("--monkey needs --seconds N");
        if (Verb is Verb.Sim or Verb.Shot && Level == null && Script == null)
            throw new UsageException($"{Verb.ToString().ToLowerInvariant()} needs --level NAME (or a --script that names its level)");
    }

    /// <summary>The first error of a refused line, in the program's own words where it has them.</summary>
    private static string Say(ParseResult result, CommandLineSyntax syntax)
    {
        var command = result.CommandResult.Command;
        if (result.UnmatchedTokens.Count > 0)
        {
            var token = result.UnmatchedTokens[0];
            if (command == syntax.Root && !token.StartsWith('-'))
                return $"unknown command '{token}' (expected {string.Join(", ", syntax.VerbNames)})";
            var verb = command == syntax.Root ? "play" : command.Name;
            return token.StartsWith('-') ? $"{verb} does not take {token}" : $"unexpected argument '{token}' for {verb}";
        }
        return OneLine(result.Errors[0].Message);
    }

    private static string OneLine(string message) =>
        string.Join(' ', message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>The usage of the program and its verbs (what <c>Lawnguard --help</c> prints).</summary>
    public static string Usage => Parse(["--help"]).Help!;

    internal static float MaxSeconds => SimLimits.MaxSeconds;
}
