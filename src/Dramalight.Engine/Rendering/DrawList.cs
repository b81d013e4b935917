namespace Dramalight.Engine;

/// <summary>
/// Everything one frame draws, built by the engine without a GPU and executed by a backend:
/// first the camera passes (3D), then the UI commands in canvas space (1080 x 1920 reference
/// units, origin bottom-left, y up) in the order they are listed.
/// </summary>
public sealed class DrawList
{
    public Color ClearColor = new(0.08f, 0.07f, 0.11f, 1f);
    public readonly List<CameraPass> Passes = new();
    public readonly List<UiCommand> Ui = new();
    /// <summary>Canvas size in reference units that the UI commands are laid out in.</summary>
    public Vector2 CanvasSize = new(1080, 1920);

    // Passes of earlier frames, handed out again so a frame allocates none.
    readonly List<CameraPass> _spare = new();

    public void Clear()
    {
        Passes.Clear();
        Ui.Clear();
    }

    /// <summary>Adds a pass with no meshes or lights and returns it; the caller sets every setting.</summary>
    internal CameraPass NextPass()
    {
        CameraPass pass;
        if (Passes.Count < _spare.Count)
        {
            pass = _spare[Passes.Count];
            pass.Meshes.Clear();
            pass.Lights.Clear();
        }
        else
        {
            pass = new CameraPass();
            _spare.Add(pass);
        }
        Passes.Add(pass);
        return pass;
    }
}

/// <summary>One camera's view of the 3D scene.</summary>
public sealed class CameraPass
{
    public Matrix4x4 View;
    public Vector3 Position;
    public Vector3 Target;
    public Vector3 Up = Vector3.UnitY;
    public float FieldOfView = 60f;
    public bool Orthographic;
    public float OrthographicSize = 5f;
    public float Near = 0.1f, Far = 500f;
    /// <summary>Normalised viewport rect (0..1) of the output.</summary>
    public Rect Viewport = new(0, 0, 1, 1);
    public bool ClearColorBuffer = true;
    /// <summary>False keeps the depth of what was drawn before (a camera that clears nothing).</summary>
    public bool ClearDepthBuffer = true;
    public Color Background = new(0.1f, 0.1f, 0.14f, 1f);
    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target3D;
    public int Depth;
    public readonly List<MeshCommand> Meshes = new();
    public readonly List<LightData> Lights = new();
}

public readonly record struct MeshCommand(Mesh Mesh, Matrix4x4 World, Material Material);

public readonly record struct LightData(LightType Type, Vector3 Position, Vector3 Direction, Color Color, float Intensity, float Range);

public enum UiCommandKind
{
    /// <summary>A textured or plain quad given by its four canvas corners.</summary>
    Quad,
    /// <summary>An axis-aligned 9-slice image: <see cref="UiCommand.Border"/> in texture pixels.</summary>
    Sliced,
    /// <summary>Laid-out text: <see cref="UiCommand.Text"/>.</summary>
    Text,
    /// <summary>Clip what follows to <see cref="UiCommand.Clip"/> until the matching pop.</summary>
    PushClip,
    PopClip,
    /// <summary>A full-rect effect drawn by a named backend shader (e.g. a spotlight mask).</summary>
    Effect,
}

/// <summary>One UI draw step. Corners are bottom-left, top-left, top-right, bottom-right in canvas space.</summary>
public struct UiCommand
{
    public UiCommandKind Kind;
    public Vector2 C0, C1, C2, C3;
    public Color Color;
    /// <summary>A texture or a render texture; null is a plain colour.</summary>
    public Texture? Texture;
    /// <summary>Normalised texture rect (0..1, origin bottom-left).</summary>
    public Rect Uv;
    /// <summary>9-slice borders in texture pixels: left, bottom, right, top.</summary>
    public Vector4 Border;
    /// <summary>Canvas units per texture pixel for the slice borders.</summary>
    public float BorderScale;
    public TextLayout? Text;
    public Rect Clip;
    public string? Effect;
    public float[]? EffectParams;

    public readonly Rect Bounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(C0.X, C1.X), MathF.Min(C2.X, C3.X));
            float x1 = MathF.Max(MathF.Max(C0.X, C1.X), MathF.Max(C2.X, C3.X));
            float y0 = MathF.Min(MathF.Min(C0.Y, C1.Y), MathF.Min(C2.Y, C3.Y));
            float y1 = MathF.Max(MathF.Max(C0.Y, C1.Y), MathF.Max(C2.Y, C3.Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }
}

/// <summary>Text already broken into lines and coloured runs, positioned in canvas space.</summary>
public sealed class TextLayout
{
    public float FontSize;
    public readonly List<TextRun> Runs = new();
}

/// <summary>A run of one colour on one line; <see cref="Origin"/> is the top-left corner of the run in canvas space.</summary>
public readonly record struct TextRun(string Text, Vector2 Origin, Color Color, bool Bold);

/// <summary>Measures text as the backend will draw it; headless, an estimate of the bundled font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in canvas units of <paramref name="text"/> at <paramref name="fontSize"/> canvas units, in the bold face when <paramref name="bold"/>.</summary>
    float MeasureWidth(string text, float fontSize, bool bold = false);
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    float LineHeight => 1.2f;
}

public static class TextMetrics
{
    sealed class Estimate : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize, bool bold = false) => text.Length * fontSize * 0.5f;
    }

    public static ITextMeasurer Measurer { get; set; } = new Estimate();
    internal static void Reset() => Measurer = new Estimate();
}
