/*
 * Draws a frame's UI commands in list order through rlgl. Draw sets the render state, resets the
 * clip stack to the canvas area and hands each command to the method for its kind. Plain quads,
 * nine-slice pieces and shader effects end in Quad, which turns canvas corners into window points,
 * while text goes to the font set. The drawing methods rely on the window height and clip stack
 * that Draw prepares. Because rlgl queues vertices, the queue is flushed before the scissor box
 * changes.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Draws the UI commands in canvas space, mapped through the letterboxed viewport. Everything is
/// clipped to the canvas area; each clip pushed narrows the one before it.
/// </summary>
internal sealed class UiDrawer : IDisposable
{
    readonly TextureCache _textures;
    readonly FontSet _fonts;
    readonly RlTexture _white;
    /// <summary>
    /// Each entry is already cut by those below it, so the last one alone is the clip in force.
    /// </summary>
    readonly List<(int X, int Y, int W, int H)> _clips = new();
    readonly HashSet<string> _unknownEffects = new(StringComparer.Ordinal);
    readonly UiEffects _effects = new();
    /// <summary>
    /// Made once in the constructor, so drawing an effect does not allocate a delegate for each
    /// command.
    /// </summary>
    readonly UiQuad _quad;
    /// <summary>
    /// Refreshed at the start of each Draw; ToWindow subtracts from it to flip y.
    /// </summary>
    float _screenHeight;

    public UiDrawer(TextureCache textures, FontSet fonts)
    {
        _textures = textures;
        _fonts = fonts;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _quad = Quad;
    }

    /// <summary>
    /// The texture cache and fonts are handed in and the white texture is rlgl's own default, so
    /// only the effects are released here.
    /// </summary>
    public void Dispose() => _effects.Dispose();

    public void Draw(List<UiCommand> commands, long frame)
    {
        _screenHeight = Screen.height;
        // Vertices queued before the UI must be drawn under the state they were queued for, since
        // state changes act at once.
        Rlgl.DrawRenderBatchActive();
        // A mirrored quad winds the other way and would vanish with culling on.
        Rlgl.DisableBackfaceCulling();
        _clips.Clear();
        _clips.Add(ToScissor(CanvasViewport.ScreenRect));
        ApplyClip();
        foreach (var cmd in commands)
        {
            switch (cmd.Kind)
            {
                case UiCommandKind.Quad: DrawQuad(cmd, frame); break;
                case UiCommandKind.Sliced: DrawSliced(cmd, frame); break;
                case UiCommandKind.Text: DrawText(cmd); break;
                case UiCommandKind.PushClip: PushClip(cmd.Clip); break;
                case UiCommandKind.PopClip: PopClip(); break;
                case UiCommandKind.Effect: DrawEffect(cmd, frame); break;
            }
        }
        // Draws what is still queued while the last clip holds; with the scissor off first, it
        // could spill outside.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A canvas rect as a scissor box in window pixels (origin bottom-left), rounded outwards.</summary>
    static (int X, int Y, int W, int H) ToScissor(Rect screen)
    {
        // From 10.4 to 20.2 gives x 10 and width 11, so partly covered pixels stay in. Inverted
        // edges give size 0, not a negative one.
        int x0 = (int)MathF.Floor(screen.xMin), y0 = (int)MathF.Floor(screen.yMin);
        int x1 = (int)MathF.Ceiling(screen.xMax), y1 = (int)MathF.Ceiling(screen.yMax);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    void PushClip(Rect canvasClip)
    {
        var a = CanvasViewport.CanvasToScreen(new Vector2(canvasClip.xMin, canvasClip.yMin));
        var b = CanvasViewport.CanvasToScreen(new Vector2(canvasClip.xMax, canvasClip.yMax));
        // Min and Abs keep the box upright even when the clip's corners come in swapped.
        var box = ToScissor(new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)));
        var top = _clips[^1];
        int x0 = Math.Max(box.X, top.X), y0 = Math.Max(box.Y, top.Y);
        int x1 = Math.Min(box.X + box.W, top.X + top.W), y1 = Math.Min(box.Y + box.H, top.Y + top.H);
        // With a top of x 0, width 100 and a box of x 80, width 50, the result is x 80, width 20.
        // Boxes that do not meet give size 0, which hides everything but is still pushed, so the
        // matching pop stays balanced.
        _clips.Add((x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        ApplyClip();
    }

    void PopClip()
    {
        // The canvas clip at the bottom stays; a stray pop changes nothing.
        if (_clips.Count <= 1) return;
        _clips.RemoveAt(_clips.Count - 1);
        ApplyClip();
    }

    void ApplyClip()
    {
        // The scissor acts when vertices are drawn, not when they are queued, so earlier quads
        // must go out under the old box.
        Rlgl.DrawRenderBatchActive();
        var c = _clips[^1];
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(c.X, c.Y, c.W, c.H);
    }

    /// <summary>A canvas point in Raylib's window coordinates (origin top-left).</summary>
    Vector2 ToWindow(Vector2 canvas)
    {
        var s = CanvasViewport.CanvasToScreen(canvas);
        return new Vector2(s.X, _screenHeight - s.Y);
    }

    /// <summary>
    /// No texture resolves to the white one, leaving the plain colour. False means a destroyed
    /// texture or one the cache cannot supply, and callers then skip the command.
    /// </summary>
    bool Resolve(Texture? texture, long frame, out RlTexture gpu)
    {
        gpu = _white;
        if (texture == null) return true;
        if (texture.IsDestroyed || !_textures.TryGet(texture, frame, out gpu)) return false;
        return true;
    }

    void DrawQuad(in UiCommand cmd, long frame)
    {
        if (cmd.Color.a <= 0f || !Resolve(cmd.Texture, frame, out var tex)) return;
        // A texture rect with no width or height counts as unset and means the whole picture.
        var uv = cmd.Texture == null || cmd.Uv.width == 0 || cmd.Uv.height == 0 ? new Rect(0, 0, 1, 1) : cmd.Uv;
        Quad(tex, RaylibConvert.ToRaylib(cmd.Color),
            cmd.C0, new Vector2(uv.xMin, uv.yMin), cmd.C1, new Vector2(uv.xMin, uv.yMax),
            cmd.C2, new Vector2(uv.xMax, uv.yMax), cmd.C3, new Vector2(uv.xMax, uv.yMin));
    }

    /// <summary>Corners in canvas space: bottom-left, top-left, top-right, bottom-right, each with its texture coordinate.</summary>
    void Quad(RlTexture tex, RlColor color, Vector2 bl, Vector2 uvBl, Vector2 tl, Vector2 uvTl, Vector2 tr, Vector2 uvTr, Vector2 br, Vector2 uvBr)
    {
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(tl, uvTl);
        Vertex(bl, uvBl);
        Vertex(br, uvBr);
        Vertex(tr, uvTr);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Vertex(Vector2 canvas, Vector2 uv)
    {
        var p = ToWindow(canvas);
        // rlgl attaches the current texture coordinate to a vertex as it is issued, so this must
        // come before Vertex2f.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Nine pieces: the corners keep their size, the edges stretch one way, the middle both.</summary>
    void DrawSliced(in UiCommand cmd, long frame)
    {
        if (cmd.Color.a <= 0f || !Resolve(cmd.Texture, frame, out var tex)) return;
        var r = cmd.Bounds;
        var color = RaylibConvert.ToRaylib(cmd.Color);
        if (cmd.Texture == null)
        {
            // A flat colour has no corners to preserve, so one quad does; any coordinate reads the
            // same white pixel.
            Quad(tex, color, new(r.xMin, r.yMin), default, new(r.xMin, r.yMax), default, new(r.xMax, r.yMax), default, new(r.xMax, r.yMin), default);
            return;
        }
        var uv = cmd.Uv.width == 0 || cmd.Uv.height == 0 ? new Rect(0, 0, 1, 1) : cmd.Uv;
        float texW = cmd.Texture.width, texH = cmd.Texture.height;
        // X, Y, Z and W are left, bottom, right and top, in texture pixels. Negative borders count
        // as 0.
        var border = Vector4.Max(cmd.Border, Vector4.Zero);
        float scale = cmd.BorderScale > 0 ? cmd.BorderScale : 1f;
        float left = border.X * scale, bottom = border.Y * scale, right = border.Z * scale, top = border.W * scale;
        // Borders wider than the rect shrink together, keeping their proportions.
        if (left + right > r.width && left + right > 0) { float k = r.width / (left + right); left *= k; right *= k; }
        // The second test guards the division: with no borders, a negative height would pass the
        // first. Borders of 20 and 30 in a height of 25 become 10 and 15.
        if (bottom + top > r.height && bottom + top > 0) { float k = r.height / (bottom + top); bottom *= k; top *= k; }

        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + left, r.xMax - right, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + bottom, r.yMax - top, r.yMax };
        // Texture cuts use the unscaled borders, as BorderScale changes only the size on the
        // canvas. A border of 16 on a 64-wide texture cuts a full rect at 0.25.
        Span<float> us = stackalloc float[] { uv.xMin, uv.xMin + border.X / texW, uv.xMax - border.Z / texW, uv.xMax };
        Span<float> vs = stackalloc float[] { uv.yMin, uv.yMin + border.Y / texH, uv.yMax - border.W / texH, uv.yMax };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                // Missing borders, or borders that fill the rect, leave empty rows or columns to
                // skip.
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0) continue;
                Quad(tex, color,
                    new(xs[i], ys[j]), new(us[i], vs[j]),
                    new(xs[i], ys[j + 1]), new(us[i], vs[j + 1]),
                    new(xs[i + 1], ys[j + 1]), new(us[i + 1], vs[j + 1]),
                    new(xs[i + 1], ys[j]), new(us[i + 1], vs[j]));
            }
    }

    void DrawText(in UiCommand cmd)
    {
        if (cmd.Text is not { } layout || layout.FontSize <= 0) return;
        // Position and size both go to the font set in window pixels, hence the canvas scale here.
        float size = layout.FontSize * CanvasViewport.Scale;
        // Runs carry their colours; a command colour, when set, tints them all (a fading group).
        var tint = cmd.Color == default ? Color.white : cmd.Color;
        foreach (var run in layout.Runs)
        {
            if (string.IsNullOrEmpty(run.Text)) continue;
            var c = run.Color * tint;
            if (c.a <= 0f) continue;
            _fonts.Draw(run.Text, ToWindow(run.Origin), size, RaylibConvert.ToRaylib(c), run.Bold);
        }
    }

    void DrawEffect(in UiCommand cmd, long frame)
    {
        string name = cmd.Effect ?? "";
        if (!UiEffects.Knows(name))
        {
            // Add is true only for a name not seen before, so each unknown effect warns once
            // rather than every frame.
            if (_unknownEffects.Add(name)) Debug.LogWarning($"UI effect '{name}' is not known to the window backend; it is not drawn");
            return;
        }
        if (cmd.Color.a <= 0f || !Resolve(cmd.Texture, frame, out var tex)) return;
        // Passing Quad lets the effect bind its shader while corners still go through the same
        // canvas mapping.
        _effects.Draw(cmd, tex, _quad);
    }
}
