using System.Globalization;
using Lawnguard.Engine;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Sim;

/// <summary>
/// A sim script (YAML): level, seed, seconds, skipOpening, cards, sun, snapshots and timed actions,
/// each action one of pick, start, plant (with lane and column), dig (lane, column), key, click
/// [x, y], hover [x, y], spawn (template, lane, optional x) or timeScale. It is read by the content
/// YAML reader; problems are collected as "FILE:LINE:COLUMN: message" and reading goes on, so one
/// run reports them all. A script with problems is not run.
/// </summary>
public sealed class SimScript
{
    /// <summary>The script's file as given (for messages), or "" for a script built in code.</summary>
    public string File { get; init; } = "";
    public string? Level { get; set; }
    public int? Seed { get; set; }
    public float? Seconds { get; set; }
    public bool SkipOpening { get; set; }
    public List<string> Cards { get; } = new();
    public int? Sun { get; set; }
    public List<float> Snapshots { get; } = new();
    public List<SimAction> Actions { get; } = new();
    public List<string> Errors { get; } = new();

    /// <summary>Where an action stands in the script: "FILE:LINE" (or "script line N").</summary>
    public string Where(SimAction a) => File.Length > 0 ? $"{File}:{a.Line}" : $"script line {a.Line}";

    /// <summary>Reads a script file, at most <see cref="SimLimits.MaxScriptBytes"/> of it (an endless device file is cut off there).</summary>
    public static SimScript FromFile(string path)
    {
        string text;
        try { text = YamlText.ReadFile(path, path, SimLimits.MaxScriptBytes); }
        catch (ContentException ex)
        {
            var s = new SimScript { File = path };
            s.Errors.Add(ex.Message);
            return s;
        }
        return Parse(text, path);
    }

    public static SimScript Parse(string text, string file)
    {
        var s = new SimScript { File = file };
        if (text.Length > SimLimits.MaxScriptBytes)
        {
            s.Errors.Add($"{file}: the file is larger than {SimLimits.MaxScriptBytes / 1024} KiB, the most a script may be");
            return s;
        }
        YamlNode? root;
        try { root = YamlText.Parse(text, file); }
        catch (ContentException ex)
        {
            s.Errors.Add(ex.Message);
            return s;
        }
        if (root != null) new SimScriptReader(file, s).Read(root);
        return s;
    }

    /// <summary>
    /// Checks the names a script uses against the content: the cards, picks, plantings and spawns must
    /// name templates that exist. (Whether the level offers a card is found when the run gets there.)
    /// </summary>
    public void CheckNames(IContentLibrary content)
    {
        foreach (var c in Cards.Distinct(StringComparer.Ordinal))
            if (content.GetTemplate(c) == null) Errors.Add($"{Label}: unknown card '{c}' in cards (no template of that name)");
        foreach (var a in Actions)
            if (a.Template is { } t && content.GetTemplate(t) == null)
                Errors.Add($"{Where(a)}: {a.Name}: unknown {(a.Kind == SimActionKind.Spawn ? "template" : "card")} '{t}' (no template of that name)");
    }

    private string Label => File.Length > 0 ? File : "script";

    internal static string Number(float f) => f.ToString(CultureInfo.InvariantCulture);
}
