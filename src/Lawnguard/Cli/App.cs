using Lawnguard.Content;
using Lawnguard.Engine;
using Lawnguard.Sim;

namespace Lawnguard.Cli;

/// <summary>
/// The program's verbs. Exit codes: 0 done; 1 content or script errors (sim, check), a failed render
/// or write, no display (play, shot); 2 bad arguments (a bad option, an output path that cannot take
/// a file), an unknown level or a level name that would leave content/scenes/.
/// </summary>
public static class App
{
    public static int Run(string[] args, TextWriter? stdout = null, TextWriter? stderr = null, string? contentRoot = null)
    {
        var output = stdout ?? Console.Out;
        var errors = stderr ?? Console.Error;
        try
        {
            var cl = CommandLine.Parse(args);
            if (cl.Help != null)
            {
                output.Write(cl.Help);
                return 0;
            }
            string Root() => contentRoot ?? ContentRoot.Find();
            return cl.Verb switch
            {
                Verb.Sim => Sim(cl, Root(), output, errors),
                Verb.Shot => Shot(cl, Root(), errors),
                Verb.Bench => cl.Render ? RenderBench(Root(), output, errors, cl.Json) : BenchLevels(cl, Root(), output, errors),
                Verb.Check => Check.ContentChecker.Run(Root(), output),
                _ => Play(cl, Root(), errors),
            };
        }
        catch (UsageException ex)
        {
            errors.WriteLine(ex.Message);
            return 2;
        }
        catch (DirectoryNotFoundException ex)
        {
            errors.WriteLine(ex.Message);
            return 2;
        }
        catch (ContentException ex)
        {
            // Broken content: the file and line, then exit 1 like a sim with content errors.
            errors.WriteLine(ex.Message);
            return 1;
        }
        catch (ScriptException ex)
        {
            foreach (var line in ex.Lines) errors.WriteLine(line);
            return 1;
        }
    }

    /// <summary>Assemblies whose behaviours content may name: the game's and the program's own.</summary>
    public static System.Reflection.Assembly[] ContentAssemblies => [Lawnguard.Game.GameAssembly.Assembly, typeof(App).Assembly];

    /// <summary>Loads the content library of a content folder (throws <see cref="ContentException"/>).</summary>
    public static ContentLibrary LoadContent(string root) => ContentLibrary.Load(root, ContentOptions.For(ContentAssemblies));

    /// <summary>Checks a level name before anything is loaded: a valid key with a file in content/scenes/.</summary>
    public static void RequireLevel(string contentRoot, string level)
    {
        if (ContentPaths.CheckKey(level) is { } reason)
            throw new UsageException($"unknown level: {level} (level names stay inside content/scenes/: {reason})");
        if (!ContentPaths.TryResolve(contentRoot, ContentPaths.Scenes, level, ".yaml", out var path, out _) || !File.Exists(path))
            throw new UsageException($"unknown level: {level}");
    }

    /// <summary>
    /// Reads the script (if any) and works out the level, seed and seconds; flags override the script.
    /// A script with problems is refused (<see cref="ScriptException"/>) before anything runs, so its own
    /// errors are what the user sees, not a missing level.
    /// </summary>
    public static (SimScript script, string level, int seed, float? seconds) Resolve(CommandLine cl, string contentRoot)
    {
        SimScript script;
        if (cl.Script != null)
        {
            if (Directory.Exists(cl.Script)) throw new UsageException($"--script {cl.Script}: is a folder, not a script file");
            if (!File.Exists(cl.Script)) throw new UsageException($"no script file: {cl.Script}");
            script = SimScript.FromFile(cl.Script);
            if (script.Errors.Count > 0) throw new ScriptException(script.Errors);
        }
        else script = new SimScript();
        var level = cl.Level ?? script.Level ?? throw new UsageException("no level: give --level NAME or name it in the script");
        RequireLevel(contentRoot, level);
        return (script, level, cl.Seed ?? script.Seed ?? 1, cl.Seconds ?? script.Seconds);
    }

