using System.Text;
using CsCheck;

namespace Lawnguard.Tests.Property;

/// <summary>
/// Random damage to a file, for property tests of the readers: a few edits (deletions, inserted YAML
/// punctuation and absurd values, copied spans, swapped lines, a cut end; for binary files overwritten
/// bytes and header fields) applied to a real file. A sample is the list of edits, so a failure
/// shrinks to few edits and prints them with the seed that reproduces it. Any reader can use it: give
/// it the file's text or bytes and assert on the result.
/// </summary>
public static class Mutation
{
    /// <summary>Text that means something to a YAML reader or to the content loader.</summary>
    public static readonly string[] Tokens =
    [
        "[", "]", "{", "}", ":", ": ", "- ", ",", "&a ", "*a", "!ref ", "!template ", "!mask ", "!layer ", "!sprite ", "!controller ",
        "\"", "'", "#", "\t", "\n", "  ", "~", "null", ".nan", "-.inf", ".inf", "1e40", "-1", "0", "99999999999", "1e-45",
        "---\n", "? ", "|\n", ">", "%", "@", "\\", "\0", "中", "<<: *a", "*b", "&b [*a, *a, *a]", "\u00e9", "\r", "\uFEFF",
    ];

    /// <summary>Header values that readers get wrong: zero, one, the largest, negative, odd.</summary>
    public static readonly uint[] Fields = [0, 1, 2, 3, 7, 8, 16, 255, 0xFFFF, 0xFFFE, 0x7FFFFFFF, 0xFFFFFFFF, 44100, 1_000_000_000];

    private const int Kinds = 6;

    internal static string KindName(int kind) => kind switch
    {
        0 => "delete",
        1 => "insert",
        2 => "copy",
        3 => "swap-lines",
        4 => "cut",
        _ => "field",
    };

    /// <summary>One to <paramref name="maxEdits"/> edits for a file of <paramref name="length"/> characters or bytes.</summary>
    public static Gen<Edit[]> Edits(int length, int maxEdits = 4) =>
        Gen.Select(Gen.Int[0, Kinds - 1], Gen.Int[0, Math.Max(0, length)], Gen.Int[1, 40], Gen.Int[0, 1000],
                   (kind, at, len, choice) => new Edit(kind, at, len, choice))
           .Array[1, maxEdits];

    /// <summary>The text with the edits applied in order.</summary>
    public static string Apply(string text, Edit[] edits)
    {
        var s = new StringBuilder(text);
        foreach (var e in edits)
        {
            int at = Math.Min(e.At, s.Length);
            int len = Math.Min(e.Length, s.Length - at);
            switch (e.Kind)
            {
                case 0: s.Remove(at, len); break;
                case 1: s.Insert(at, Tokens[e.Choice % Tokens.Length]); break;
                case 2: s.Insert(Math.Min(e.Choice * 7 % (s.Length + 1), s.Length), s.ToString(at, len)); break;
                case 3: SwapLines(s, at, e.Choice); break;
                case 4: if (e.Choice % 4 == 0) s.Length = at; else s.Remove(at, len); break;
                default: s.Insert(at, Fields[e.Choice % Fields.Length].ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
        return s.ToString();
    }

    /// <summary>The bytes with the edits applied in order: edits near the start hit the header's fields.</summary>
    public static byte[] Apply(byte[] bytes, Edit[] edits)
    {
        var b = new List<byte>(bytes);
        foreach (var e in edits)
        {
            int at = Math.Min(e.Kind == 5 ? e.At % 64 : e.At, b.Count);
            int len = Math.Min(e.Length, b.Count - at);
            switch (e.Kind)
            {
                case 0: b.RemoveRange(at, len); break;
                case 1: b.InsertRange(at, Enumerable.Range(0, len).Select(i => (byte)(e.Choice * 31 + i * 17))); break;
                case 2: b.InsertRange(Math.Min(e.Choice % (b.Count + 1), b.Count), b.GetRange(at, len)); break;
                case 3: if (at < b.Count) b[at] = (byte)e.Choice; break;
                case 4: b.RemoveRange(at, b.Count - at); break;
                default:
                    var value = BitConverter.GetBytes(Fields[e.Choice % Fields.Length]);
                    for (int i = 0; i < (e.Length % 2 == 0 ? 2 : 4) && at + i < b.Count; i++) b[at + i] = value[i];
                    break;
            }
        }
        return b.ToArray();
    }

    private static void SwapLines(StringBuilder s, int at, int choice)
    {
        var lines = s.ToString().Split('\n');
        if (lines.Length < 2) return;
        int i = Math.Min(at / 40, lines.Length - 1), j = choice % lines.Length;
        (lines[i], lines[j]) = (lines[j], lines[i]);
        s.Clear().Append(string.Join('\n', lines));
    }

    /// <summary>
    /// Checks a reader against mutated copies of each file: <paramref name="read"/> must return or throw
    /// an exception that <paramref name="isOneLineError"/> accepts; anything else fails with the file,
    /// the edits and the CsCheck seed that reproduces them.
    /// </summary>
    public static void Check<T>(IReadOnlyList<(string name, T content)> files, Func<T, int> length, Func<T, Edit[], T> apply,
        Action<string, T> read, Func<Exception, bool> isOneLineError, int iterations)
    {
        // LAWNGUARD_PROPERTY_SCALE=N runs N times as many samples (a longer hunt than a test run affords).
        if (int.TryParse(Environment.GetEnvironmentVariable("LAWNGUARD_PROPERTY_SCALE"), out var scale) && scale > 1) iterations *= scale;
        var gen = Gen.Int[0, files.Count - 1].SelectMany(f => Edits(length(files[f].content)).Select(edits => (f, edits)));
        gen.Sample(sample =>
        {
            var (name, content) = files[sample.f];
            try { read(name, apply(content, sample.edits)); }
            catch (Exception ex) when (isOneLineError(ex)) { }
        }, iter: iterations, threads: 1, print: sample => $"{files[sample.f].name} with {string.Join(", ", sample.edits)}");
    }
}
