/*
 * Receives drawing calls from a graphic's Populate and appends one UiCommand per call, with
 * corners already transformed to canvas space. EmitGraphic picks the list that Next writes to: the
 * output itself, or a scratch list when the item has shadows. The target, scratch and shadow lists
 * are fields reused between graphics, so one graphic must be finished before the next starts.
 */
namespace Dramalight.Engine;

/// <summary>Turns placed graphics into draw commands in canvas space.</summary>
internal sealed class UiEmitter
{
    readonly List<UiCommand> _scratch = new();
    List<UiCommand> _target = new();
    readonly List<Shadow> _shadows = new();

    public void EmitGraphic(List<UiCommand> output, in UiItem item)
    {
        var g = item.Graphic!;
        if (!item.HasShadow)
        {
            _target = output;
            g.Populate(this, item);
            return;
        }
        _shadows.Clear();
        var comps = g.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shadow s && !s.destroyed && s.enabled) _shadows.Add(s);
        _scratch.Clear();
        _target = _scratch;
        g.Populate(this, item);
        // Shadow copies go into the output before the graphic's own commands, which puts them
        // beneath it. Each shadow reads the same scratch list, not the copies of the one before.
        foreach (var s in _shadows) s.AppendCopies(output, _scratch, item.Matrix);
        output.AddRange(_scratch);
    }

    /// <summary>A fresh command at the end of the target list, written in place.</summary>
    ref UiCommand Next(UiCommandKind kind, Color color)
    {
        // SetCount does not clear the new slot, so it is reset before use. The returned reference
        // must be filled before the list grows again, since growth may move the storage.
        int n = _target.Count;
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(_target, n + 1);
        ref var cmd = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_target)[n];
        cmd = default;
        cmd.Kind = kind;
        cmd.Color = color;
        return ref cmd;
    }

    static void Corners(ref UiCommand cmd, in Matrix4x4 m, Rect r)
    {
        // Corners run bottom-left, top-left, top-right, bottom-right. A rect from (-50, -20) sized
        // 100 by 40, moved by (200, 100), gives C0 (150, 80) and C2 (250, 120).
        cmd.C0 = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        cmd.C1 = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        cmd.C2 = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        cmd.C3 = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    public void Quad(in Matrix4x4 m, Rect local, Color color, Texture? texture, Rect uv)
    {
        ref var cmd = ref Next(UiCommandKind.Quad, color);
        cmd.Texture = texture;
        cmd.Uv = uv;
        Corners(ref cmd, m, local);
    }

    public void Sliced(in Matrix4x4 m, Rect local, Color color, Texture? texture, Rect uv, Vector4 border, float borderScale)
    {
        ref var cmd = ref Next(UiCommandKind.Sliced, color);
        cmd.Texture = texture;
        cmd.Uv = uv;
        cmd.Border = border;
        cmd.BorderScale = borderScale;
        Corners(ref cmd, m, local);
    }

    public void Effect(in Matrix4x4 m, Rect local, Color color, Texture? texture, Rect uv, string effect, float[] parameters)
    {
        ref var cmd = ref Next(UiCommandKind.Effect, color);
        cmd.Texture = texture;
        cmd.Uv = uv;
        cmd.Effect = effect;
        cmd.EffectParams = parameters;
        Corners(ref cmd, m, local);
    }

    public void Text(in Matrix4x4 m, Rect local, Color color, TextLayout layout)
    {
        ref var cmd = ref Next(UiCommandKind.Text, color);
        cmd.Text = layout;
        cmd.Uv = new Rect(0, 0, 1, 1);
        Corners(ref cmd, m, local);
    }
}
