/*
 * Feeds good and broken headers to SvgInfo and WavInfo and checks the sizes, pivots, lengths and
 * error texts that come back. SVG rules are mostly tested on bare attribute strings through the
 * Svg helper, and a few real files show that errors also get a file and line. WAV input is built
 * in memory by WavBytes, whose defaults form a readable sound, so a test changes just the property
 * it is about. Errors from attributes alone are FormatExceptions made by the caller's factory;
 * reading a whole file or stream gives ContentExceptions.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Content;

/// <summary>The SVG and WAV header readers: sizes, pivots and lengths, and a clear error for every bad header.</summary>
public sealed class HeaderTests
{
    /// <summary>
    /// The last argument lets the caller choose the exception, since attributes alone have no file
    /// or line to report. FormatException is used here so that the tests see the bare detail text.
    /// </summary>
    private static SvgInfo Svg(string? width, string? height, string? viewBox, string? pivot) =>
        SvgInfo.FromAttributes(width, height, viewBox, pivot, detail => new FormatException(detail));

    /// <summary>
    /// Sizes are pixels divided by 100. The pivot becomes a fraction of the picture with y turned
    /// upwards: 42 / 118 is 0.356 and 1 - 86 / 96 is 0.104. With no pivot given the centre is used,
    /// and with no width and height the viewBox supplies the size. Where a viewBox is given, the
    /// pivot is divided by its size and not by the pixel size: in the last row 30 / 100 is 0.3 and
    /// 1 - 40 / 50 is 0.2.
    /// </summary>
    [Theory]
    [InlineData("118", "96", "0 0 118 96", "42 86", "(1.18, 0.96)", "(0.356, 0.104)")]
    [InlineData("100", "200", null, null, "(1, 2)", "(0.5, 0.5)")]
    [InlineData("100px", "50px", null, "50 50", "(1, 0.5)", "(0.5, 0)")]
    [InlineData("200", "100", null, "50 100", "(2, 1)", "(0.25, 0)")]
    [InlineData(null, null, "0 0 300 150", "0 0", "(3, 1.5)", "(0, 1)")]
    // The pivot is in drawing units: a picture drawn at twice its viewBox keeps its pivot on the same drawn point.
    [InlineData("236", "192", "0 0 118 96", "59 48", "(2.36, 1.92)", "(0.5, 0.5)")]
    [InlineData("200", "100", "0 0 100 50", "30 40", "(2, 1)", "(0.3, 0.2)")]
    public void Size_and_pivot_come_from_the_svg_root(string? width, string? height, string? viewBox, string? pivot, string size, string expectedPivot)
    {
        var info = Svg(width, height, viewBox, pivot);
        Assert.Equal((size, expectedPivot), (ContentFixture.Show(info.SizeUnits), ContentFixture.Show(info.PivotFraction)));
    }

    /// <summary>
    /// Numbers that parse can still be refused: 1e9 is a length but breaks the 8192 px limit, while
    /// 1e40, Infinity and units other than px are no length at all. A viewBox needs four numbers
    /// and a width above 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, "no width and height")]
    [InlineData("10", "10", null, "5", "data-pivot '5' is not 'X Y'")]
    [InlineData("10", "10", null, "5 NaN", "data-pivot '5 NaN' is not 'X Y'")]
    [InlineData("10", "10", null, "500 5", "lies far outside the picture")]
    [InlineData("10", "10", "0 0 x 10", null, "viewBox '0 0 x 10'")]
    [InlineData("10", "10", "0 0 0 10", null, "viewBox '0 0 0 10'")]
    [InlineData("10", "10", "0 0 10", null, "viewBox '0 0 10'")]
    [InlineData("1e9", "900", null, null, "the picture is 1000000000 × 900 px; a side may be at most 8192 px")]
    [InlineData("100", "1e40", null, null, "height '1e40' is not a length in px")]
    [InlineData("-5", "10", null, null, "width '-5' is not a length in px above 0")]
    [InlineData("100%", "10", null, null, "width '100%' is not a length in px")]
    [InlineData("10cm", "10", null, null, "width '10cm' is not a length in px")]
    [InlineData("Infinity", "10", null, null, "width 'Infinity' is not a length in px")]
    public void Bad_svg_headers_say_what_is_wrong(string? width, string? height, string? viewBox, string? pivot, string message)
    {
        var ex = Assert.Throws<FormatException>(() => Svg(width, height, viewBox, pivot));
        Assert.Contains(message, ex.Message);
    }

    /// <summary>
    /// The expected line is where the svg or wrong root element stands, so leading blank lines
    /// count. An empty file has no line to name and gives 0.
    /// </summary>
    [Theory]
    [InlineData("<svg width='10' height=10/>", 1, "the SVG cannot be read")]
    [InlineData("<?xml version='1.0'?>\n<html/>", 2, "the root element is <html>, expected <svg>")]
    [InlineData("", 0, "the SVG cannot be read")]
    [InlineData("\n\n<svg width='1e9' height='5'/>", 3, "the picture is 1000000000 × 5 px")]
    public void Unreadable_svg_files_give_file_line_and_what_is_wrong(string text, int line, string message)
    {
        using var fx = new ContentFixture();
        fx.Write("art/a.svg", text);
        // The second argument is the name shown in errors; the first is the real path on disk,
        // which must not appear in them.
        var ex = Assert.Throws<ContentException>(() => SvgInfo.Read(Path.Combine(fx.Root, "art/a.svg"), "content/art/a.svg"));
        Assert.Equal(("content/art/a.svg", line), (ex.File, ex.Line));
        Assert.Contains(message, ex.Detail);
    }

    /// <summary>
    /// Each row spoils one property of an otherwise readable sound. The default is 22050 Hz, one
    /// channel and 16 bits, which makes the correct byte rate 22050 × 1 × 2 = 44100, as the third
    /// row's message spells out.
    /// </summary>
    public static TheoryData<string, WavBytes, string> BadWavs => new()
    {
        { "no channels", new WavBytes { Channels = 0 }, "the sound has 0 channels" },
        { "byte rate 0", new WavBytes { ByteRate = 0 }, "the byte rate is 0" },
        { "byte rate wrong", new WavBytes { ByteRate = 1234 }, "the byte rate is 1234, but 22050 Hz × 1 channels × 2 bytes is 44100" },
        { "block align wrong", new WavBytes { BlockAlign = 3 }, "the block align is 3" },
        { "sample rate 0", new WavBytes { SampleRate = 0 }, "the sample rate is 0" },
        { "absurd sample rate", new WavBytes { SampleRate = 100_000_000 }, "at most 384000 Hz" },
        { "many channels", new WavBytes { Channels = 300 }, "the sound has 300 channels; at most 8" },
        { "12-bit", new WavBytes { Bits = 12 }, "12-bit samples are not supported" },
        { "16-bit float", new WavBytes { Format = 3 }, "float samples are 32-bit, not 16-bit" },
        { "compressed", new WavBytes { Format = 2 }, "WAV format 2 is not supported" },
        { "short fmt", new WavBytes { FmtSize = 8 }, "the fmt chunk is 8 bytes; it needs at least 16" },
        { "data first", new WavBytes { DataFirst = true }, "the data chunk comes before the fmt chunk" },
        { "no data", new WavBytes { NoData = true }, "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void Bad_wav_headers_say_what_is_wrong(string name, WavBytes wav, string message)
    {
        var ex = Assert.Throws<ContentException>(() => WavInfo.Read(new MemoryStream(wav.Build()), "content/audio/a.wav"));
        // The row's name is used only in the failure text, to tell which header went wrong.
        Assert.True(ex.Message.StartsWith("content/audio/a.wav: ", StringComparison.Ordinal) && ex.Message.Contains(message), $"{name}: {ex.Message}");
    }

    /// <summary>
    /// Each input gets one check further: the empty one has no RIFF header, the next has it but is
    /// not WAVE, and the last passes both and then ends before any fmt chunk.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], "no RIFF header")]
    [InlineData(new byte[] { 82, 73, 70, 70, 0, 0, 0, 0, 65, 86, 73, 32 }, "not WAVE")]
    [InlineData(new byte[] { 82, 73, 70, 70, 0, 0, 0, 0, 87, 65, 86, 69 }, "no fmt chunk")]
    public void Files_that_are_not_wavs_say_so(byte[] bytes, string message)
    {
        var ex = Assert.Throws<ContentException>(() => WavInfo.Read(new MemoryStream(bytes), "a.wav"));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Wav_length_counts_whole_frames_of_the_data_that_is_there()
    {
        // 132300 frames at 44100 Hz make 3 s, whatever the channel count. The extra chunk must be
        // skipped and not counted as sound.
        var stereo = WavInfo.Read(new MemoryStream(new WavBytes { Channels = 2, SampleRate = 44100, Frames = 44100 * 3, ExtraChunk = true }.Build()), "a.wav");
        Assert.Equal((2, 44100, 16, 3.0), (stereo.Channels, stereo.SampleRate, stereo.BitsPerSample, stereo.Seconds));

        var bytes = new WavBytes { Frames = 22050 }.Build();
        var cut = WavInfo.Read(new MemoryStream(bytes[..^11025]), "a.wav"); // the data chunk says 1 s; half a second is there
        // 22050 frames of 2 bytes are 44100 bytes, of which 33075 remain after the cut. That makes
        // 16537 whole frames, or 0.74998 s, hence the comparison to three decimals.
        Assert.Equal(0.75, cut.Seconds, 3);
        // 12 bytes of RIFF header, 24 of fmt chunk and 8 of data chunk header come before the
        // first sample.
        Assert.Equal(44, (int)cut.DataOffset);
    }
}
