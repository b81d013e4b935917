namespace Dramalight.Engine;

/// <summary>
/// Draws a copy of the graphic on the same object beneath it, moved by <see cref="effectDistance"/>
/// (local units) and painted in <see cref="effectColor"/>.
/// </summary>
public class Shadow : MonoBehaviour
{
    public Color effectColor = new(0, 0, 0, 0.5f);
    public Vector2 effectDistance = new(1, -1);
    /// <summary>Multiply the shadow's alpha by the graphic's, so it fades with it.</summary>
    public bool useGraphicAlpha = true;

    readonly List<TextLayout> _textCopies = new();

    /// <summary>The offsets of the copies, in local units.</summary>
    internal virtual int CopyCount => 1;
    internal virtual Vector2 CopyOffset(int index) => effectDistance;

    /// <summary>Appends shadow copies of <paramref name="source"/> (the graphic's own commands) to <paramref name="output"/>.</summary>
    internal void AppendCopies(List<UiCommand> output, List<UiCommand> source, in Matrix4x4 matrix)
    {
        int textIndex = 0;
        for (int k = 0; k < CopyCount; k++)
        {
            var d = Vector2.TransformNormal(CopyOffset(k), matrix);
            foreach (var cmd in source)
            {
                var copy = cmd;
                copy.C0 += d; copy.C1 += d; copy.C2 += d; copy.C3 += d;
                copy.Color = Tint(cmd.Color.a);
                if (cmd.Kind == UiCommandKind.Text && cmd.Text != null) copy.Text = CopyText(textIndex++, cmd.Text, d);
                if (copy.Color.a > 0f) output.Add(copy);
            }
        }
    }

    Color Tint(float graphicAlpha)
    {
        var c = effectColor;
        if (useGraphicAlpha) c.a *= graphicAlpha;
        return c;
    }

    TextLayout CopyText(int index, TextLayout source, Vector2 d)
    {
        while (_textCopies.Count <= index) _textCopies.Add(new TextLayout());
        var copy = _textCopies[index];
        copy.FontSize = source.FontSize;
        copy.Runs.Clear();
        foreach (var run in source.Runs) copy.Runs.Add(run with { Origin = run.Origin + d, Color = Tint(run.Color.a) });
        return copy;
    }
}
