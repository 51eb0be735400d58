using Lawnguard.Platform;

namespace Lawnguard.Tests.Program;

/// <summary>The empty margins a sprite's quad leaves out: only texels a bilinear sample could never read.</summary>
public class TextureTrimTests
{
    private static readonly TextureRegion s_whole = new(default, 0, 0, 1, 1);

    /// <summary>RGBA pixels, transparent but for the given texels.</summary>
    private static byte[] Picture(int width, int height, params (int x, int y)[] coloured)
    {
        var pixels = new byte[width * height * 4];
        foreach (var (x, y) in coloured) pixels[(y * width + x) * 4 + 3] = 200;
        return pixels;
    }

    [Theory]
    // A texel in the middle: one texel more is kept on every side.
    [InlineData(6, 5, 3, 2, 2, 1, 1, 1)]
    // Touching the left and top edges: nothing is trimmed there.
    [InlineData(6, 5, 0, 0, 0, 0, 4, 3)]
    // Next to the right and bottom edges: the spare texel is the last one.
    [InlineData(8, 4, 6, 2, 5, 1, 0, 0)]
    public void Margins_keep_a_texel_round_the_coloured_part(int w, int h, int x, int y, int left, int top, int right, int bottom)
    {
        var t = s_whole.Trimmed(Picture(w, h, (x, y)), w, h);
        Assert.Equal((left / (float)w, top / (float)h, right / (float)w, bottom / (float)h), (t.TrimLeft, t.TrimTop, t.TrimRight, t.TrimBottom));
        Assert.Equal((0f, 0f, 1f, 1f), (t.U0, t.V0, t.U1, t.V1));
    }

    [Fact]
    public void An_empty_picture_and_a_colour_in_any_channel()
    {
        var empty = s_whole.Trimmed(Picture(5, 5), 5, 5);
        Assert.Equal(0f, empty.TrimLeft + empty.TrimTop + empty.TrimRight + empty.TrimBottom);
        // A texel with colour but no alpha still counts as drawn (it would add to what is under it).
        var pixels = Picture(5, 5);
        pixels[(2 * 5 + 4) * 4] = 9;
        var t = s_whole.Trimmed(pixels, 5, 5);
        Assert.Equal((3 / 5f, 1 / 5f, 0f, 1 / 5f), (t.TrimLeft, t.TrimTop, t.TrimRight, t.TrimBottom));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_bilinear_sample_outside_the_kept_part_reads_no_colour(int seed)
    {
        var random = new Random(seed);
        int w = random.Next(3, 24), h = random.Next(3, 24);
        var coloured = new (int, int)[random.Next(1, 4)];
        for (int i = 0; i < coloured.Length; i++) coloured[i] = (random.Next(w), random.Next(h));
        var pixels = Picture(w, h, coloured);
        var t = s_whole.Trimmed(pixels, w, h);
        float keptX0 = t.TrimLeft * w, keptX1 = (1 - t.TrimRight) * w, keptY0 = t.TrimTop * h, keptY1 = (1 - t.TrimBottom) * h;
        int outside = 0;
        for (float u = 0.05f; u < w; u += 0.1f)
            for (float v = 0.05f; v < h; v += 0.1f)
            {
                if (u >= keptX0 && u <= keptX1 && v >= keptY0 && v <= keptY1) continue;
                outside++;
                Assert.Equal(0, Sample(pixels, w, h, u, v));
            }
        Assert.True(outside > 0 || t.TrimLeft + t.TrimTop + t.TrimRight + t.TrimBottom == 0);
    }

    /// <summary>The alpha a bilinear, edge-clamped sample at (u, v) texels reads, weighted.</summary>
    private static float Sample(byte[] pixels, int w, int h, float u, float v)
    {
        float fx = u - 0.5f, fy = v - 0.5f;
        int x = (int)MathF.Floor(fx), y = (int)MathF.Floor(fy);
        float ax = fx - x, ay = fy - y, sum = 0;
        for (int dy = 0; dy <= 1; dy++)
            for (int dx = 0; dx <= 1; dx++)
            {
                float weight = (dx == 0 ? 1 - ax : ax) * (dy == 0 ? 1 - ay : ay);
                int sx = Math.Clamp(x + dx, 0, w - 1), sy = Math.Clamp(y + dy, 0, h - 1);
                if (weight > 0) sum += weight * pixels[(sy * w + sx) * 4 + 3];
            }
        return sum;
    }
}
