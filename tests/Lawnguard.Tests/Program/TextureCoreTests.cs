using Lawnguard.Platform;

namespace Lawnguard.Tests.Program;

/// <summary>
/// The opaque core a sprite draws first into the depth buffer: every bilinear sample inside it must
/// read wholly opaque texels (or the pixels behind it would wrongly be hidden), and it should be the
/// largest such rectangle.
/// </summary>
public class TextureCoreTests
{
    private static readonly TextureRegion s_whole = new(default, 0, 0, 1, 1);

    /// <summary>RGBA pixels: alpha from the function of (x, y).</summary>
    private static byte[] Picture(int width, int height, Func<int, int, byte> alpha)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[(y * width + x) * 4 + 3] = alpha(x, y);
        return pixels;
    }

    public static TheoryData<string, int, int> Shapes => new()
    {
        { "disc", 40, 30 },
        { "ring", 48, 48 },
        { "two blocks", 50, 20 },
        { "holes", 36, 36 },
        { "soft edge", 30, 30 },
        { "opaque", 24, 16 },
    };

    private static byte Alpha(string shape, int x, int y, int w, int h)
    {
        float dx = x + 0.5f - w / 2f, dy = y + 0.5f - h / 2f, r = MathF.Sqrt(dx * dx + dy * dy);
        return shape switch
        {
            "disc" => r < h / 2f - 1 ? (byte)255 : r < h / 2f ? (byte)128 : (byte)0,
            "ring" => r < 22 && r > 9 ? (byte)255 : (byte)0,
            "two blocks" => (x >= 2 && x < 14 && y >= 3 && y < 17) || (x >= 20 && x < 48 && y >= 1 && y < 19) ? (byte)255 : (byte)0,
            "holes" => (x, y) is (5, 5) or (20, 8) or (12, 25) or (30, 30) or (17, 17) ? (byte)254 : (byte)255,
            "soft edge" => x < 3 || y < 3 || x >= w - 3 || y >= h - 3 ? (byte)200 : (byte)255,
            _ => 255,
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_sample_inside_the_core_reads_opaque_texels_only(string shape, int w, int h)
    {
        var pixels = Picture(w, h, (x, y) => Alpha(shape, x, y, w, h));
        var t = s_whole.WithCore(pixels, w, h);
        Assert.True(t.HasCore, shape);
        float u0 = t.CoreLeft * w, u1 = (1 - t.CoreRight) * w, v0 = t.CoreTop * h, v1 = (1 - t.CoreBottom) * h;
        Assert.True(u1 - u0 >= TextureRegion.MinCoreTexels - 1 && v1 - v0 >= TextureRegion.MinCoreTexels - 1, shape);
        // Sample points over the core, its edges included: a bilinear sample at (u, v) texels reads
        // the texels floor(u - 0.5) and the one after it, across and down, those of weight 0 aside.
        for (float u = u0; u <= u1; u += 0.125f)
            for (float v = v0; v <= v1; v += 0.125f)
            {
                int tx = (int)MathF.Floor(u - 0.5f), ty = (int)MathF.Floor(v - 0.5f);
                float fx = u - 0.5f - tx, fy = v - 0.5f - ty;
                for (int k = 0; k < 4; k++)
                {
                    int x = tx + (k & 1), y = ty + (k >> 1);
                    if (((k & 1) == 1 && fx == 0) || ((k >> 1) == 1 && fy == 0)) continue;
                    Assert.True(pixels[(y * w + x) * 4 + 3] == 255, $"{shape}: the sample at ({u}, {v}) reads texel ({x}, {y})");
                }
            }
    }

    [Theory]
    // A wholly opaque picture: all of it but half a texel more than bilinear sampling needs on each side.
    [InlineData("opaque", 24, 16, 1, 1, 23, 15)]
    // Two opaque blocks: the larger, x 20..47 and y 1..18, less a texel along each edge.
    [InlineData("two blocks", 50, 20, 21, 2, 47, 18)]
    public void The_core_is_the_largest_opaque_rectangle_less_a_texel(string shape, int w, int h, int left, int top, int right, int bottom)
    {
        var t = s_whole.WithCore(Picture(w, h, (x, y) => Alpha(shape, x, y, w, h)), w, h);
        Assert.Equal((left / (float)w, top / (float)h, (w - right) / (float)w, (h - bottom) / (float)h), (t.CoreLeft, t.CoreTop, t.CoreRight, t.CoreBottom));
        Assert.Equal((0f, 0f, 1f, 1f), (t.U0, t.V0, t.U1, t.V1));
    }

    [Theory]
    // Nothing opaque, a thin stroke, a small blot: no core, so nothing is drawn first.
    [InlineData(20, 20, 0, 0, 0, 0)]
    [InlineData(40, 20, 2, 5, 38, 9)]
    [InlineData(20, 20, 5, 5, 11, 11)]
    public void Pictures_without_a_core_worth_a_quad_get_none(int w, int h, int x0, int y0, int x1, int y1)
    {
        var t = s_whole.WithCore(Picture(w, h, (x, y) => x >= x0 && x < x1 && y >= y0 && y < y1 ? (byte)255 : (byte)100), w, h);
        Assert.False(t.HasCore);
        Assert.Equal(0f, t.CoreLeft + t.CoreTop + t.CoreRight + t.CoreBottom);
    }
}
