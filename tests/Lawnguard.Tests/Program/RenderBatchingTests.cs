/*
 * Tests the parts of drawing that work without a window. ShelfPacker.Place gives each rectangle a
 * page and a corner, Renderer.OutsideView decides whether a quad can be skipped, and Material
 * exposes one named float as its effect value. The last two tests build a World, change layers and
 * active states between calls to InDrawOrder, and so check that the order follows changes made
 * after the first call.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Platform;

namespace Lawnguard.Tests.Program;

/// <summary>The window's batching pieces that need no window: atlas placement, view culling, draw order, effect values.</summary>
public class RenderBatchingTests
{
    [Theory]
    [InlineData(64, new[] { 10, 10, 10, 10, 10, 10, 10 })]
    [InlineData(64, new[] { 60, 5, 60, 5, 30, 30, 30 })]
    [InlineData(100, new[] { 33, 33, 33, 33, 99, 1, 50, 50, 50, 50, 50 })]
    [InlineData(16, new[] { 16, 16, 16, 8, 8, 8, 8, 8 })]
    public void Placed_rectangles_stay_on_their_page_and_never_overlap(int page, int[] sides)
    {
        var packer = new ShelfPacker(page);
        var placed = new List<(int page, int x, int y, int w, int h)>();
        for (int i = 0; i < sides.Length; i++)
        {
            // Each height is the next side in the list, wrapping at the end, so one list gives
            // mixed shapes: 60, 5, 60, 5, 30, 30, 30 becomes 60x5, 5x60, 60x5, 5x30, 30x30, 30x30
            // and 30x60.
            int w = sides[i], h = sides[(i + 1) % sides.Length];
            var p = packer.Place(w, h);
            Assert.NotNull(p);
            var (pg, x, y) = p!.Value;
            // The upper bound keeps the far edge on the page: a width of 60 on a page of 64 allows
            // x from 0 to 4.
            Assert.InRange(x, 0, page - w);
            Assert.InRange(y, 0, page - h);
            // Only rectangles on the same page can collide. The strict comparisons let neighbours
            // share an edge, such as 0 to 16 beside 16 to 32.
            foreach (var o in placed.Where(o => o.page == pg))
                Assert.False(x < o.x + o.w && o.x < x + w && y < o.y + o.h && o.y < y + h, $"({x},{y},{w}x{h}) overlaps ({o.x},{o.y},{o.w}x{o.h})");
            placed.Add((pg, x, y, w, h));
        }
    }

    [Fact]
    public void A_full_page_opens_the_next_and_too_big_is_refused()
    {
        var packer = new ShelfPacker(32);
        // Four 16x16 squares fill a 32x32 page exactly, so the fifth must start page 1 at its
        // corner. Any padding added by the packer would break this.
        for (int i = 0; i < 4; i++) Assert.Equal(0, packer.Place(16, 16)!.Value.page);
        Assert.Equal((1, 0, 0), packer.Place(16, 16));
        // One unit too wide and a zero width both give null, and neither opens a page, so the
        // count stays at 2.
        Assert.Null(packer.Place(33, 1));
        Assert.Null(packer.Place(0, 4));
        Assert.Equal(2, packer.Pages);
    }

    [Theory]
    [InlineData(10, 10, 20, 20, false)]     // inside
    [InlineData(-30, 10, -5, 20, true)]     // left of the view
    [InlineData(105, 10, 130, 20, true)]    // right of it
    [InlineData(-10, -10, 5, 5, false)]     // across the top-left corner
    [InlineData(10, 101, 20, 140, true)]    // below
    public void Quads_wholly_beyond_an_edge_of_the_view_are_skipped(float x0, float y0, float x1, float y1, bool outside)
    {
        // The view runs from 0 to 100 on both axes. In the corner case three of the four corners
        // lie outside, yet the quad overlaps the view and must be drawn.
        Vector2[] c = [new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0)];
        Assert.Equal(outside, Renderer.OutsideView(c, new Rect(0, 0, 100, 100)));
    }

    [Fact]
    public void The_effect_value_follows_the_material_float_and_its_copies()
    {
        var m = new Material();
        Assert.Equal(0, m.Effect);
        m.SetFloat(Material.EffectProperty, 1.25f);
        m.SetFloat("_Other", 9);
        Assert.Equal(1.25f, m.Effect);
        var copy = (Material)m.CloneForCopy();
        Assert.Equal(1.25f, copy.Effect);
        // The copy takes the value over but holds its own, so a change to it must not reach m.
        copy.SetFloat(Material.EffectProperty, 0.5f);
        Assert.Equal(1.25f, m.Effect);
        m.Color = new Color(1, 0, 0, 0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), m.GetColor(Material.ColorProperty));
    }

    [Fact]
    public void Draw_order_is_layer_then_order_then_depth_then_creation()
    {
        var world = new World(1);
        // The position in this list is the layer's rank, and the first layer is drawn first.
        world.Rendering.SetSortingLayers(["Background", "Default", "UI"]);
        SpriteRenderer Make(string name, string layer, int order, float z)
        {
            var o = world.CreateObject(name);
            o.Transform.Position = new Vector3(0, 0, z);
            var r = o.AddComponent<SpriteRenderer>();
            r.sortingLayerName = layer;
            r.sortingOrder = order;
            return r;
        }
        var ui = Make("ui", "UI", -5, 0);
        var far = Make("far", "Default", 3, 2);
        var near = Make("near", "Default", 3, -1);
        var low = Make("low", "Default", 1, 0);
        var back = Make("back", "Background", 100, 0);
        var twin = Make("twin", "Default", 3, -1);
        // The layer beats the order: back comes first despite its order of 100, and ui last
        // despite -5. Within Default, low has the lower order, far has the larger z, and near and
        // twin tie on both, so creation decides.
        Assert.Equal([back, low, far, near, twin, ui], world.Rendering.InDrawOrder().Select(r => r).ToList());
        // A renderer moved to another layer at run time sorts by its new layer on the next frame.
        back.sortingLayerName = "UI";
        Assert.Equal([low, far, near, twin, ui, back], world.Rendering.InDrawOrder().Select(r => r).ToList());
    }

    [Fact]
    public void Renderers_that_leave_and_come_back_keep_the_draw_order_and_appear_once()
    {
        var world = new World(1);
        world.Rendering.SetSortingLayers(["Background", "Default"]);
        var all = new List<SpriteRenderer>();
        // The remainders by 4 and by 3 make twelve different pairs, so order and depth alone
        // settle the sequence and the Id tiebreak is not reached.
        for (int i = 0; i < 12; i++)
        {
            var o = world.CreateObject("r" + i);
            o.Transform.Position = new Vector3(0, 0, i % 3);
            var r = o.AddComponent<SpriteRenderer>();
            r.sortingOrder = i % 4;
            all.Add(r);
        }
        // Sorts the live state afresh at each call, as an independent answer to compare with
        // InDrawOrder.
        List<SpriteRenderer> Expected() => all.Where(r => r.IsActiveAndEnabled)
            .OrderBy(r => r.sortingOrder).ThenByDescending(r => r.Transform.Position.Z).ThenBy(r => r.SceneObject.Id).ToList();
        Assert.Equal(Expected(), world.Rendering.InDrawOrder().ToList());
        // Leave from the middle, the front and the end; come back in another order; switch twice.
        foreach (int i in new[] { 5, 0, 11, 6 }) all[i].SceneObject.SetActive(false);
        Assert.Equal(8, world.Rendering.Renderers.Count);
        Assert.Equal(Expected(), world.Rendering.InDrawOrder().ToList());
        foreach (int i in new[] { 11, 5 }) all[i].SceneObject.SetActive(true);
        // The repeated switch must change nothing; a second removal or a second entry would spoil
        // the count. Eight remained, three come back (11, 5, 6) and one leaves (3), which makes
        // 10.
        all[3].Enabled = false;
        all[3].Enabled = false;
        all[6].SceneObject.SetActive(true);
        all[6].SceneObject.SetActive(true);
        Assert.Equal(10, world.Rendering.Renderers.Count);
        Assert.Equal(Expected(), world.Rendering.InDrawOrder().ToList());
        // A renderer moved to another layer by name is sorted by its new layer.
        all[7].sortingLayerName = "Background";
        // Renderer 7 has order 3, the highest here, so only its layer can put it first.
        Assert.Equal(all[7], world.Rendering.InDrawOrder()[0]);
    }
}
