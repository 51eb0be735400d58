using CsCheck;
using Lawnguard.Cli;

namespace Lawnguard.Tests.Property;

/// <summary>
/// Random command lines built from the program's own words and bad values: each ends in an exit code
/// of 0, 1 or 2, never in an exception, and a refused line (2) prints exactly one line and nothing on
/// the standard output. The content folder holds no scenes, so no line gets as far as a run or a
/// window. A failure prints the line and the seed that reproduces it.
/// </summary>
public sealed class CommandLinePropertyTests : IDisposable
{
    private static readonly string[] s_words =
    [
        "sim", "shot", "check", "frobnicate", "--help", "-h", "-?",
        "--level", "--script", "--seconds", "--seed", "--fast", "--bot", "--monkey", "--report", "--at", "--out", "--json", "--render",
        "day", "../x", "/etc/passwd", "", " ", "-1", "0", "3", "3600", "3600.5", "1e12", "NaN", "-Infinity", "2147483648", "1.5",
        "x.png", "x.json", "/tmp", "/proc/x.json", "/dev/full", "--", "-", "中", "--level=day", "@args.rsp",
    ];

    private readonly string _root = Directory.CreateTempSubdirectory("lawnguard-empty-content").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void Random_command_lines_end_in_an_exit_code_and_refusals_in_one_line()
    {
        Gen.Int[0, s_words.Length - 1].Array[1, 7].Sample(picks =>
        {
            var args = picks.Select(i => s_words[i]).ToArray();
            // A line without a verb is play, and play with a level name checks it against the empty content first.
            if (args[0] != "sim" && args[0] != "shot" && args[0] != "check" && !args.Contains("--level")) args = ["sim", .. args];
            var o = new StringWriter();
            var e = new StringWriter();
            int code = App.Run(args, o, e, _root);
            Assert.InRange(code, 0, 2);
            if (code == 2)
            {
                Assert.Equal("", o.ToString());
                Assert.Single(e.ToString().TrimEnd().Split('\n'));
            }
        }, iter: 3000, threads: 1, print: picks => string.Join(" ", picks.Select(i => $"'{s_words[i]}'")));
    }
}
