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
        _shadows.Clear();
        var comps = g.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shadow s && !s.destroyed && s.enabled) _shadows.Add(s);

        if (_shadows.Count == 0)
        {
            _target = output;
            g.Populate(this, item);
            return;
        }
        _scratch.Clear();
        _target = _scratch;
        g.Populate(this, item);
        foreach (var s in _shadows) s.AppendCopies(output, _scratch, item.Matrix);
        output.AddRange(_scratch);
    }

    static void Corners(ref UiCommand cmd, in Matrix4x4 m, Rect r)
    {
        cmd.C0 = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        cmd.C1 = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        cmd.C2 = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        cmd.C3 = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    public void Quad(in Matrix4x4 m, Rect local, Color color, Texture? texture, Rect uv)
    {
        var cmd = new UiCommand { Kind = UiCommandKind.Quad, Color = color, Texture = texture, Uv = uv };
        Corners(ref cmd, m, local);
        _target.Add(cmd);
    }

    public void Sliced(in Matrix4x4 m, Rect local, Color color, Texture? texture, Rect uv, Vector4 border, float borderScale)
    {
        var cmd = new UiCommand { Kind = UiCommandKind.Sliced, Color = color, Texture = texture, Uv = uv, Border = border, BorderScale = borderScale };
        Corners(ref cmd, m, local);
        _target.Add(cmd);
    }

    public void Effect(in Matrix4x4 m, Rect local, Color color, Texture? texture, Rect uv, string effect, float[] parameters)
    {
        var cmd = new UiCommand { Kind = UiCommandKind.Effect, Color = color, Texture = texture, Uv = uv, Effect = effect, EffectParams = parameters };
        Corners(ref cmd, m, local);
        _target.Add(cmd);
    }

    public void Text(in Matrix4x4 m, Rect local, Color color, TextLayout layout)
    {
        var cmd = new UiCommand { Kind = UiCommandKind.Text, Color = color, Text = layout, Uv = new Rect(0, 0, 1, 1) };
        Corners(ref cmd, m, local);
        _target.Add(cmd);
    }
}
