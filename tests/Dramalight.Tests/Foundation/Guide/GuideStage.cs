using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Foundation.Guide;

/// <summary>
/// A clean headless runtime (540 x 960 pixels: half a pixel per canvas unit) with the shipped
/// interface, the tutorial panel open, and controls on the main layer for the spotlight to show.
/// </summary>
internal sealed class GuideStage : IDisposable
{
    GuideStage(string testName)
    {
        H = Harness.Start(testName, _ =>
        {
            TypeRegistry.Register(typeof(GameApp).Assembly);
            ContentScenes.Install();
        });
        UIManager.Init();
        H.OpenAndWait(PanelName.GameGuidePanel);
        Mask = GuideMask.Instance ?? throw new InvalidOperationException("the tutorial panel has no spotlight");
        Canvas = UIManager.GetCanvas(1)!;
    }

    public static GuideStage Start(string testName) => new(testName);

    public Harness H { get; }
    public GuideMask Mask { get; }
    /// <summary>The layer canvas the controls stand on.</summary>
    public Canvas Canvas { get; }
    public Material Material => Mask.material!;
    public Vector4 Hole => Material.GetVector(MaskGraphic.OriginProperty);
    public int Shape => (int)Material.GetFloat(MaskGraphic.MaskTypeProperty);
    public GuidePromptBox Prompt => Mask.guidePromptBox!;
    public RectTransform Box => Prompt.promptBox!;

    /// <summary>A button whose rect spans (x, y) to (x + w, y + h) in canvas units; it counts its clicks.</summary>
    public Control AddControl(string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(Canvas.transform, false);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        go.AddComponent<Image>().color = new Color(0.9f, 0.4f, 0.5f);
        var control = new Control(rt);
        go.AddComponent<Button>().onClick.AddListener(() => control.Clicks++);
        return control;
    }

    /// <summary>Presses and releases at a canvas point.</summary>
    public void Tap(Vector2 point)
    {
        H.PointerAt(point, true);
        H.Frames(1);
        H.PointerAt(point, false);
        H.Frames(1);
    }

    /// <summary>Runs until the hole has arrived (the mask lets touches through the target again).</summary>
    public void Arrive() => Assert.True(H.RunUntil(() => Mask.isClick, 600), "the hole never arrived");

    public void Dispose() => H.Dispose();
}

internal sealed class Control(RectTransform rect)
{
    public RectTransform Rect { get; } = rect;
    public GameObject GameObject => Rect.gameObject;
    public int Clicks { get; set; }
    public Vector2 Centre => Rect.CanvasRect.center;
}
