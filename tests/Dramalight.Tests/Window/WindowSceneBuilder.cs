/*
 * Supplies the window tests with a scene and a UI whose colours and rectangles are public, so the
 * tests know which colour to expect where. BuildSet creates the cameras, light and objects once;
 * AddUi appends the UI commands to a draw list and can be called for each frame after the list is
 * cleared. The preview texture returned by BuildSet can be handed to AddUi, which shows it as a
 * picture. UI rectangles are in canvas units with y going up.
 */
namespace Dramalight.Tests.Window;

/// <summary>A small lit set and a UI over it, built in code for the window tests.</summary>
internal static class WindowSceneBuilder
{
    public static readonly Color Backdrop = new(0.16f, 0.18f, 0.26f);
    public static readonly Color Badge = new(0.15f, 0.75f, 0.65f);
    public static readonly Color Ink = new(1f, 0.93f, 0.55f);
    /// <summary>
    /// Red is far above blue here, while Backdrop and the floor have more blue than red; the tests
    /// tell cube pixels apart by that difference.
    /// </summary>
    public static readonly Color CubeColor = new(0.95f, 0.45f, 0.30f);

    /// <summary>The canvas rect of the plain quad, the text's clip, and the 9-slice panel.</summary>
    public static readonly Rect BadgeRect = new(80, 1600, 260, 180);
    /// <summary>
    /// The right edge is 810 and the panel's is 1020, which leaves a strip of bare panel where a
    /// test can look for text that escaped the clip.
    /// </summary>
    public static readonly Rect TextClip = new(90, 160, 720, 560);
    public static readonly Rect PanelRect = new(60, 120, 960, 640);
    /// <summary>Where the UI shows the preview camera's render texture, and two small pictures.</summary>
    public static readonly Rect PreviewRect = new(720, 1480, 300, 300);
    public static readonly Rect PixelsRect = new(400, 1620, 120, 160);
    public static readonly Rect PngRect = new(560, 1620, 120, 160);
    /// <summary>
    /// Differs from Backdrop, so a sample shows whether the render texture was drawn or the main
    /// scene is showing through.
    /// </summary>
    public static readonly Color PreviewBackdrop = new(0.36f, 0.22f, 0.45f);
    /// <summary>Wider than the text clip, so its end is cut off.</summary>
    public const string LongLine = "Xin chào, Liora! Tiếng Việt rất đẹp";
    public static readonly Color Top = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Bottom = new(0.1f, 0.8f, 0.2f);

    /// <summary>
    /// Returns the main camera and the cube so that a caller can project the cube's position to the
    /// screen, and the preview texture for AddUi. The objects are not cleared here; the tests reset
    /// the runtime around each run.
    /// </summary>
    public static (Camera Camera, GameObject Cube, RenderTexture Preview) BuildSet()
    {
        var preview = new RenderTexture(256, 256) { name = "preview" };
        var previewCam = new GameObject("Preview Camera").AddComponent<Camera>();
        previewCam.transform.position = new Vector3(0, 1.4f, -5f);
        previewCam.transform.LookAt(new Vector3(0, 1.0f, 0));
        previewCam.clearFlags = CameraClearFlags.SolidColor;
        previewCam.backgroundColor = PreviewBackdrop;
        previewCam.targetTexture = preview;
        previewCam.depth = -1;

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 2.8f, -8f);
        cam.transform.LookAt(new Vector3(0, 0.5f, 0));
        cam.fieldOfView = 45;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Backdrop;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(50, -30, 0);
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 0.9f;

        var floor = GameObject.CreatePrimitive(PrimitiveType.Plane);
        floor.transform.localScale = new Vector3(0.6f, 1, 0.6f);
        floor.GetComponent<MeshRenderer>()!.material!.color = new Color(0.55f, 0.62f, 0.78f);

        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.position = new Vector3(0, 1.6f, 0);
        // Turned about all three axes so that three faces point at the camera at different angles
        // to the sun, which gives the separate shades a test counts.
        cube.transform.eulerAngles = new Vector3(25, 40, 10);
        cube.transform.localScale = new Vector3(1.4f, 1.4f, 1.4f);
        cube.GetComponent<MeshRenderer>()!.material!.color = CubeColor;

