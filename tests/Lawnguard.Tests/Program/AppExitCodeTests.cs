/*
 * Runs the whole program in-process through App.Run and checks the exit code, standard output and
 * standard error a user would see. The tests reach it through Run, which hands the test content
 * root to RunIn, and RunIn collects both streams as strings. Refused arguments and unknown levels
 * must give exit code 2, while a script that is broken or fails during the run gives 1, and help
 * or a finished run gives 0. Tests that need files on disk make them in the temp folder and delete
 * them in a finally block, so a failed assertion leaves nothing behind.
 */
using Lawnguard.Cli;

namespace Lawnguard.Tests.Program;

/// <summary>What each verb answers to a bad command line: the exit code and the one line it prints.</summary>
public class AppExitCodeTests
{
    internal static (int code, string stdout, string stderr) Run(params string[] args) => RunIn(TestContent.Root, args);

    /// <summary>
    /// The root is passed in rather than looked up, so a caller can run the same command line over
    /// another content folder.
    /// </summary>
    internal static (int code, string stdout, string stderr) RunIn(string root, params string[] args)
    {
        // Both streams go to writers local to the call, so no test has to redirect the console and
        // tests cannot mix their output.
        var o = new StringWriter();
        var e = new StringWriter();
        int code = App.Run(args, o, e, root);
        return (code, o.ToString(), e.ToString());
    }

    /// <summary>
    /// Each row is a command line and the start of the message it must give. The rows with /tmp,
    /// /proc and /dev/full count on a Linux file system, where those paths exist and are a folder
    /// or something other than a plain file.
    /// </summary>
    [Theory]
    [InlineData("frobnicate", "unknown command 'frobnicate' (expected play, sim, shot, bench, check)")]
    [InlineData("--fast", "play does not take --fast")]
    [InlineData("play extra", "unexpected argument 'extra' for play")]
    [InlineData("play --level", "Required argument missing for option: '--level'.")]
    [InlineData("play --seconds 3", "play does not take --seconds")]
    [InlineData("sim", "sim needs --level NAME (or a --script that names its level)")]
    [InlineData("sim --bogus", "sim does not take --bogus")]
    [InlineData("sim --level", "Required argument missing for option: '--level'.")]
    [InlineData("sim --level a --level b", "Option '--level' expects a single argument but 2 were provided.")]
    [InlineData("sim --level test-render --seconds x", "--seconds needs a number of seconds from 0 to 3600, not 'x'")]
    [InlineData("sim --level test-render --seconds -1", "--seconds needs a number of seconds from 0 to 3600, not '-1'")]
    [InlineData("sim --level test-render --seconds 1e12", "--seconds needs a number of seconds from 0 to 3600, not '1e12'")]
    [InlineData("sim --level test-render --seconds NaN", "--seconds needs a number of seconds from 0 to 3600, not 'NaN'")]
    [InlineData("sim --level test-render --seconds Infinity", "--seconds needs a number of seconds from 0 to 3600, not 'Infinity'")]
    [InlineData("sim --level test-render --seed 1.5", "--seed needs a whole number from -2147483648 to 2147483647, not '1.5'")]
    [InlineData("sim --level test-render --seed 99999999999", "--seed needs a whole number from -2147483648 to 2147483647, not '99999999999'")]
    [InlineData("sim --level test-render --at 3", "sim does not take --at")]
    [InlineData("sim --level test-render --bot --monkey", "sim takes --bot or --monkey, not both")]
    [InlineData("sim --level test-render --monkey", "--monkey needs --seconds N")]
    [InlineData("sim --level test-render --script /no/such/script.yaml", "no script file: /no/such/script.yaml")]
    [InlineData("sim --level test-render --script /tmp", "--script /tmp: is a folder, not a script file")]
    [InlineData("sim --level test-render --report /tmp", "--report /tmp: is a folder, not a file")]
    [InlineData("sim --level test-render --report /proc/report.json", "--report /proc/report.json: is not a plain file")]
    [InlineData("sim --level test-render --report /dev/full", "--report /dev/full: is not a plain file")]
    [InlineData("shot --level test-render --out x.png", "Option '--at' is required.")]
    [InlineData("shot --level test-render --at 3", "Option '--out' is required.")]
    [InlineData("shot --level test-render --at 3 --out x.jpg", "--out must name a .png file, not 'x.jpg'")]
    [InlineData("shot --level test-render --at 4000 --out x.png", "--seconds needs")]
    [InlineData("shot --level test-render --at 3 --out /tmp/x.png --monkey", "shot does not take --monkey")]
    [InlineData("shot --level test-render --at 3 --out /proc/x.png", "--out /proc/x.png: is not a plain file")]
    [InlineData("bench --seed 1", "bench does not take --seed")]
    [InlineData("bench --json yes", "unexpected argument 'yes' for bench")]
    [InlineData("check --json", "check does not take --json")]
    [InlineData("check @/etc/hostname", "unexpected argument '@/etc/hostname' for check")]
    public void Bad_arguments_print_one_line_and_exit_2(string line, string message)
    {
        // The row with --at 4000 carries a short marker instead of its message, and it is swapped
        // here for the full text. The text names --at, the flag that was typed, so a message that
        // spoke of --seconds would fail the prefix check below.
        if (message == "--seconds needs") message = "--at needs a number of seconds from 0 to 3600, not '4000'";
        // The line is cut at every single space, so a row cannot hold an argument with a space in
        // it, and a double space would add an empty argument.
        var (code, stdout, stderr) = Run(line.Split(' '));
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        var lines = stderr.TrimEnd().Split('\n');
        // Splitting an empty string also gives one element, so this check alone would pass on
        // silence; the prefix check after it is what demands a message.
        Assert.Single(lines);
        Assert.StartsWith(message, lines[0]);
    }

