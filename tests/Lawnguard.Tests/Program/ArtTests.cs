/*
 * Checks how SVG art becomes pictures: SvgInfo reads the size and pivot, SvgRasterizer draws the
 * pixels, ArtCache keeps drawn pictures on disk, and ArtCatalog finds art by key. The first three
 * are tested on small drawings written to a temp folder, the catalog on the real content folder.
 * Pixel rows count from the top but the pivot fraction counts from the bottom, so tests that
 * compare the two have to flip y.
 */
using Lawnguard.Art;
using Lawnguard.Content;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Program;

public class ArtTests
{
    /// <summary>
    /// The left half is red and the right half is empty, so one picture gives both an opaque and a
    /// transparent pixel to test. The pivot is at the bottom edge, a quarter of the way across.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20" data-pivot="10 20"><rect x="0" y="0" width="20" height="20" fill="#ff0000"/></svg>""";

    [Fact]
    public void Svg_size_and_pivot_become_world_units_from_the_bottom_left()
    {
        var dir = Directory.CreateTempSubdirectory("lawnguard-art");
        try
        {
            var path = Path.Combine(dir.FullName, "a.svg");
            File.WriteAllText(path, Svg);
            var info = SvgInfo.Read(path);
            // A unit is 100 px, so 40 × 20 px becomes 0.4 × 0.2.
            Assert.Equal(new System.Numerics.Vector2(0.4f, 0.2f), info.SizeUnits);
            // The pivot x is 10 / 40 = 0.25. Its y of 20 is the full height down from the top,
            // which is 0 when measured from the bottom.
            Assert.Equal(new System.Numerics.Vector2(0.25f, 0f), info.PivotFraction);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void The_pivot_lands_on_the_drawn_point_it_names_when_the_viewbox_is_scaled()
    {
        // Drawn at twice its viewBox: the pivot (30, 40) in drawing units is the red dot, drawn at (60, 80) px.
        const string scaled = """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 100 50" data-pivot="30 40"><rect x="29" y="39" width="2" height="2" fill="#ff0000"/></svg>""";
        var dir = Directory.CreateTempSubdirectory("lawnguard-art");
        try
        {
            var path = Path.Combine(dir.FullName, "a.svg");
            File.WriteAllText(path, scaled);
            var info = SvgInfo.Read(path);
            var image = SvgRasterizer.Rasterize(path, 1f);
            Assert.Equal((200, 100), (image.Width, image.Height));
            // The pivot fraction is (30 / 100, 1 - 40 / 50) = (0.3, 0.2). Times the picture's
            // size, with y flipped back to count from the top, that gives x = 0.3 · 200 = 60 and y
            // = 0.8 · 100 = 80.
            int x = (int)(info.PivotFraction.X * image.Width), y = (int)((1 - info.PivotFraction.Y) * image.Height);
            Assert.Equal((60, 80), (x, y));
            // Pixels lie row by row with four bytes each, in the order red, green, blue, alpha.
            int i = (y * image.Width + x) * 4;
            Assert.Equal((255, 0, 255), (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 3]));
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void Rasterised_picture_is_premultiplied_and_the_disk_cache_serves_a_warm_start()
    {
        var dir = Directory.CreateTempSubdirectory("lawnguard-art");
        try
        {
            var path = Path.Combine(dir.FullName, "a.svg");
            File.WriteAllText(path, Svg);
            var cache = new ArtCache(Path.Combine(dir.FullName, "cache"));
            // Scale 2 turns 40 × 20 into 80 × 40, so the red half now ends at x = 40; the samples
            // at x = 10 and x = 70 lie well inside each half.
            var first = cache.Get(path, 2f);
            Assert.Equal((80, 40), (first.Width, first.Height));
            int Px(RasterImage im, int x, int y) => (y * im.Width + x) * 4;
            Assert.Equal(255, first.Pixels[Px(first, 10, 10)]);        // red on the left half
            Assert.Equal(255, first.Pixels[Px(first, 10, 10) + 3]);
            Assert.Equal(0, first.Pixels[Px(first, 70, 10) + 3]);      // transparent on the right
            Assert.Equal(0, first.Pixels[Px(first, 70, 10)]);          // premultiplied: no colour where there is no alpha
            Assert.Equal((0, 1), (cache.Hits, cache.Misses));

            // A new cache object over the same folder has nothing in memory, so its hit can only
            // come from what the first one left on disk.
            var warm = new ArtCache(cache.Folder);
            var second = warm.Get(path, 2f);
            Assert.Equal((1, 0), (warm.Hits, warm.Misses));
            Assert.Equal(first.Pixels, second.Pixels);

            // The path and the scale stay the same, and so does the length of the text, so none of
            // these can be what tells the new picture from the old.
            File.WriteAllText(path, Svg.Replace("#ff0000", "#00ff00"));   // a changed file is a new key
            var changed = new ArtCache(cache.Folder).Get(path, 2f);
            Assert.Equal(255, changed.Pixels[Px(changed, 10, 10) + 1]);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void Missing_art_is_marked_and_keys_cannot_leave_the_art_folder()
    {
        var art = new ArtCatalog(ContentRoot.Find());
        Assert.True(art.Get("level/no_such_picture").Missing);
        // A key that climbs out of the folder is answered like a missing picture, without an
        // exception, and PathOf gives null for one.
        Assert.True(art.Get("../project").Missing);
        Assert.Null(art.PathOf("../../x"));
        // A real key has to be found too, or a catalog that marked everything as missing would
        // pass this test.
        Assert.False(art.Get("plants/wandousheshou/head").Missing);
    }
}
