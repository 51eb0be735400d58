/*
 * Checks how the effect player turns a request into sound: the request claims one of 20 sources
 * and sets its clip and volume at once, the next frame starts it, and the source is freed when the
 * clip has run out. Tests build a world with Make, call an operation, then step frames to move the
 * player on. The field minnotusesource tells which source the latest request took, and a source
 * with a non-null clip counts as taken. The clock's time scale decides whether sources start,
 * pause or resume.
 */
using System.Reflection;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Audio;

/// <summary>The effect player: what each request plays, the 20-source pool, pausing and freeing.</summary>
public class SoundYinxiaoTests
{
    /// <summary>
    /// Found by reflection, so a clip field added to the player gets a test clip without a change
    /// here. Only public instance fields of exactly the type AudioClip count.
    /// </summary>
    private static readonly FieldInfo[] s_clipFields = typeof(SoundYinxiao)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.FieldType == typeof(AudioClip))
        .ToArray();

    /// <summary>A world holding only the effect player, every clip field given a clip named after it.</summary>
    internal static (World world, SoundYinxiao player) Make(float clipLength = 0.5f, int seed = 7)
    {
        var world = new World(seed);
        var o = world.CreateObject("SoundYinxiao");
        var player = o.AddComponent<SoundYinxiao>();
        // The clip's key is its field's name, which is why tests can compare Key with a name such
        // as "collectsun".
        foreach (var f in s_clipFields) f.SetValue(player, new AudioClip(f.Name, clipLength));
        return (world, player);
    }

    private static void Frames(World w, int n) { for (int i = 0; i < n; i++) w.Step(); }

    /// <summary>
    /// A source is busy from the request on, before it sounds, so after a request and before the
    /// next step Busy can be 1 while Playing is still 0.
    /// </summary>
    private static int Busy(SoundYinxiao p) => p.AudioSource.Count(s => s.clip != null);
    private static int Playing(SoundYinxiao p) => p.AudioSource.Count(s => s.IsPlaying);

    [Fact]
    public void The_player_has_45_clips_and_registers_itself_with_its_world()
    {
        Assert.Equal(45, s_clipFields.Length);
        var (world, player) = Make();
        var other = new World(2);
        Assert.Same(player, SoundYinxiao.InstanceYinxiao(world));
        // A second world gets null, so the lookup must be kept per world; one shared static player
        // would fail here.
        Assert.Null(SoundYinxiao.InstanceYinxiao(other));
        Assert.Equal(SoundYinxiao.SourceCount, player.AudioSource.Length);
        Assert.All(player.AudioSource, s => Assert.Equal(AudioMixer.EffectsGroup, s.outputGroup));

        world.Destroy(player.SceneObject);
        world.Step();
        Assert.Null(SoundYinxiao.InstanceYinxiao(world));
    }

    /// <summary>
    /// Each row holds a method name, the clips the method may choose from and the volume. The name
    /// is resolved by reflection, so a renamed operation fails when the test runs, not when it
    /// compiles. Two operations may share a clip: plantplants plays at 1 for ShovelAudio and at 0.3
    /// for PlantplantsAudio.
    /// </summary>
    public static TheoryData<string, string[], float> Operations => new()
    {
        { "TouchkacaoAudio", ["touchkacao"], 0.3f },
        { "LoseAudio", ["Lose"], 0.8f },
        { "CollectSunAudio", ["collectsun"], 1f },
        { "LevelChooseAudio", ["levelchoose"], 1f },
        { "BigWaveAudio", ["bigwave"], 1f },
        { "LastWaveAudio", ["lastwave"], 1f },
        { "EatenAudio", ["eaten"], 0.2f },
        { "ChuansongAudio", ["chuansong"], 0.5f },
        { "FirstOneAudio", ["thezombiesarecoming"], 1f },
        { "ShovelAudio", ["plantplants"], 1f },
        { "SunisnotenoughAudio", ["sunisnotenough"], 1f },
        { "TouchchanziAudio", ["dianjichanzi"], 1f },
        { "ZhuangjiAudio", ["zhuangji"], 0.7f },
        { "ZombieeatAudio", ["zombieeatyinxiao1", "zombieeatyinxiao2"], 0.2f },
        { "BottonAudio", ["bottonclip"], 1f },
        { "CollectcoinAudio", ["Collectcoin"], 1f },
        { "CollectDiamentAudio", ["CollectDiamend"], 1f },
        { "FallDiamentAudio", ["FallDiamend"], 1f },
        { "PlantplantsAudio", ["plantplants"], 0.3f },
        { "WaterPlantAudio", ["waterplant"], 0.5f },
        { "ReadysetPlantAudio", ["readysetplant"], 1f },
        { "XiaotuicheAudio", ["xiaotuiche"], 1f },
        { "HuimieguBomAudio", ["HuimieguBoom"], 1f },
        { "HanbingguAudio", ["Hanbingguza"], 1f },
        { "PotatomineAudio", ["potatomine"], 1f },
        { "BingcheboomAudio", ["Bingcheboom"], 0.7f },
        { "BallonboomAudio", ["ballonboom"], 1f },
        { "BingchecomeAudio", ["Bingchecome"], 0.7f },
        { "JianguoqiangboomAudio", ["jianguoqiangbaozha"], 0.7f },
        { "WandousheshoushengjiAudio", ["wandousheshoushengji"], 1f },
        { "CherryBoomAudio", ["CherryBoomClip"], 1f },
        { "WoguahummAudio", ["Woguahumm"], 1f },
        { "SanyecaoAudio", ["SanyecaoWind"], 1f },
        { "HittietongAudio", ["hittietong1", "hittietong2"], 0.3f },
        { "FirePeahitAudio", ["Firepeahit"], 0.5f },
        { "FreezePeahitAudio", ["Freezepea"], 0.5f },
        { "WaterMelonHit1Audio", ["watermelonhit1", "watermelonhit2"], 0.8f },
        { "PeahitAudio", ["Peahit1", "Peahit2"], 0.5f },
        { "DandaguAudio", ["Dandagu"], 1f },
        { "DapenguAudio", ["Dapengu"], 0.3f },
        { "ZaAudio", ["za"], 1f },
        { "XiaopenguAudio", ["xiaopengu"], 0.3f },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_request_claims_a_source_with_its_clip_and_volume_and_plays_on_the_next_frame(string operation, string[] clips, float volume)
    {
        var (world, player) = Make();
        world.Step();
        typeof(SoundYinxiao).GetMethod(operation)!.Invoke(player, null);

        // Read only after the request, because the request itself sets the index. The pool is
        // empty, so source 0 is taken.
        var source = player.AudioSource[player.minnotusesource];
        Assert.Equal(0, player.minnotusesource);
        Assert.Contains(source.clip!.Key, clips);
        Assert.Equal(volume, source.volume);
        Assert.False(source.loop);
        // Claiming and starting are separate: the clip is set, but nothing sounds until the step
        // below.
        Assert.False(source.IsPlaying);

        world.Step();
        Assert.True(source.IsPlaying);
        Assert.True(player.ClipUsed[0]);
        // The world counts requests under the operation's method name.
        Assert.Equal(1, world.Audio.Requests[operation]);
    }

    [Fact]
    public void The_table_covers_every_public_sound_operation()
    {
        // The two sets are compared whole, so an operation without a row fails and so does a row
        // without an operation. DeclaredOnly keeps inherited methods out of the comparison.
        var listed = Operations.Select(row => (string)row[0]).ToHashSet();
        var declared = typeof(SoundYinxiao).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.EndsWith("Audio", StringComparison.Ordinal)).Select(m => m.Name).ToHashSet();
        Assert.Equal(declared.Order(), listed.Order());
    }

    [Theory]
    // operation, first clip, chance of the first clip
    [InlineData("ZombieeatAudio", "zombieeatyinxiao1", 0.3)]
    [InlineData("PeahitAudio", "Peahit1", 0.5)]
    [InlineData("HittietongAudio", "hittietong1", 0.5)]
    [InlineData("WaterMelonHit1Audio", "watermelonhit1", 0.5)]
    public void Two_clip_operations_pick_the_first_clip_with_their_chance(string operation, string firstClip, double chance)
    {
        var (world, player) = Make();
        var method = typeof(SoundYinxiao).GetMethod(operation)!;
        int first = 0, n = 2000;
        for (int i = 0; i < n; i++)
        {
            method.Invoke(player, null);
            if (player.AudioSource[player.minnotusesource].clip!.Key == firstClip) first++;
            // Frees the source by hand, since no frame runs in this loop to do it. Otherwise the
            // pool would be full after 20 requests.
            player.AudioSource[player.minnotusesource].clip = null;
        }
        // With 2000 draws the standard deviation of the share is about 0.011 at a chance of 0.5,
        // so a margin of 0.05 is more than four deviations wide, yet still tells 0.3 from 0.5.
        Assert.InRange(first / (double)n, chance - 0.05, chance + 0.05);
    }

    [Fact]
    public void Twenty_one_requests_in_one_frame_fill_the_pool_and_the_last_replaces_source_0()
    {
        var (world, player) = Make();
        world.Step();
        // No frame runs between the requests, so claims alone must keep sources apart: request 0
        // takes source 0, and request 19 takes source 19.
        for (int i = 0; i < 20; i++)
        {
            player.PeahitAudio();
            Assert.Equal(i, player.minnotusesource);
        }
        player.LoseAudio();
        Assert.Equal(0, player.minnotusesource);
        Assert.Equal("Lose", player.AudioSource[0].clip!.Key);
        Assert.Equal(0.8f, player.AudioSource[0].volume);

        world.Step();
        Assert.Equal(20, Playing(player));
        // An entry of clipIsNull is true while its source holds a clip, so read it as "busy".
        Assert.All(player.clipIsNull, busy => Assert.True(busy));
    }

    [Fact]
    public void A_request_on_a_full_pool_replaces_the_sound_playing_on_source_0_and_plays_the_new_clip()
    {
        // Clips of 2 s outlast the three frames below, so the pool is still full when the next
        // request comes.
        var (world, player) = Make(clipLength: 2f);
        for (int i = 0; i < 20; i++) player.PeahitAudio();
        Frames(world, 3);
        Assert.Equal(20, Playing(player));

        player.LoseAudio();
        world.Step();
        Assert.True(player.AudioSource[0].IsPlaying);
        // PlayingClip is checked rather than clip, because setting a new clip does not by itself
        // prove that the old sound gave way to it.
        Assert.Equal("Lose", player.AudioSource[0].PlayingClip!.Key);
    }

    /// <summary>
    /// The limit is inclusive: 0.3 pauses and 0.31 does not.
    /// </summary>
    [Theory]
    // time scale, effects paused
    [InlineData(0f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.31f, false)]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    public void Sounds_pause_at_time_scale_0_3_or_lower_and_resume_above_it(float scale, bool paused)
    {
        var (world, player) = Make(clipLength: 3f);
        player.CollectSunAudio();
        world.Step();
        Assert.True(player.AudioSource[0].IsPlaying);

        world.Clock.TimeScale = scale;
        Frames(world, 5);
        Assert.Equal(paused, player.ispaused);
        Assert.Equal(!paused, player.AudioSource[0].IsPlaying);
        // IsPlaying is false for a stopped source too; IsPaused shows that the sound was kept to
        // be resumed.
        Assert.Equal(paused, player.AudioSource[0].IsPaused);

        world.Clock.TimeScale = 1f;
        Frames(world, 2);
        Assert.False(player.ispaused);
        Assert.True(player.AudioSource[0].IsPlaying);
    }

    [Fact]
    public void A_request_while_paused_is_claimed_at_once_but_starts_only_above_0_3()
    {
        var (world, player) = Make();
        world.Clock.TimeScale = 0f;
        // This step lets the player see the scale of 0 before the request is made.
        world.Step();
        player.CollectSunAudio();
        Assert.Equal("collectsun", player.AudioSource[0].clip!.Key);

        Frames(world, 30);
        Assert.False(player.AudioSource[0].IsPlaying);
        world.Clock.TimeScale = 0.3f;
        Frames(world, 30);
        Assert.False(player.AudioSource[0].IsPlaying);
        // ClipUsed turns true when the source starts, not when it is claimed, so a waiting request
        // still shows false.
        Assert.False(player.ClipUsed[0]);

        world.Clock.TimeScale = 1f;
        world.Step();
        Assert.True(player.AudioSource[0].IsPlaying);
    }

    [Fact]
    public void A_finished_source_is_freed_after_its_clip_length_and_taken_first_again()
    {
        var (world, player) = Make(clipLength: 0.5f);
        player.CollectSunAudio();
        player.PeahitAudio();
        world.Step();
        Assert.Equal(2, Busy(player));

        // At 60 frames a second, 25 frames are about 0.42 s, short of the clip's 0.5 s. The 7 more
        // below bring it to about 0.53 s.
        Frames(world, 25);
        Assert.Equal(2, Busy(player));
        Frames(world, 7); // 0.5 s and a frame or two after the start
        Assert.Equal(0, Busy(player));
        Assert.All(player.ClipUsed, used => Assert.False(used));

        // Both sources are free again, and the lowest free one is taken.
        player.LoseAudio();
        Assert.Equal(0, player.minnotusesource);
    }

    [Fact]
    public void In_fast_mode_a_source_is_freed_only_once_its_clip_has_really_finished()
    {
        var (world, player) = Make(clipLength: 1f);
        world.Clock.TimeScale = 2f;
        player.CollectSunAudio();
        world.Step();
        var source = player.AudioSource[0];

        // At scale 2, 35 frames are about 1.17 s of game time but only 0.58 s of real time, so
        // freeing by game time would cut the clip short.
        Frames(world, 35); // more than 1 s of game time, less than 1 s of real time
        Assert.True(source.IsPlaying);
        Assert.NotNull(source.clip);

        // 75 frames in all make 1.25 s of real time, past the clip's 1 s.
        Frames(world, 40); // the clip has played for more than its real length
        Assert.False(source.IsPlaying);
        Assert.Null(source.clip);
    }

    [Fact]
    public void A_sound_paused_by_slow_motion_is_not_thrown_away_while_it_waits()
    {
        var (world, player) = Make(clipLength: 1f);
        player.CollectSunAudio();
        world.Step();
        world.Clock.TimeScale = 0.2f;
        // The same 600 frames are 10 s of real time, so a countdown on either clock that ran on
        // through the pause would have freed the source.
        Frames(world, 600); // 2 s of game time, far past the clip's length
        Assert.Equal("collectsun", player.AudioSource[0].clip!.Key);

        world.Clock.TimeScale = 1f;
        world.Step();
        Assert.True(player.AudioSource[0].IsPlaying);
        // 80 frames are about 1.33 s, enough for the whole 1 s clip to play out and its source to
        // be freed.
        Frames(world, 80);
        Assert.Null(player.AudioSource[0].clip);
    }

    [Fact]
    public void A_missing_clip_is_reported_once_and_claims_nothing()
    {
        var (world, player) = Make();
        // A null clip field is a case the player handles: the request leaves the pool alone and
        // logs the field's name, and a repeat adds no second line.
        player.Lose = null;
        player.LoseAudio();
        player.LoseAudio();
        Assert.Equal(0, Busy(player));
        Assert.Single(world.Log.Lines, l => l.Text.Contains("SoundYinxiao.Lose", StringComparison.Ordinal));
    }

    /// <summary>
    /// The log line is compared whole and case-sensitively, and it is written during the request,
    /// with no frame stepped.
    /// </summary>
    [Theory]
    [InlineData("SunisnotenoughAudio", "sunisnotenough")]
    [InlineData("BottonAudio", "bottonaudio")]
    public void Some_requests_write_a_diagnostic_line(string operation, string line)
    {
        var (world, player) = Make();
        typeof(SoundYinxiao).GetMethod(operation)!.Invoke(player, null);
        Assert.Contains(world.Log.Lines, l => l.Text == line);
    }
}