    [Fact]
    public void A_path_under_a_file_is_refused_before_the_run()
    {
        // GetTempFileName creates the file as well as naming it, so the report path below really
        // has a file where a folder would have to be.
        var file = Path.GetTempFileName();
        try
        {
            var (code, _, stderr) = Run("sim", "--level", "test-render", "--seconds", "1", "--report", Path.Combine(file, "r.json"));
            Assert.Equal(2, code);
            // The message gives the full path that was asked for and then the parent that blocks
            // it, so both are compared exactly.
            Assert.Equal($"--report {Path.Combine(file, "r.json")}: {file} is a file, not a folder", stderr.Trim());
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("sim", "nope")]
    [InlineData("shot", "nope")]
    [InlineData("play", "nope")]
    public void Unknown_level_exits_2_with_its_name(string verb, string level)
    {
        // A shot without --at and --out is refused for the missing option, also with exit code 2.
        // Both are given here so that the level name is the only thing left to refuse.
        string[] args = verb == "shot" ? [verb, "--level", level, "--at", "1", "--out", "x.png"] : [verb, "--level", level];
        var (code, _, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal($"unknown level: {level}", stderr.Trim());
    }

    /// <summary>
    /// The rows climb with "..", start at the root, use backslashes, or go down one folder before
    /// climbing out. Each must get the same answer as a name that simply does not exist.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("scenes\\..\\x")]
    [InlineData("a/../../x")]
    public void Level_names_never_leave_the_scenes_folder(string level)
    {
        var (code, _, stderr) = Run("sim", "--level", level);
        Assert.Equal(2, code);
        // Only the start is compared, so the message may go on after the level name, but it must
        // repeat the name just as it was typed.
        Assert.StartsWith($"unknown level: {level}", stderr.Trim());
    }

    [Theory]
    [InlineData("--help", "Lawnguard [command] [options]", "sim", "shot", "bench", "check", "play")]
    [InlineData("-h", "Lawnguard [command] [options]", "--level <NAME>")]
    [InlineData("play --help", "Lawnguard play [options]", "--level <NAME>")]
    [InlineData("sim --help", "Lawnguard sim [options]", "--level <NAME>", "--script <FILE>", "--seconds <N>", "--seed <S>", "--fast", "--bot", "--monkey", "--report <FILE.json>")]
    [InlineData("shot --help", "Lawnguard shot [options]", "--level <NAME>", "--script <FILE>", "--bot", "--at <SECONDS>", "--out <FILE.png>")]
    [InlineData("bench --help", "Lawnguard bench [options]", "--json")]
    [InlineData("check --help", "Lawnguard check [options]")]
    public void Help_prints_the_usage_of_the_program_and_each_verb_and_exits_0(string line, params string[] expected)
    {
        var (code, stdout, stderr) = Run(line.Split(' '));
        Assert.Equal(0, code);
        // Help that was asked for is a normal answer: it belongs on standard output and leaves
        // standard error empty.
        Assert.Equal("", stderr);
        // The pieces are looked for one at a time, so the order and layout of the help text may
        // change without breaking the test.
        foreach (var e in expected) Assert.Contains(e, stdout);
    }

    [Fact]
    public void Sim_of_the_test_scene_exits_0_and_writes_the_report()
    {
        var dir = Directory.CreateTempSubdirectory("lawnguard-report").FullName;
        // Neither "new" nor "folder" exists yet, so the run has to create both before it can write
        // the report.
        var path = Path.Combine(dir, "new", "folder", "report.json");
        try
        {
            var (code, stdout, _) = Run("sim", "--level", "test-render", "--seconds", "0.5", "--report", path);
            Assert.Equal(0, code);
            Assert.Contains(path, stdout);
            // Half a second passes without a win or a loss in this scene, so the report must call
            // the outcome "running", and that still counts as exit code 0.
            Assert.Contains("\"outcome\": \"running\"", File.ReadAllText(path));
            // Written through a file beside it that is renamed: nothing else is left in the folder.
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Sim_with_level_actions_that_need_the_game_exits_1_with_the_file_and_line()
    {
        var script = Path.Combine(Path.GetTempPath(), $"lawnguard-script-{Guid.NewGuid():N}.yaml");
        // The action stands on the fourth line of this text, which is where the ":4:" in the
        // expected message comes from. Its time of 0.5 s lies inside the 1 s run, so the action
        // does come due.
        File.WriteAllText(script, "level: test-render\nseconds: 1\nactions:\n  - { at: 0.5, dig: true, lane: 2, column: 1 }\n");
        try
        {
            var (code, stdout, stderr) = Run("sim", "--script", script);
            // The command line itself is good and the failure comes from an action in the script,
            // so the code is 1 and not 2.
            Assert.Equal(1, code);
            Assert.Contains("action 'dig' needs the level controller", stdout);
            Assert.Equal($"{script}:4: at 0.5 s: action 'dig' needs the level controller", stderr.Trim());
        }
        finally { File.Delete(script); }
    }

    /// <summary>
    /// Each expected text follows straight after the script path, as line and then column where
    /// both are known. In the timeScale row ":3:25" points at the value 10, while ":3:1" in the row
    /// with foo points at the unknown key itself. The last row expects no position, only the file.
    /// </summary>
    [Theory]
    [InlineData("level: [test-render\nseconds: 1\n", ":1:")]                      // a YAML error, not "no level"
    [InlineData("seconds: 1\nlevel: test-render\nfoo: 2\n", ":3:1: unknown setting 'foo'")]
    [InlineData("level: test-render\ncards: [a, b, c, d, e, f, g, h, i, j, k, l]\n", ":2:8: cards lists 12 cards; the rack holds 9")]
    [InlineData("level: test-render\nactions:\n  - { at: 1, timeScale: 10 }\n", ":3:25: timeScale must be at most 2")]
    [InlineData("level: test-render\nseconds: 1e12\n", ":2:10: seconds must be at most 3600")]
    [InlineData("level: test-render\ncards: [NoSuchPlant]\n", ": unknown card 'NoSuchPlant' in cards")]
    public void A_broken_script_is_refused_before_the_run_with_its_file_and_line(string text, string expected)
    {
        // The random part of the name keeps rows and tests that run at the same time from writing
        // over each other's script.
        var script = Path.Combine(Path.GetTempPath(), $"lawnguard-script-{Guid.NewGuid():N}.yaml");
        File.WriteAllText(script, text);
        try
        {
            var (code, stdout, stderr) = Run("sim", "--script", script);
            Assert.Equal(1, code);
            // Empty standard output shows that the run never began; the failing dig action above,
            // by contrast, is also reported there.
            Assert.Equal("", stdout);
            Assert.StartsWith(script + expected, stderr.Trim());
            Assert.Single(stderr.Trim().Split('\n'));
        }
        finally { File.Delete(script); }
    }
}
