/*
 * Checks how content refers to pictures, clips and animation controllers, and what happens when
 * these are missing or malformed. Tests write small files through ContentFixture, load them as a
 * ContentLibrary, and compare the fields of ContentProbe components with what the library returns
 * for the same key. Problems that don't stop loading are read from Validate afterwards, while a
 * malformed controller makes Load itself throw. Wav builds the sound files in memory, so that a
 * clip's expected length follows from its arguments.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>Pictures (SVG headers), clips (WAV headers) and controllers named by content.</summary>
public sealed class AssetTests
{
    [Fact]
    public void Pictures_and_clips_are_found_by_key_and_shared_by_every_reference()
    {
        using var fx = new ContentFixture();
        // The XML declaration and the comment come before the svg element, so the header reader
        // has to get past both to find the size.
        fx.Write("art/plants/pea/head.svg", "<?xml version=\"1.0\"?>\n<!-- pea -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"118\" height=\"96\" data-pivot=\"42 86\"><g/></svg>");
        // 11025 samples at 22050 per second last 0.5 s, the length expected below.
        fx.WriteBytes("audio/Peahit.wav", Wav(sampleRate: 22050, channels: 1, bytesPerSample: 2, samples: 11025));
        // The first probe names its assets with tags and the second with plain text, where the
        // field's type decides what is loaded. Both must give the same objects.
        fx.Template("p", "name: p\ncomponents:\n  - ContentProbe: { sprite: !sprite plants/pea/head, clip: !clip Peahit }\n  - ContentProbe: { sprite: plants/pea/head, clip: Peahit }\n");
        var lib = fx.Load();
        var probes = lib.GetTemplate("p")!.GetComponents<ContentProbe>();
        var sprite = lib.GetSprite("plants/pea/head")!;
        Assert.Same(sprite, probes[0].sprite);
        Assert.Same(sprite, probes[1].sprite);
        // Sizes are pixels divided by 100, so 118 by 96 becomes 1.18 by 0.96. The pivot is a
        // fraction of the size with y counted from the bottom: 42 / 118 = 0.356 and 1 - 86 / 96 =
        // 0.104.
        Assert.Equal(("(1.18, 0.96)", "(0.356, 0.104)", false), (ContentFixture.Show(sprite.Size), ContentFixture.Show(sprite.Pivot), sprite.Missing));
        Assert.Same(lib.GetAudioClip("Peahit"), probes[0].clip);
        Assert.Equal(0.5f, probes[1].clip!.Length, 4);
        Assert.Empty(lib.Validate());
    }

    [Fact]
    public void Missing_pictures_clips_and_controllers_load_as_placeholders_and_are_reported()
    {
        using var fx = new ContentFixture();
        // Kept apart from the template text so that Col can work out the expected columns from the
        // same string.
        const string line = "  - ContentProbe: { sprite: !sprite plants/none, clip: !clip silence, controller: !controller plants/none }";
        fx.Template("p", "name: p\ncomponents:\n" + line + "\n");
        var lib = fx.Load();
        var probe = lib.GetTemplate("p")!.GetComponent<ContentProbe>()!;
        Assert.True(probe.sprite!.Missing);
        Assert.Equal("plants/none", probe.sprite.Key);
        // A missing picture or clip still gives an object, here with Missing set or length 0, but
        // a missing controller leaves the field null.
        Assert.Equal(0, probe.clip!.Length);
        Assert.Null(probe.controller);
        var problems = lib.Validate().Select(p => p.ToString()).ToList();
        // Columns in messages count from 1 and IndexOf from 0, hence the added 1. The line is 3
        // because the name and components lines come before it.
        int Col(string token) => line.IndexOf(token, StringComparison.Ordinal) + 1;
        Assert.Contains($"content/templates/p.yaml:3:{Col("!sprite")}: picture 'plants/none' not found (content/art/plants/none.svg)", problems);
        Assert.Contains($"content/templates/p.yaml:3:{Col("!clip")}: clip 'silence' not found (content/audio/silence.wav)", problems);
        Assert.Contains($"content/templates/p.yaml:3:{Col("!controller")}: controller 'plants/none' not found (content/anim/plants/none.yaml)", problems);
        // The exact count shows that nothing is reported twice and nothing else is wrong.
        Assert.Equal(3, problems.Count);
    }

    [Fact]
    public void Controllers_load_through_the_animation_loader_and_report_their_missing_pictures()
    {
        using var fx = new ContentFixture();
        fx.Write("anim/plants/pea.yaml", """
            clips:
              idle: { length: 1, loop: true, sprites: { head: [[0, plants/pea/nohead]] } }
            states:
              idle: idle
            default: idle
            """);
        fx.Template("p", "name: p\ncomponents:\n  - ContentProbe: { controller: !controller plants/pea }\n  - ContentProbe: { controller: plants/pea }\n");
        var lib = fx.Load();
        var probes = lib.GetTemplate("p")!.GetComponents<ContentProbe>();
        Assert.Equal("plants/pea", probes[0].controller!.Name);
        Assert.Same(probes[0].controller, probes[1].controller);
        Assert.Same(probes[0].controller, lib.GetController("plants/pea"));
        // The picture is named only inside the controller, so this shows that validation follows
        // controllers too. The message gives the file without line or column.
        Assert.Contains(lib.Validate(), p => p.ToString() == "content/anim/plants/pea.yaml: picture 'plants/pea/nohead' not found (content/art/plants/pea/nohead.svg)");
    }

    [Fact]
    public void A_broken_controller_stops_loading_with_its_own_file()
    {
        using var fx = new ContentFixture();
        fx.Write("anim/bad.yaml", "states:\n  idle: nope\n");
        fx.Template("p", "name: p\ncomponents:\n  - ContentProbe: { controller: bad }\n");
        var ex = Assert.Throws<ContentException>(() => fx.Load());
        // The place must be in the controller's file, not in the template that refers to it.
        Assert.StartsWith("content/anim/bad.yaml:2:", ex.Location);
    }

    [Fact]
    public void Wav_headers_with_extra_chunks_give_the_length_of_the_data()
    {
        using var fx = new ContentFixture();
        fx.WriteBytes("audio/a.wav", Wav(sampleRate: 44100, channels: 2, bytesPerSample: 2, samples: 44100 * 3, extraChunk: true));
        // Three bytes are too few for a RIFF header. No template uses this clip, and loading
        // succeeds, yet validation must report it.
        fx.WriteBytes("audio/broken.wav", [1, 2, 3]);
        var lib = fx.Load();
        Assert.Equal(3f, lib.GetAudioClip("a")!.Length, 4);
        Assert.Contains(lib.Validate(), p => p.File == "content/audio/broken.wav" && p.Message.Contains("RIFF"));
    }

    /// <summary>
    /// Builds an uncompressed WAV file filled with silence. The samples argument counts per
    /// channel, so the length in seconds is samples / sampleRate, whatever the channels: 44100 * 3
    /// at 44100 gives 3 s and 529200 data bytes in 16-bit stereo.
    /// </summary>
    private static byte[] Wav(int sampleRate, int channels, int bytesPerSample, int samples, bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int data = samples * channels * bytesPerSample;
        w.Write("RIFF"u8);
        // The RIFF size is left at 0, so the expected lengths can't come from this field.
        w.Write(0);
        w.Write("WAVE"u8);
        // The chunk declares 3 bytes but takes up 4, since RIFF chunks start at even offsets. A
        // reader that skips only 3 would miss the fmt chunk.
        if (extraChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); } // odd size, padded
        w.Write("fmt "u8);
        // A plain PCM fmt chunk has 16 bytes: the six fields that follow, of 2, 2, 4, 4, 2 and 2
        // bytes.
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bytesPerSample);
        w.Write((short)(channels * bytesPerSample));
        w.Write((short)(bytesPerSample * 8));
        w.Write("data"u8);
        w.Write(data);
        w.Write(new byte[data]);
        w.Flush();
        return ms.ToArray();
    }
}
