namespace Dramalight.Engine;

/// <summary>A <see cref="Shadow"/> copied four times, once towards each diagonal, ringing the graphic.</summary>
public class Outline : Shadow
{
    internal override int CopyCount => 4;

    internal override Vector2 CopyOffset(int index)
    {
        var d = effectDistance;
        return index switch
        {
            0 => d,
            1 => new Vector2(d.X, -d.Y),
            2 => new Vector2(-d.X, d.Y),
            _ => -d,
        };
    }
}
