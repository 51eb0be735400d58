/*
 * Plays whole levels with a simulated player and judges them by the report that comes back:
 * outcome, errors, and how often each kind of action was taken. Other tests look at single
 * decisions of the bot, either by calling its rack choice on the cards a level offers or by
 * stopping a run midway to inspect the lawn. The seed goes to both the level and the monkey, so
 * that a run can be repeated. The last test covers only the parsing of the flags that select these
 * players.
 */
using Lawnguard.Cli;
using Lawnguard.Sim;
using Lawnguard.Tests.Game.Harness;

namespace Lawnguard.Tests.Game.Shell;

/// <summary>The autoplay bot and the monkey, run as `sim --bot` and `sim --monkey` run them.</summary>
public class AutoplayTests
{
    /// <summary>
    /// The script is empty, so the player given here is the one acting on the level.
    /// </summary>
    private static SimReport Run(string level, ISimPlayer player, int seed, float? seconds) =>
        new SimRunner(LevelHarness.Content, new SimScript(), level, seed, seconds, fast: false) { Player = player }.Run();

    [Fact]
    public void The_bot_picks_a_rack_starts_the_battle_and_wins_the_day_level_through_the_input_path()
    {
        var report = Run("day", new BotPlayer(), seed: 1, seconds: null);
        Assert.Empty(report.Errors);
        Assert.Equal(SimOutcome.Won, report.Outcome);
        var bot = report.Player!;
        Assert.Equal("bot", bot.Kind);
        // Nine picks fill the rack, the same size the rack tests below expect from ChooseRack.
        Assert.Equal(9, bot.ByKind["pick"]);
        Assert.Equal(1, bot.ByKind["start"]);   // through the start button, not a skipped opening
        Assert.DoesNotContain(bot.Notes, n => n.Contains("without the start button"));
        // A kind that was never used has no entry, so GetValueOrDefault turns it into 0 and the
        // assertion fails plainly instead of the lookup throwing.
        Assert.True(bot.ByKind.GetValueOrDefault("collect sun") > 20);
        Assert.True(report.Counts.PlantsPlanted >= 10);
        Assert.Contains(report.Sounds.Keys, k => k == "PlantplantsAudio");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_monkey_never_logs_an_error_and_gets_into_the_battle_it_plays(int seed)
    {
        var report = Run("day", new MonkeyPlayer(seed), seed, seconds: 150);
        Assert.Empty(report.Errors);
        var monkey = report.Player!;
        Assert.Equal("monkey", monkey.Kind);
        Assert.True(monkey.Actions > 300, $"{monkey.Actions} actions");
        // Each action must be counted under exactly one kind; an action left out of ByKind, or
        // entered twice, breaks this sum.
        Assert.Equal(monkey.Actions, monkey.ByKind.Values.Sum());
        // The run may stop up to 0.02 s short, a little more than one frame of 1/60 s, to allow
        // for rounding in the summed time.
        Assert.True(report.Time >= 150 - 0.02f);
        // Its battle moves reach the battle: cards taken, plants grown from them.
        Assert.True(monkey.ByKind.GetValueOrDefault("pick") > 0 && monkey.ByKind.GetValueOrDefault("plant") > 0, string.Join(", ", monkey.ByKind));
        Assert.True(report.Counts.PlantsPlanted > 0, $"seed {seed}: no plant grew");
    }

    [Theory]
    [InlineData("day", new int[0], null)]
    [InlineData("pool", new[] { 1 }, "Lianye")]
    [InlineData("roof", new[] { 2 }, "Huapen")]
    public void The_bots_rack_fits_the_ground_of_the_lawn(string level, int[] grounds, string? carrier)
    {
        // The world is only loaded, with no frames run: the cards on offer are read straight from
        // the scene's picker buttons, and buttons without a prefab are left out.
        var content = LevelHarness.Content;
        var scene = new Lawnguard.Engine.World(1, new Lawnguard.Engine.ScriptedInput()) { Content = content };
        scene.Scenes.LoadNow(level);
        var offered = new Lawnguard.Game.Driving.LevelDriver(scene).AllComponents<Lawnguard.Game.singlechoose>()
            .Where(p => p.thisbuttonsprefab != null)
            .Select(p => (p.thisbuttonsprefab!.Name, p.thisbuttonsprefab!.GetComponent<Lawnguard.Game.AllPlants>()))
            .ToList();
        // Ground kind 0 is added to every row, so "day" asks with {0} and "pool" with {0, 1}. A
        // kind other than 0 is what calls for a carrier.
        var rack = BotCards.ChooseRack(offered, grounds.Concat([0]).ToHashSet());
        Assert.Equal(9, rack.Count);
        Assert.Equal(rack.Count, rack.Distinct().Count());
        // The rack holds only names, so each one is looked up again in the offer to find the plant
        // its role is read from.
        var roles = rack.Select(t => BotCards.RoleOf(offered.First(o => o.Name == t).Item2)).ToList();
        Assert.Contains(BotRole.Sun, roles);
        Assert.True(roles.Count(r => r == BotRole.Shooter) >= 3);
        Assert.Contains(BotRole.Instant, roles);
        if (carrier == null) Assert.DoesNotContain(BotRole.Carrier, roles);
        else
        {
            // The carrier first, and two instant killers beside it: a lawn of carriers has no room for mistakes.
            Assert.Equal(carrier, rack[0]);
            Assert.Equal(2, roles.Count(r => r == BotRole.Instant));
        }
    }

    [Theory]
    [InlineData("giants", true)]
    [InlineData("day", false)]
    public void Against_giants_the_bots_rack_holds_the_plants_that_hurt_them_and_not_the_cherry_bomb(string level, bool giants)
    {
        var scene = new Lawnguard.Engine.World(1, new Lawnguard.Engine.ScriptedInput()) { Content = LevelHarness.Content };
        scene.Scenes.LoadNow(level);
        var driver = new Lawnguard.Game.Driving.LevelDriver(scene);
        // The level itself must be recognised as sending giants or not, because the same answer is
        // passed to ChooseRack below.
        Assert.Equal(giants, BotLawn.SendsGiants(driver));
        var offered = driver.AllComponents<Lawnguard.Game.singlechoose>()
            .Where(p => p.thisbuttonsprefab != null)
            .Select(p => (p.thisbuttonsprefab!.Name, p.thisbuttonsprefab!.GetComponent<Lawnguard.Game.AllPlants>()))
            .ToList();
        // Here the ground kinds come from the loaded lawn, not from the test's row, so this also
        // covers the way a rack is chosen for a real level.
        var rack = BotCards.ChooseRack(offered, BotLawn.GroundKinds(driver), BotLawn.SendsGiants(driver));
        Assert.Equal(9, rack.Count);
        var plants = rack.Select(t => offered.First(o => o.Name == t).Item2!).ToList();
        if (giants)
        {
            // Exactly three giant killers are wanted and, below, exactly one wall: the nine places
            // are shared out, so a change to one share shows up in the others.
            Assert.Equal(3, plants.Count(BotCards.KillsGiants));
            Assert.Contains("Huimiegu", rack);
            Assert.DoesNotContain("CherryBoom", rack);
            Assert.Single(plants, p => BotCards.RoleOf(p) == BotRole.Wall);
        }
        else Assert.Contains("CherryBoom", rack);
    }

    [Theory]
    [InlineData("Tietong")]
    [InlineData("Luzhang")]
    public void A_zombie_the_lanes_shooters_cannot_stop_in_time_gets_a_wall_between_it_and_them(string zombie)
    {
        // The bot has only pea shooters and wall nuts and lines every lane with shooters; a heavy
        // zombie then walks into the middle lane, more than its one or two shooters wear down in time.
        var script = SimScript.Parse($"""
            level: day
            seed: 1
            seconds: 60
            skipOpening: true
            cards: [wandousheshou, jianguoqiang]
            sun: 3000
            actions:
              - {"{"} at: 45, spawn: {zombie}, lane: 3, x: 0.9 {"}"}
            """, "hold.yaml");
        // The small quoted holes in the interpolated script put literal braces around the spawn
        // action. A mistake there is caught here, rather than later as a zombie that never comes.
        Assert.Empty(script.Errors);
        var runner = new SimRunner(LevelHarness.Content, script, "day", 1, 60, fast: false) { Player = new BotPlayer() };
        // The run stops at the time of the spawn, so the lane can be inspected as the bot built
        // it; the same runner then carries on to 52 s.
        runner.RunUntil(45);
        var driver = new Lawnguard.Game.Driving.LevelDriver(runner.World);
        // The front is the rightmost column with a shooter: shooters in columns 1, 2 and 4 give 4.
        // Column 1 always matches, so Last finds something even in a lane without shooters, and
        // the next assertion then fails with its message.
        int front = Enumerable.Range(1, 9).Last(c => c == 1 || driver.PlantsOn(3, c).Any(p => p is Lawnguard.Game.wandousheshou));
        Assert.True(front >= 3, "the bot lines the middle lane with shooters first");
        // The two columns ahead of the front must be empty now, so that a wall found there later
        // was planted after the zombie was due.
        Assert.Empty(driver.PlantsOn(3, front + 1).Concat(driver.PlantsOn(3, front + 2)));
        runner.RunUntil(52);
        var walls = Enumerable.Range(1, 9).Where(c => driver.PlantsOn(3, c).Any(p => p is Lawnguard.Game.jianguoqiang)).ToList();
        // The zombie is matched by type name, and Single also demands that it is still alive and
        // the only one of its kind.
        var heavy = runner.World.Live<Lawnguard.Game.AllZombies>().Single(z => z.GetType().Name == zombie);
        Assert.Single(walls);
        Assert.InRange(walls[0], front + 1, front + 2);
        // Zombies come from the right, so a larger X than the wall's tile means it has not passed
        // the wall yet.
        Assert.True(heavy.Transform.Position.X > driver.Tile(3, walls[0])!.Transform.Position.X, "the wall stands in front of the zombie");
    }

    [Fact]
    public void The_same_seed_gives_the_same_monkey()
    {
        // Each run gets a new monkey with the same seed, so neither starts from a state the other
        // left behind.
        var a = Run("day", new MonkeyPlayer(5), 5, seconds: 20);
        var b = Run("day", new MonkeyPlayer(5), 5, seconds: 20);
        Assert.Equal(a.Player!.ByKind, b.Player!.ByKind);
        Assert.Equal(a.Frames, b.Frames);
        Assert.Equal(a.Sun, b.Sun);
    }

    [Theory]
    [InlineData(new[] { "sim", "--level", "day", "--bot" }, true, false, null)]
    [InlineData(new[] { "sim", "--level", "day", "--monkey", "--seconds", "300", "--seed", "2" }, false, true, null)]
    [InlineData(new[] { "sim", "--level", "day", "--monkey" }, false, false, "--monkey needs --seconds N")]
    [InlineData(new[] { "sim", "--level", "day", "--bot", "--monkey", "--seconds", "5" }, false, false, "not both")]
    [InlineData(new[] { "shot", "--level", "day", "--bot", "--at", "1", "--out", "x.png" }, true, false, null)]
    [InlineData(new[] { "shot", "--level", "day", "--monkey", "--at", "1", "--out", "x.png" }, false, false, "shot does not take --monkey")]
    public void The_command_line_takes_bot_and_monkey_for_sim_only(string[] args, bool bot, bool monkey, string? error)
    {
        // In the rows with an error the two expected flags are only fillers: the method returns
        // before they are compared.
        if (error != null)
        {
            var ex = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
            Assert.Contains(error, ex.Message);
            return;
        }
        var cl = CommandLine.Parse(args);
        // The row for shot with --bot gets this far too; of the two flags it is --monkey that shot
        // refuses.
        Assert.Equal((bot, monkey), (cl.Bot, cl.Monkey));
    }
}