    /// <summary>Loads the content and checks the script's names against it (unknown cards and templates are refused).</summary>
    private static ContentLibrary LoadFor(SimScript script, string root)
    {
        var content = LoadContent(root);
        script.CheckNames(content);
        if (script.Errors.Count > 0) throw new ScriptException(script.Errors);
        return content;
    }

    private static int Sim(CommandLine cl, string root, TextWriter output, TextWriter errors)
    {
        var (script, level, seed, seconds) = Resolve(cl, root);
        if (cl.Report != null) OutputFile.Prepare(cl.Report, "--report");
        var content = LoadFor(script, root);
        ISimPlayer? player = cl.Bot ? new BotPlayer() : cl.Monkey ? new MonkeyPlayer(seed) : null;
        var runner = new SimRunner(content, script, level, seed, seconds, cl.Fast) { Player = player };
        var report = runner.Run();
        var json = report.ToJson();
        if (cl.Report != null)
        {
            if (OutputFile.WriteText(cl.Report, json + "\n") is { } failed)
            {
                errors.WriteLine($"sim: {failed}");
                return 1;
            }
            output.WriteLine($"{report.Level}: {report.Outcome} at {report.Time:0.##} s, {report.Errors.Count} errors → {cl.Report}");
        }
        else output.WriteLine(json);
        foreach (var e in report.Errors) errors.WriteLine(e);
        if (report.Errors.Count > 0) return 1;
        // The bot's run is a check that the level can be won (or, with --seconds, is not lost by then).
        if (cl.Bot && (report.Outcome == SimOutcome.Lost || (seconds == null && report.Outcome != SimOutcome.Won)))
        {
            errors.WriteLine($"{report.Level}: the autoplay bot did not win ({report.Outcome} at {report.Time:0.##} s)");
            return 1;
        }
        return 0;
    }

    private static int BenchLevels(CommandLine cl, string root, TextWriter output, TextWriter errors)
    {
        if (cl.Level != null) RequireLevel(root, cl.Level);
        var content = LoadContent(root);
        return Lawnguard.Bench.BenchRunner.Run(cl.Json, output, content, root, cl.Level, cl.Level != null ? null : () => WindowFigures(content, errors));
    }

    /// <summary>The crowded lawn drawn in a window for a whole bench, or why it could not be.</summary>
    private static (Lawnguard.Bench.RenderBenchResult?, string?) WindowFigures(ContentLibrary content, TextWriter errors)
    {
        if (Platform.DisplayProbe.Problem() is { } noDisplay) return (null, noDisplay);
        var result = Bench.RenderBench.Measure(content, errors);
        return (result, result == null ? "the window did not open" : null);
    }

    private static int Shot(CommandLine cl, string root, TextWriter errors)
    {
        var (script, level, seed, _) = Resolve(cl, root);
        OutputFile.Prepare(cl.Out!, "--out");
        if (Platform.DisplayProbe.Problem() is { } noDisplay)
        {
            errors.WriteLine($"shot: {noDisplay}");
            return 1;
        }
        var content = LoadFor(script, root);
        var runner = new SimRunner(content, script, level, seed, null, false) { Player = cl.Bot ? new BotPlayer() : null };
        runner.RunUntil(cl.At!.Value);
        return Platform.DesktopApp.Shot(runner.World, content.Root, cl.Out!, errors);
    }

    private static int RenderBench(string root, TextWriter output, TextWriter errors, bool json)
    {
        if (Platform.DisplayProbe.Problem() is { } noDisplay)
        {
            errors.WriteLine($"bench: {noDisplay}");
            return 1;
        }
        return Bench.RenderBench.Run(LoadContent(root), output, errors, json);
    }

    private static int Play(CommandLine cl, string root, TextWriter errors)
    {
        if (cl.Level != null) RequireLevel(root, cl.Level);
        if (Platform.DisplayProbe.Problem() is { } noDisplay)
        {
            errors.WriteLine($"play: {noDisplay}");
            return 1;
        }
        var content = LoadContent(root);
        var level = cl.Level ?? (content.BuildList.Count > 0 ? content.BuildList[0] : throw new UsageException("the build list in content/project.yaml is empty"));
        return Platform.DesktopApp.Play(content, level, errors);
    }
}
