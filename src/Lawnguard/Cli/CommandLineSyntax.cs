/*
 * Turns the program's verbs and options into one System.CommandLine tree that CommandLine.Parse
 * runs a line through. The constructor hangs a command for each verb under the root and records in
 * a dictionary which verb it stands for, so Parse can go from the matched command back to a Verb.
 * The option objects are shared: a verb accepts an option by having it added to its command, and
 * Parse reads the value back through the same object. Text, Number and WholeNumber convert and
 * range-check a typed value and report a bad one as a parse error, which Parse turns into a
 * UsageException. Rules between two options are left to CommandLine.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Lawnguard.Sim;

namespace Lawnguard.Cli;

/// <summary>
/// The program's verbs and options as a command tree: each option typed, with its range and its
/// help line. Built once; <see cref="CommandLine.Parse"/> reads a line with it.
/// </summary>
internal sealed class CommandLineSyntax
{
    /// <summary>
    /// Parse returns before touching this when there are no arguments, so a bare start does not pay
    /// for building the tree.
    /// </summary>
    public static CommandLineSyntax Instance { get; } = new();

    /// <summary>Every option of every verb (a verb lists those it takes).</summary>
    public sealed class AllOptions
    {
        public readonly Option<string?> Level = Text("--level", "NAME", "a level: a scene of content/scenes");
        public readonly Option<string?> Script = Text("--script", "FILE", "a sim script (YAML) of level, seed, seconds and timed actions");
        /// <summary>
        /// Nullable, so that a left-out option (null) differs from a typed 0: App.Resolve falls
        /// back to the script's value only on null.
        /// </summary>
        public readonly Option<float?> Seconds = Number("--seconds", "N", $"stop after this much game time (at most {SimLimits.MaxSeconds:0} s; default: until won or lost)");
        public readonly Option<int?> Seed = new("--seed")
        {
            HelpName = "S",
            Description = "the random seed (default: the script's, else 1)",
            CustomParser = WholeNumber,
        };
        public readonly Option<bool> Fast = Flag("--fast", "begin the battle at once, as skipOpening: true in a script");
        public readonly Option<string?> Report = Text("--report", "FILE.json", "write the JSON report here instead of the standard output");
        public readonly Option<bool> Bot = Flag("--bot", "the autoplay bot plays the level");
        public readonly Option<bool> Monkey = Flag("--monkey", "random input from --seed (needs --seconds)");
        /// <summary>
        /// Required binds only on a command that lists the option: shot fails without --at, while
        /// sim, which does not list it, parses and reads null.
        /// </summary>
        public readonly Option<float?> At = Number("--at", "SECONDS", $"the moment of the picture, in script time (at most {SimLimits.MaxSeconds:0} s)", required: true);
        public readonly Option<string?> Out = Text("--out", "FILE.png", "where the PNG goes", required: true, mustEndWith: ".png");
        public readonly Option<bool> Json = Flag("--json", "print one JSON object instead of the table");
        public readonly Option<bool> Render = Flag("--render", "draw the crowded day lawn in a real window and print frames per second (needs a display)");
    }

    /// <summary>
    /// Initialisers run before the constructor body, so the options exist by the time the
    /// constructor adds them to commands.
    /// </summary>
    public AllOptions Options { get; } = new();

    /// <summary>
    /// No response files: an argument starting with @ is taken as it stands, never as the name of a
    /// file whose lines become arguments.
    /// </summary>
    public ParserConfiguration Configuration { get; } = new() { ResponseFileTokenReplacer = null };
    /// <summary>The program itself, named as the README names it whatever the executable is called.</summary>
    public Command Root { get; }
    private readonly Dictionary<Command, Verb> _verbs = new();

    private CommandLineSyntax()
    {
        var o = Options;
        // A plain Command brings no help option of its own, so one is added here; Recursive makes
        // it work after a verb too. Level is on the root as well as on play, so "--level X" works
        // with or without the verb.
        Root = new Command("Lawnguard", "Lawnguard, a lane-defence game. Without a verb it plays (opens the window).")
        {
            o.Level,
            new HelpOption { Recursive = true },
        };
        // The program runs the verbs itself; the actions only mark each command as complete on its own.
        Root.SetAction(_ => 0);
        _verbs[Root] = Verb.Play;
        Add(Verb.Play, "open the window on the first scene of the build list, or on --level", o.Level);
        Add(Verb.Sim, "run a level headless and deterministically (1/60 s frames) and write its JSON report",
            o.Level, o.Script, o.Seconds, o.Seed, o.Fast, o.Bot, o.Monkey, o.Report);
        Add(Verb.Shot, "play a level headless up to --at and save one real frame of the window as a PNG (needs a display)",
            o.Level, o.Script, o.Bot, o.At, o.Out);
        Add(Verb.Bench, "run the benchmark scenes and the levels of the build list headless (the bot plays each level at double speed) and print milliseconds per frame, allocations, memory and the headless speed-up, then the crowded lawn's frames per second in a window when a display is there; --level runs that level only",
            o.Json, o.Level, o.Render);
        Add(Verb.Check, "validate all content and print each problem as file:line: message");
    }

    /// <summary>
    /// The typed name is the enum name in lower case, so Verb.Sim becomes "sim". An option missing
    /// from the list is refused on that verb, even though other verbs take it.
    /// </summary>
    private void Add(Verb verb, string description, params Option[] options)
    {
        var command = new Command(verb.ToString().ToLowerInvariant(), description);
        foreach (var option in options) command.Add(option);
        command.SetAction(_ => 0);
        Root.Add(command);
        _verbs[command] = verb;
    }

    public Verb VerbOf(Command command) => _verbs.GetValueOrDefault(command, Verb.Play);

    /// <summary>The verbs' names, as typed.</summary>
    public IEnumerable<string> VerbNames => Root.Subcommands.Select(c => c.Name);

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>The option's one value as typed ("" when there is none).</summary>
    private static string Token(ArgumentResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : "";

    private static Option<string?> Text(string name, string helpName, string description, bool required = false, string? mustEndWith = null) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            Required = required,
            CustomParser = r =>
            {
                var v = Token(r);
                // The null returned beside an error is never used as a value, because Parse throws
                // once the result holds errors.
                if (string.IsNullOrWhiteSpace(v)) { r.AddError($"{name} needs a value"); return null; }
                // Case is ignored: "A.PNG" passes for ".png", "a.jpg" is refused.
                if (mustEndWith != null && !v.EndsWith(mustEndWith, StringComparison.OrdinalIgnoreCase))
                {
                    r.AddError($"{name} must name a {mustEndWith} file, not '{v}'");
                    return null;
                }
                return v;
            },
        };

    /// <summary>A number of game seconds from 0 to <see cref="SimLimits.MaxSeconds"/>.</summary>
    private static Option<float?> Number(string name, string helpName, string description, bool required = false) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            Required = required,
            CustomParser = r =>
            {
                var v = Token(r);
                // NaN would slip through both range comparisons, which are false for it, hence the
                // IsFinite test. The invariant culture keeps the point as decimal sign on every
                // machine: "1.5" is accepted, "1,5" is not.
                if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f) || f < 0 || f > SimLimits.MaxSeconds)
                {
                    r.AddError($"{name} needs a number of seconds from 0 to {SimLimits.MaxSeconds.ToString(CultureInfo.InvariantCulture)}, not '{v}'");
                    return null;
                }
                return f;
            },
        };

    private static int? WholeNumber(ArgumentResult r)
    {
        var v = Token(r);
        // Only an optional sign and digits pass: "-5" gives -5, while "1.0", "1e3" and the
        // overflowing "2147483648" are refused.
        if (int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        r.AddError($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{v}'");
        return null;
    }
}
