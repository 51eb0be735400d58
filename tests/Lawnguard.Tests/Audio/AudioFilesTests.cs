namespace Lawnguard.Tests.Audio;

/// <summary>
/// The rendered clips in content/audio: every clip the players name is there, decodes as 16-bit PCM,
/// is audible, stays under the peak ceiling and has a sensible length; the two songs loop cleanly.
/// </summary>
public class AudioFilesTests
{
    private const int SampleRate = 22050;
    private const double CeilingDb = -1.0;
    private const double SilenceFloorDb = -40;

    private static readonly string[] s_effectNames =
    [
        "collectsun", "plantplants", "waterplant", "readysetplant", "xiaotuiche", "touchkacao", "bottonclip",
        "zombieeatyinxiao1", "zombieeatyinxiao2", "eaten", "dianjichanzi", "sunisnotenough", "thezombiesarecoming",
        "Lose", "bigwave", "lastwave", "levelchoose", "watermelonhit1", "watermelonhit2", "xiaopengu",
        "jianguoqiangbaozha", "wandousheshoushengji", "za", "potatomine", "Dandagu", "SanyecaoWind", "HuimieguBoom",
        "CherryBoomClip", "Woguahumm", "Dapengu", "Peahit1", "Peahit2", "Firepeahit", "Freezepea", "Hanbingguza",
        "Collectcoin", "CollectDiamend", "FallDiamend", "Bingchecome", "Bingcheboom", "ballonboom", "hittietong1",
        "hittietong2", "zhuangji", "chuansong",
    ];

    /// <summary>Clips that plants play from audio sources of their own.</summary>
    private static readonly string[] s_plantSourceNames = ["PingguoPaijipaofire", "Renzheqiezishua", "Shandianpi", "Guanglengtafangdian", "Xuligunhuisao", "Moshugupai",
        "Binglongcaochui", "Leilongcaofeilong", "Daodanfashe",
        "Junengshanzhubeam", "Chongnengyouzifire", "Baiguapush"];

    private static readonly string[] s_musicNames = ["Lookupatthesky", "Grasswalk"];

    public static TheoryData<string, bool> AllClips()
    {
        var data = new TheoryData<string, bool>();
        foreach (string name in s_effectNames.Concat(s_plantSourceNames))
        {
            data.Add(name, false);
        }

        foreach (string name in s_musicNames)
        {
            data.Add(name, true);
        }

        return data;
    }

    public static TheoryData<string> Songs() => new(s_musicNames);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_is_audible_unclipped_pcm_of_the_right_length(string name, bool music)
    {
        string path = ClipPath(name);
        Assert.True(File.Exists(path), $"missing {path}");

        var wav = WavFile.Read(path);
        Assert.True(wav.IsPcm16, $"{name}: format {wav.FormatTag}, {wav.BitsPerSample} bits");
        Assert.Equal(1, wav.Channels);
        Assert.Equal(SampleRate, wav.SampleRate);

        if (music)
        {
            Assert.InRange(wav.Seconds, 30, 60);
        }
        else
        {
            Assert.InRange(wav.Seconds, 0.05, 5);
        }

        double peakDb = WavFile.ToDb(wav.Peak());
        Assert.True(peakDb <= CeilingDb + 0.05, $"{name}: peak {peakDb:F2} dBFS is above {CeilingDb} dBFS");
        double rmsDb = WavFile.ToDb(wav.Rms());
        Assert.True(rmsDb > SilenceFloorDb, $"{name}: RMS {rmsDb:F1} dBFS is near silence");

        // Game sounds answer an event, so they must not open with a gap.
        int opening = Math.Min(wav.Samples.Length, SampleRate / 10);
        double openingPeak = wav.Samples.Take(opening).Max(x => Math.Abs((double)x));
        Assert.True(WavFile.ToDb(openingPeak) > -30, $"{name}: nothing audible in the first 100 ms");
    }

    [Fact]
    public void Audio_folder_holds_exactly_the_named_clips()
    {
        var expected = s_effectNames.Concat(s_plantSourceNames).Concat(s_musicNames).Select(n => n + ".wav").Order(StringComparer.Ordinal);
        var actual = Directory.GetFiles(AudioDir(), "*.wav").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(expected, actual);
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void Song_loops_without_a_click_or_a_gap(string name)
    {
        var wav = WavFile.Read(ClipPath(name));
        var x = wav.Samples;
        int n = x.Length;

        // The first and last samples are close, and the step from the last back to the first is an
        // ordinary step for the 20 ms of music on either side of the join (a click stands out from them).
        double join = Math.Abs(x[0] - (double)x[n - 1]);
        Assert.True(join < 0.05, $"{name}: first and last samples differ by {join:F4} of full scale");
        int window = SampleRate / 50;
        var steps = new List<double>();
        for (int i = n - window; i < n - 1; i++)
        {
            steps.Add(Math.Abs(x[i + 1] - (double)x[i]));
        }

        for (int i = 0; i < window; i++)
        {
            steps.Add(Math.Abs(x[i + 1] - (double)x[i]));
        }

        steps.Sort();
        double localStep = steps[(int)(steps.Count * 0.95)];
        Assert.True(join <= 2 * localStep, $"{name}: join step {join:F4} is a click next to local steps of {localStep:F4}");

        // Music plays on through the join and never drops out: every second of it is audible,
        // including the last one (a render that fades out or stops early would not loop).
        for (int second = 0; second + SampleRate <= n; second += SampleRate)
        {
            double db = WavFile.ToDb(wav.Rms(second, SampleRate));
            Assert.True(db > -35, $"{name}: second {second / SampleRate} is near silent ({db:F1} dBFS)");
        }

        double endDb = WavFile.ToDb(wav.Rms(n - SampleRate / 4, SampleRate / 4));
        Assert.True(endDb > -35, $"{name}: the last quarter second is near silent ({endDb:F1} dBFS)");
    }

    [Fact]
    public void Reader_rejects_files_that_are_not_wave_and_skips_unknown_chunks()
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Parse("RIFX\0\0\0\0WAVE"u8.ToArray()));

        // A list chunk before the format must be skipped; odd-sized chunks are padded to even length.
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(0);
            w.Write("WAVE"u8);
            w.Write("LIST"u8);
            w.Write(3);
            w.Write("abc\0"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(SampleRate);
            w.Write(SampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(4);
            w.Write((short)16384);
            w.Write(short.MinValue);
        }

        var wav = WavFile.Parse(stream.ToArray());
        Assert.True(wav.IsPcm16);
        Assert.Equal([0.5f, -1f], wav.Samples);
    }

    private static string ClipPath(string name) => Path.Combine(AudioDir(), name + ".wav");

    private static string AudioDir() => Path.Combine(RepoRoot(), "content", "audio");

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lawnguard.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Lawnguard.slnx above " + AppContext.BaseDirectory);
    }
}
