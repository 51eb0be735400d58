/*
 * Tests CommandLine.Parse by itself, with no level loaded and no run started. Bad arguments must
 * throw UsageException, and good ones must come back as a verb with typed values.
 */
using Lawnguard.Cli;

namespace Lawnguard.Tests.Program;

public class CommandLineTests
{
    [Theory]
    [InlineData("frobnicate")]                                   // unknown verb
    [InlineData("sim")]                                          // no level
    [InlineData("sim", "--level")]                               // flag without value
    [InlineData("sim", "--level", "a", "--level", "b")]          // twice
    [InlineData("sim", "--level", "a", "--seconds", "abc")]
    [InlineData("sim", "--level", "a", "--seconds", "-1")]
    [InlineData("sim", "--level", "a", "--seed", "1.5")]
    [InlineData("sim", "--level", "a", "--at", "3")]             // a shot flag
    [InlineData("shot", "--level", "a", "--out", "x.png")]       // no --at
    [InlineData("shot", "--level", "a", "--at", "3")]            // no --out
    [InlineData("shot", "--level", "a", "--at", "3", "--out", "x.jpg")]
    [InlineData("bench", "--seed", "1")]
    [InlineData("check", "--json")]
    [InlineData("play", "extra")]
    [InlineData("--fast")]                                       // play takes no --fast
    public void Bad_arguments_are_refused(params string[] args)
    {
        // Assert.Throws wants exactly UsageException, so a general parsing error that got through,
        // for instance from the number in "abc", would fail the row.
        Assert.Throws<UsageException>(() => CommandLine.Parse(args));
    }

    [Fact]
    public void Verbs_and_flags_parse()
    {
        // No arguments at all means play, which is also why a lone --fast above is judged as a
        // flag of play.
        Assert.Equal(Verb.Play, CommandLine.Parse([]).Verb);
        Assert.Equal("day1", CommandLine.Parse(["play", "--level", "day1"]).Level);
        var sim = CommandLine.Parse(["sim", "--level", "day1", "--script", "s.yaml", "--seconds", "12.5", "--seed", "7", "--fast", "--report", "r.json"]);
        // The values are compared as numbers and not as text. 12.5 has an exact float form, so
        // plain equality is enough.
        Assert.Equal((Verb.Sim, "day1", "s.yaml", 12.5f, 7, true, "r.json"), (sim.Verb, sim.Level, sim.Script, sim.Seconds, sim.Seed, sim.Fast, sim.Report));
        Assert.Equal("s.yaml", CommandLine.Parse(["sim", "--script", "s.yaml"]).Script);  // the script may name the level
        // Neither s.yaml nor the folder a is created for this test, so parsing must accept paths
        // that do not exist yet.
        var shot = CommandLine.Parse(["shot", "--level", "day1", "--at", "3", "--out", "a/b.png"]);
        Assert.Equal((3f, "a/b.png"), (shot.At, shot.Out));
        Assert.True(CommandLine.Parse(["bench", "--json"]).Json);
        Assert.Equal(Verb.Check, CommandLine.Parse(["check"]).Verb);
    }
}