        var ball = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        ball.transform.position = new Vector3(-1.6f, 0.5f, 0.6f);
        ball.GetComponent<MeshRenderer>()!.material!.color = new Color(0.95f, 0.85f, 0.35f);
        return (cam, cube, preview);
    }

    /// <summary>
    /// Appends without clearing, and commands later in the list are meant to lie over earlier ones,
    /// so the panel comes before its text. The preview and PNG pictures are left out when null. The
    /// row and panel textures are made anew on each call.
    /// </summary>
    public static void AddUi(DrawList list, RenderTexture? preview = null, Texture2D? png = null)
    {
        list.Ui.Add(Quad(BadgeRect, Badge, null));
        if (preview != null) list.Ui.Add(Quad(PreviewRect, Color.white, preview));
        list.Ui.Add(Quad(PixelsRect, Color.white, TwoRows()));
        if (png != null) list.Ui.Add(Quad(PngRect, Color.white, png));
        // The border of 12 equals the corner radius in RoundedPanel, so the slices are cut just
        // where the rounding ends; change the two together.
        list.Ui.Add(new UiCommand
        {
            Kind = UiCommandKind.Sliced,
            C0 = new Vector2(PanelRect.xMin, PanelRect.yMin), C1 = new Vector2(PanelRect.xMin, PanelRect.yMax),
            C2 = new Vector2(PanelRect.xMax, PanelRect.yMax), C3 = new Vector2(PanelRect.xMax, PanelRect.yMin),
            Color = Color.white, Texture = RoundedPanel(), Uv = new Rect(0, 0, 1, 1),
            Border = new Vector4(12, 12, 12, 12), BorderScale = 4f,
        });
        // Two clips are pushed around the text and two are popped after it; the counts must match,
        // or a clip would stay in force for later commands.
        list.Ui.Add(new UiCommand { Kind = UiCommandKind.PushClip, Clip = TextClip });
        var layout = new TextLayout { FontSize = 64 };
        // Covers plain Latin, Cyrillic, Vietnamese and Thai text. The lines are placed 130 apart,
        // at y 700, 570, 440 and 310, all within the clip's 160 to 720.
        string[] lines = { "Hello, Liora!", "Привет, Лиора!", LongLine, "สวัสดีค่ะ ลิโอร่า" };
        for (int i = 0; i < lines.Length; i++)
            layout.Runs.Add(new TextRun(lines[i], new Vector2(TextClip.xMin + 10, TextClip.yMax - 20 - i * 130), Ink, i == 0));
        // A nested clip as large as the canvas: it narrows to the outer clip, it never widens it.
        list.Ui.Add(new UiCommand { Kind = UiCommandKind.PushClip, Clip = new Rect(0, 0, 1080, 1920) });
        list.Ui.Add(new UiCommand { Kind = UiCommandKind.Text, Text = layout, Color = Color.white });
        list.Ui.Add(new UiCommand { Kind = UiCommandKind.PopClip });
        list.Ui.Add(new UiCommand { Kind = UiCommandKind.PopClip });
        // No effect is expected to have this name: a test checks that the log mentions it exactly
        // once, however many frames asked for it.
        list.Ui.Add(new UiCommand { Kind = UiCommandKind.Effect, Effect = "NoSuchEffect" });
    }

    /// <summary>
    /// Corners run bottom left, top left, top right, bottom right, the same order as for the panel.
    /// A null texture gives a plain quad of the colour.
    /// </summary>
    static UiCommand Quad(Rect r, Color color, Texture? texture) => new()
    {
        Kind = UiCommandKind.Quad,
        C0 = new Vector2(r.xMin, r.yMin), C1 = new Vector2(r.xMin, r.yMax), C2 = new Vector2(r.xMax, r.yMax), C3 = new Vector2(r.xMax, r.yMin),
        Color = color, Texture = texture, Uv = new Rect(0, 0, 1, 1),
    };

    /// <summary>Two rows of pixels made in code: row 0 is the bottom one.</summary>
    static Texture2D TwoRows()
    {
        // Point filtering keeps the two rows from blending, so samples near the top and bottom
        // edges read the exact colours.
        var t = new Texture2D(2, 2) { name = "rows", filterMode = FilterMode.Point };
        for (int x = 0; x < 2; x++) { t.SetPixel(x, 0, Bottom); t.SetPixel(x, 1, Top); }
        t.Apply();
        return t;
    }

    /// <summary>A 32 x 32 rounded panel: a light rim around a translucent dark middle.</summary>
    static Texture2D RoundedPanel()
    {
        const int size = 32, radius = 12;
        var t = new Texture2D(size, size) { name = "panel" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // dx and dy measure how far the pixel's centre lies outside the inner square from
                // 12 to 20, and are 0 within it. At x = 0 dx is 11.5; at x = 16 it is 0.
                float dx = Math.Max(Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)), 0);
                float dy = Math.Max(Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)), 0);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha fades over the last pixel of the radius. Corner pixel (0, 0) has d of
                // about 16.3 and is fully clear; (0, 16) has d = 11.5 and alpha 0.5; (1, 16) is
                // opaque.
                float edge = Math.Clamp(radius - d, 0, 1);
                // The rim takes distances above 9, so along a straight side it is three pixels
                // wide, x = 0 to 2.
                var c = d > radius - 3 ? new Color(0.98f, 0.86f, 0.62f, edge) : new Color(0.12f, 0.10f, 0.20f, 0.82f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }
}
