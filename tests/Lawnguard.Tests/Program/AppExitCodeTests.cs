using Lawnguard.Cli;

namespace Lawnguard.Tests.Program;

public class AppExitCodeTests
{
    private static (int code, string stdout, string stderr) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = App.Run(args, o, e, TestContent.Root);
        return (code, o.ToString(), e.ToString());
    }

    [Theory]
    [InlineData("sim --bogus")]
    [InlineData("sim --level test-render --seconds x")]
    [InlineData("nonsense")]
    [InlineData("sim --level test-render --script /no/such/script.yaml")]
    public void Bad_arguments_print_one_line_and_exit_2(string line)
    {
        var (code, stdout, stderr) = Run(line.Split(' '));
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Single(stderr.TrimEnd().Split('\n'));
    }

    [Theory]
    [InlineData("sim", "nope")]
    [InlineData("shot", "nope")]
    [InlineData("play", "nope")]
    public void Unknown_level_exits_2_with_its_name(string verb, string level)
    {
        string[] args = verb == "shot" ? [verb, "--level", level, "--at", "1", "--out", "x.png"] : [verb, "--level", level];
        var (code, _, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal($"unknown level: {level}", stderr.Trim());
    }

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
        Assert.StartsWith($"unknown level: {level}", stderr.Trim());
    }

    [Fact]
    public void Sim_of_the_test_scene_exits_0_and_writes_the_report()
    {
        var path = Path.Combine(Path.GetTempPath(), $"lawnguard-report-{Guid.NewGuid():N}.json");
        try
        {
            var (code, stdout, _) = Run("sim", "--level", "test-render", "--seconds", "0.5", "--report", path);
            Assert.Equal(0, code);
            Assert.Contains(path, stdout);
            Assert.Contains("\"outcome\": \"running\"", File.ReadAllText(path));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Sim_with_level_actions_that_need_the_game_exits_1_with_the_errors()
    {
        var script = Path.Combine(Path.GetTempPath(), $"lawnguard-script-{Guid.NewGuid():N}.yaml");
        File.WriteAllText(script, "level: test-render\nseconds: 1\nactions:\n  - { at: 0.5, plant: wandousheshou, lane: 2, column: 1 }\n");
        try
        {
            var (code, stdout, stderr) = Run("sim", "--script", script);
            Assert.Equal(1, code);
            Assert.Contains("action 'plant' needs the level controller", stdout);
            Assert.Contains("script line 4", stderr);
        }
        finally { File.Delete(script); }
    }
}
