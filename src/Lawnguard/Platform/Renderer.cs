using System.Numerics;
using Lawnguard.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EColor = Lawnguard.Engine.Color;
using Rect = Lawnguard.Engine.Rect;

namespace Lawnguard.Platform;

/// <summary>
/// Draws a world into the window: the main camera's view (sprite renderers in drawing order, with
/// colour and alpha, flips, rotation, scale and pivot, and the "_Alpha" effects of the sprite shader)
/// inside the letterbox, each sprite cut off below its clip height if it has one, then the screen UI
/// (images with fills, texts, sliders, buttons with their states). Textures are premultiplied; the font is drawn with ordinary alpha blending.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly Shader _shader;
    private readonly List<Vector2> _fill = new();

    /// <summary>What the last frame drew: sprites and the batches (draw calls) they took.</summary>
    public RenderStats Stats { get; private set; }

    public Renderer(TextureCache textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
        _shader = Raylib.LoadShaderFromMemory(Shaders.SpriteVertex, Shaders.SpriteFragment);
    }

    /// <summary>Authoring pixels → screen pixels for the current camera (and the UI scale).</summary>
    public static float Density(World world)
    {
        var cam = world.MainCamera;
        float frameScale = world.Ui.FrameRect.Height / 900f;
        if (cam == null || cam.orthographicSize <= 0) return frameScale;
        float pxPerUnit = cam.PixelRect.Height / (2 * cam.orthographicSize);
        return Math.Max(pxPerUnit / 100f, frameScale);
    }

    /// <summary>
    /// Gathers the sprites of the world as it is now for the next <see cref="Draw"/>, which then uses
    /// them instead of gathering them itself: the window loop does this right after a step, while the
    /// rasteriser is still filling the frame before. Nothing may change the world in between.
    /// </summary>
    public void Prepare(World world)
    {
        var cam = world.MainCamera;
        _prepared = cam == null ? 0 : Collect(world, cam, Density(world), cam.PixelRect);
        _preparedFor = world;
    }

    private int _prepared;
    private World? _preparedFor;

    public void Draw(World world)
    {
        int? gathered = _preparedFor == world ? _prepared : null;
        _preparedFor = null;
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Color.Black);
        float density = Density(world);
        var cam = world.MainCamera;
        if (cam != null)
        {
            var vp = cam.PixelRect;
            // A background colour that lets the black show through is drawn as before; an opaque one is drawn with the sprites.
            if (cam.backgroundColor.A < 1)
                Raylib.DrawRectangle((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height), ToRaylib(cam.backgroundColor, premultiply: false));
            Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
            DrawSprites(world, cam, density, gathered);
            Raylib.EndScissorMode();
        }
        var frame = world.Ui.FrameRect;
        Raylib.BeginScissorMode((int)frame.X, (int)frame.Y, (int)MathF.Ceiling(frame.Width), (int)MathF.Ceiling(frame.Height));
        DrawUi(world, density);
        Raylib.EndScissorMode();
    }

    public void EndFrame() => _fonts.EndFrame();

    // ------------------------------------------------------------------ sprites

    /// <summary>A sprite of this frame as it goes out: its quad, its opaque core's quad, texture, colour and effect.</summary>
    private struct SpriteDraw
    {
        public QuadCorners Quad, Core;
        public TextureRegion Region, CoreRegion;
        public Color Tint;
        public float Effect, Clip;
        public bool HasCore;
    }

    [System.Runtime.CompilerServices.InlineArray(4)]
    private struct QuadCorners
    {
        private Vector2 _first;
    }

    private SpriteDraw[] _draws = new SpriteDraw[256];
    private readonly List<uint> _corePages = new();

    /// <summary>
    /// Window depth of the step between two sprites: sprite i of the frame lies at 1 − (i + 2) × step
    /// (its opaque core) and half a step further back (its whole quad), the camera's background at
    /// 1 − step. Far more sprites than a frame has fit between 1 and 0.5.
    /// </summary>
    private const float DepthStep = 1f / 65536;
    private const int MaxDepthSprites = 32000;

    /// <summary>
    /// Draws the camera's sprites in drawing order, as if one over the other. The software rasteriser
    /// fills every pixel of every quad, and a crowded lawn covers the screen many times over, so the
    /// opaque cores of the pictures go first, front to back, into the depth buffer without blending:
    /// each pixel is then filled by the nearest core only. The sprites follow back to front with
    /// blending as before, tested against the depth buffer (not written), so the parts hidden behind
    /// a nearer core, and each sprite's own core, are skipped. A pixel under a core ends up as that
    /// core's colour blended with what lies over it, as when everything is drawn in turn.
    /// </summary>
    private void DrawSprites(World world, Camera cam, float density, int? gathered)
    {
        var vp = cam.PixelRect;
        int n = gathered ?? Collect(world, cam, density, vp);
        bool depth = n <= MaxDepthSprites;
        var background = ToRaylib(cam.backgroundColor, premultiply: false);
        int batches = 0;
        if (depth)
        {
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();
            batches += OpaqueCores(n);
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        batches += Blended(cam, vp, n, depth, cam.backgroundColor.A >= 1 ? background : null);
        Raylib.EndShaderMode();
        if (depth)
        {
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
        }
        Stats = new RenderStats(n, batches);
        Raylib.EndBlendMode();
    }

    /// <summary>Gathers the sprites to draw this frame, in drawing order; returns their number.</summary>
    private int Collect(World world, Camera cam, float density, Rect vp)
    {
        int n = 0;
        Span<Vector2> corners = stackalloc Vector2[4];
        var screen = cam.ToScreen;
        foreach (var r in world.Rendering.InDrawOrder())
        {
            var sprite = r.sprite;
            if (sprite == null || !r.IsAlive) continue;
            var tint = Multiply(r.color, r.material.Color);
            if (tint.A <= 0) continue;
            var m = r.Transform.WorldMatrix;
            var b = sprite.LocalBounds;
            float x0 = b.X, x1 = b.XMax, y0 = b.Y, y1 = b.YMax;
            if (r.flipX) (x0, x1) = (-x0, -x1);
            if (r.flipY) (y0, y1) = (-y0, -y1);
            Corners(screen, m, x0, y0, x1, y1, corners);
            if (OutsideView(corners, vp)) continue;
            var region = _textures.Get(sprite, density);
            if (n == _draws.Length) Array.Resize(ref _draws, n * 2);
            ref var d = ref _draws[n++];
            d.Tint = ToRaylib(tint, premultiply: true);
            d.Effect = r.material.Effect;
            d.Clip = r.clipBelowY;
            bool trimmed = region.TrimLeft + region.TrimTop + region.TrimRight + region.TrimBottom > 0;
            float w = x1 - x0, h = y1 - y0;
            // The quad shrinks to the picture's coloured part (the same pixels, fewer to fill).
            if (trimmed) Corners(screen, m, x0 + w * region.TrimLeft, y0 + h * region.TrimBottom, x1 - w * region.TrimRight, y1 - h * region.TrimTop, corners);
            for (int k = 0; k < 4; k++) d.Quad[k] = corners[k];
            d.Region = trimmed ? Within(region, region.TrimLeft, region.TrimTop, region.TrimRight, region.TrimBottom) : region;
            // Only a sprite that covers what lies behind it (opaque colour, no waterline) has a core to draw first.
            d.HasCore = region.HasCore && d.Tint.A == 255 && d.Clip == float.NegativeInfinity;
            if (!d.HasCore) continue;
            Corners(screen, m, x0 + w * region.CoreLeft, y0 + h * region.CoreBottom, x1 - w * region.CoreRight, y1 - h * region.CoreTop, corners);
            for (int k = 0; k < 4; k++) d.Core[k] = corners[k];
            d.CoreRegion = Within(region, region.CoreLeft, region.CoreTop, region.CoreRight, region.CoreBottom);
        }
        return n;
    }

    /// <summary>The screen corners of a local rectangle: top-left, bottom-left, bottom-right, top-right (texture v runs down).</summary>
    private static void Corners(in WorldToScreenMap screen, in Affine2D m, float x0, float y0, float x1, float y1, Span<Vector2> corners)
    {
        corners[0] = screen.Apply(m.Apply(new Vector2(x0, y1)));
        corners[1] = screen.Apply(m.Apply(new Vector2(x0, y0)));
        corners[2] = screen.Apply(m.Apply(new Vector2(x1, y0)));
        corners[3] = screen.Apply(m.Apply(new Vector2(x1, y1)));
    }

    private static float CoreDepth(int i) => 1 - (i + 2) * DepthStep;

    /// <summary>The opaque cores, nearest first, into colour and depth; returns the batches sent.</summary>
    private int OpaqueCores(int n)
    {
        int batches = 0;
        uint bound = uint.MaxValue;
        Raylib.BeginShaderMode(_shader);
        // The depth buffer keeps the nearest core whatever the order, so the cores go out grouped by
        // atlas page (a draw call for each instead of one at every change of page), nearest first
        // within a group.
        var pages = _corePages;
        pages.Clear();
        for (int i = n - 1; i >= 0; i--)
            if (_draws[i].HasCore && !pages.Contains(_draws[i].CoreRegion.Id)) pages.Add(_draws[i].CoreRegion.Id);
        foreach (var page in pages)
            for (int i = n - 1; i >= 0; i--)
            {
                ref var d = ref _draws[i];
                if (!d.HasCore || d.CoreRegion.Id != page) continue;
                Bind(page, ref bound, ref batches);
                Quad(d.CoreRegion, d.Core, d.Tint, d.Effect, CoreDepth(i));
            }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        return batches + 1;
    }

    /// <summary>
    /// The camera's opaque background colour (when given), then every sprite in drawing order with
    /// blending (behind its own core when there is a depth buffer); returns the batches sent.
    /// </summary>
    private int Blended(Camera cam, Rect vp, int n, bool depth, Color? background)
    {
        int batches = 0;
        uint bound = uint.MaxValue;
        float clip = float.NegativeInfinity;
        Raylib.BeginShaderMode(_shader);
        if (background is { } colour) Fill(vp, colour, depth ? 1 - DepthStep : 0);
        for (int i = 0; i < n; i++)
        {
            ref var d = ref _draws[i];
            if (d.Clip != clip)
            {
                // A figure cut at a waterline: the batch so far is sent and the scissor changes.
                clip = SetClip(cam, vp, d.Clip);
                batches++;
                bound = uint.MaxValue;
            }
            Bind(d.Region.Id, ref bound, ref batches);
            Quad(d.Region, d.Quad, d.Tint, d.Effect, depth ? CoreDepth(i) + DepthStep / 2 : 0);
        }
        if (clip != float.NegativeInfinity) SetClip(cam, vp, float.NegativeInfinity);
        Rlgl.SetTexture(0);
        return batches + 1;
    }

    /// <summary>
    /// Sprites on one atlas page share a batch whatever their effects (each vertex carries its
    /// sprite's); a new page (or a picture of its own) starts the next.
    /// </summary>
    private static void Bind(uint texture, ref uint bound, ref int batches)
    {
        if (texture != bound)
        {
            if (bound != uint.MaxValue) batches++;
            Rlgl.SetTexture(texture);
            bound = texture;
        }
    }

    /// <summary>The camera's background colour over its view, at a window depth.</summary>
    private static void Fill(Rect vp, Color color, float depth)
    {
        Span<Vector2> c = [new(vp.X, vp.Y), new(vp.X, vp.YMax), new(vp.XMax, vp.YMax), new(vp.XMax, vp.Y)];
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Quad(new TextureRegion(default, 0, 0, 1, 1), c, color, 0, depth);
        Rlgl.SetTexture(0);
    }

    /// <summary>True when a quad lies wholly beyond one edge of the view (it would draw no pixel).</summary>
    public static bool OutsideView(ReadOnlySpan<Vector2> c, Rect view)
    {
        float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return maxX < view.X || minX > view.XMax || maxY < view.Y || minY > view.YMax;
    }

    /// <summary>
    /// Sends what is batched so far and limits drawing to the part of the view above the world height
    /// <paramref name="y"/> (the whole view for negative infinity); returns <paramref name="y"/>.
    /// </summary>
    private static float SetClip(Camera cam, Rect view, float y)
    {
        Rlgl.DrawRenderBatchActive();
        float bottom = view.YMax;
        if (y != float.NegativeInfinity) bottom = Math.Clamp(cam.WorldToScreen(new Vector2(0, y)).Y, view.Y, view.YMax);
        Raylib.BeginScissorMode((int)view.X, (int)view.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(bottom - view.Y));
        return y;
    }

    /// <summary>
    /// The texture coordinates of a part of the region, given by the fractions of the picture cut from
    /// each side (its trimmed margins for the coloured part, its core's margins for the opaque core).
    /// </summary>
    private static TextureRegion Within(in TextureRegion t, float left, float top, float right, float bottom) =>
        t with { U0 = t.U(left), U1 = t.U(1 - right), V0 = t.V(top), V1 = t.V(1 - bottom) };

    /// <summary>
    /// One textured quad into the current batch (the texture is bound by the caller), with the effect
    /// the sprite shader reads from each vertex (the normal (effect, 0, 1); other shaders ignore it), at a window
    /// depth (0 is nearest, 1 farthest).
    /// </summary>
    private static void Quad(in TextureRegion t, ReadOnlySpan<Vector2> c, Color color, float effect = 0, float depth = 0)
    {
        // The window's projection maps a vertex's z to the window depth −z.
        float z = -depth;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(effect, 0, 1);
        Rlgl.TexCoord2f(t.U0, t.V0); Rlgl.Vertex3f(c[0].X, c[0].Y, z);
        Rlgl.TexCoord2f(t.U0, t.V1); Rlgl.Vertex3f(c[1].X, c[1].Y, z);
        Rlgl.TexCoord2f(t.U1, t.V1); Rlgl.Vertex3f(c[2].X, c[2].Y, z);
        Rlgl.TexCoord2f(t.U1, t.V0); Rlgl.Vertex3f(c[3].X, c[3].Y, z);
        Rlgl.End();
    }

    // ------------------------------------------------------------------ UI

    private void DrawUi(World world, float density)
    {
        foreach (var e in world.Ui.InDrawOrder())
        {
            var canvas = e.Canvas;
            if (canvas == null) continue;
            var map = canvas.Mapping;
            switch (e)
            {
                case UiImage img: DrawImage(img, map, density); break;
                case UiText text: DrawText(text, map); break;
                case UiButton button: DrawButton(button, map, density); break;
                case UiSlider slider: DrawSlider(slider, map, density); break;
            }
        }
    }

    private void DrawImage(UiImage img, CanvasMapping map, float density)
    {
        if (img.color.A <= 0) return;
        var rect = map.CanvasToScreen(img.DrawRect);
        UiFill.Polygon(img.fillMethod, img.fillAmount, img.fillOrigin, img.fillClockwise, _fill);
        if (_fill.Count < 3) return;
        var region = img.sprite != null ? _textures.Get(img.sprite, density) : new TextureRegion(default, 0, 0, 1, 1);
        uint id = img.sprite != null ? region.Id : Rlgl.GetTextureIdDefault();
        var color = ToRaylib(img.color, premultiply: true);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Everything goes through quads (a mode change in the batch would drop the texture). Fill
        // polygons are fans around their first point (the centre of a radial fill); each triangle is
        // a quad whose last corner repeats.
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i + 1 < _fill.Count; i++)
        {
            Vertex(rect, region, _fill[0]);
            Vertex(rect, region, _fill[i]);
            Vertex(rect, region, _fill[i + 1]);
            Vertex(rect, region, _fill[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    private static void Vertex(Rect r, in TextureRegion t, Vector2 uv)
    {
        Rlgl.TexCoord2f(t.U(uv.X), t.V(uv.Y));
        Rlgl.Vertex2f(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height);
    }

    private void DrawText(UiText t, CanvasMapping map)
    {
        if (string.IsNullOrEmpty(t.text) || t.color.A <= 0) return;
        _fonts.Require(t.text);
        float px = t.fontSize * map.Scale;
        var font = _fonts.Get(px);
        var rect = map.CanvasToScreen(t.CanvasRect);
        var layout = Layout(t.text, rect.Width, px, t.wrap, font);
        float lineH = px * 1.2f;
        float total = lineH * layout.Lines.Count;
        int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
        float y = row switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - total) / 2, _ => rect.YMax - total };
        var color = ToRaylib(t.color, premultiply: false);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            float w = layout.Widths[i];
            float x = col switch { 0 => rect.X, 1 => rect.X + (rect.Width - w) / 2, _ => rect.XMax - w };
            Raylib.DrawTextEx(font, layout.Lines[i], new Vector2(MathF.Round(x), MathF.Round(y + (lineH - px) / 2)), px, 0, color);
            y += lineH;
        }
        Raylib.EndBlendMode();
    }

    /// <summary>The lines of a text at a width and size, and their widths, laid out once and kept.</summary>
    private TextLines Layout(string text, float width, float px, bool wrap, Font font)
    {
        var key = new LayoutKey(text, width, px, wrap, font.Texture.Id);
        if (_layouts.TryGetValue(key, out var known)) return known;
        // Texts change now and then (the sun counter, a tip): a full cache starts again rather than grow.
        if (_layouts.Count >= MaxLayouts) _layouts.Clear();
        var lines = TextLayout.Wrap(text, width, s => Raylib.MeasureTextEx(font, s, px, 0).X, wrap);
        var widths = new float[lines.Count];
        for (int i = 0; i < lines.Count; i++) widths[i] = Raylib.MeasureTextEx(font, lines[i], px, 0).X;
        return _layouts[key] = new TextLines(lines, widths);
    }

    private const int MaxLayouts = 512;
    private readonly Dictionary<LayoutKey, TextLines> _layouts = new();
    private readonly record struct LayoutKey(string Text, float Width, float Pixels, bool Wrap, uint FontTexture);
    private sealed record TextLines(List<string> Lines, float[] Widths);

    private void DrawButton(UiButton b, CanvasMapping map, float density)
    {
        var rect = map.CanvasToScreen(b.CanvasRect);
        var sprite = b.CurrentSprite;
        var tint = b.CurrentColor;
        if (b.State == UiButtonState.Pressed)
        {
            // A pressed button sinks a little.
            rect = new Rect(rect.X + rect.Width * 0.02f, rect.Y + rect.Height * 0.04f, rect.Width * 0.96f, rect.Height * 0.96f);
        }
        if (sprite != null)
        {
            Span<Vector2> c = [new(rect.X, rect.Y), new(rect.X, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.Y)];
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            var region = _textures.Get(sprite, density);
            Rlgl.SetTexture(region.Id);
            Quad(region, c, ToRaylib(tint, premultiply: true));
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        else
        {
            var wood = Multiply(new EColor(0xa0 / 255f, 0x68 / 255f, 0x3a / 255f, 1), tint);
            Raylib.DrawRectangleRounded(ToRect(rect), 0.3f, 8, ToRaylib(wood, premultiply: false));
        }
    }

    /// <summary>
    /// A slider: the track (its background sprite over the whole element, else a rounded band), the
    /// fill up to the value (the fill sprite cut at the value, else a band in the fill colour) and, when
    /// it takes the pointer, the handle (its sprite at its own shape, 1.8 times the element's height,
    /// else a round knob).
    /// </summary>
    private void DrawSlider(UiSlider s, CanvasMapping map, float density)
    {
        var rect = map.CanvasToScreen(s.CanvasRect);
        var track = new Rect(rect.X, rect.Y + rect.Height * 0.3f, rect.Width, rect.Height * 0.4f);
        float f = s.NormalizedValue;
        if (s.backgroundSprite != null) SpriteQuad(s.backgroundSprite, rect, 1f, s.backgroundColor, density);
        else Raylib.DrawRectangleRounded(ToRect(track), 1f, 8, ToRaylib(s.backgroundColor, false));
        if (f > 0)
        {
            if (s.fillSprite != null) SpriteQuad(s.fillSprite, rect, f, s.fillColor, density);
            else Raylib.DrawRectangleRounded(ToRect(new Rect(track.X, track.Y, track.Width * f, track.Height)), 1f, 8, ToRaylib(s.fillColor, false));
        }
        if (!s.interactable) return;
        var centre = new Vector2(rect.X + rect.Width * f, rect.Y + rect.Height / 2);
        var handleTint = s.IsPressed ? Multiply(s.handleColor, new EColor(0.85f, 0.85f, 0.85f, 1)) : s.handleColor;
        if (s.handleSprite is { } handle && handle.Size.Y > 0)
        {
            float h = rect.Height * 1.8f, w = h * handle.Size.X / handle.Size.Y;
            SpriteQuad(handle, new Rect(centre.X - w / 2, centre.Y - h / 2, w, h), 1f, handleTint, density);
            return;
        }
        float radius = rect.Height * 0.5f;
        Raylib.DrawCircleV(centre, radius + 2, ToRaylib(new EColor(0x3a / 255f, 0x24 / 255f, 0x12 / 255f, 1), false));
        Raylib.DrawCircleV(centre, radius, ToRaylib(handleTint, false));
    }

    /// <summary>Draws the left <paramref name="part"/> (0..1) of a sprite stretched over a screen rectangle.</summary>
    private void SpriteQuad(Sprite sprite, Rect r, float part, EColor tint, float density)
    {
        var t = _textures.Get(sprite, density);
        var color = ToRaylib(tint, premultiply: true);
        float x1 = r.X + r.Width * part;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(t.U0, t.V0); Rlgl.Vertex2f(r.X, r.Y);
        Rlgl.TexCoord2f(t.U0, t.V1); Rlgl.Vertex2f(r.X, r.YMax);
        Rlgl.TexCoord2f(t.U(part), t.V1); Rlgl.Vertex2f(x1, r.YMax);
        Rlgl.TexCoord2f(t.U(part), t.V0); Rlgl.Vertex2f(x1, r.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    // ------------------------------------------------------------------ helpers

    private static Rectangle ToRect(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static EColor Multiply(EColor a, EColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color ToRaylib(EColor c, bool premultiply)
    {
        float a = Math.Clamp(c.A, 0, 1);
        float k = premultiply ? a : 1;
        return new Color((byte)(Math.Clamp(c.R, 0, 1) * k * 255 + 0.5f), (byte)(Math.Clamp(c.G, 0, 1) * k * 255 + 0.5f),
            (byte)(Math.Clamp(c.B, 0, 1) * k * 255 + 0.5f), (byte)(a * 255 + 0.5f));
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
