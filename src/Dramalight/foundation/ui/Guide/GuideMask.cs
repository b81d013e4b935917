namespace Dramalight;

/// <summary>
/// The tutorial spotlight: a full-screen mask that shades the screen except a round or square hole
/// around one control, with a prompt beside it. Only touches inside the control's rectangle get
/// through, and only once the hole has arrived there. Features reach it through <see cref="Instance"/>:
/// <see cref="Guide"/> for each step, <see cref="HideGuideMask"/> between steps and
/// <see cref="CloseGuideMask"/> at the end. Its animations run on real time, so a tutorial works
/// while the game is paused.
/// </summary>
public class GuideMask : MonoBehaviour, ICanvasRaycastFilter
{
    public const string NoMaterialMessage = "未获取到Image的材质";

    /// <summary>Alpha per second of the mask's fades: practically at once.</summary>
    const float FadeSpeed = 1000f;
    /// <summary>Canvas units per second the hole travels.</summary>
    const float HoleSpeed = 3000f;
    /// <summary>The soft edge of a round hole, in canvas units.</summary>
    const float RoundEdge = 20f;

    public static GuideMask? Instance { get; private set; }

    public GuidePromptBox? guidePromptBox;
    /// <summary>Centre of the current target in canvas-local units (z is 0).</summary>
    public Vector3 center;
    public RectTransform? target;
    /// <summary>The target's corners in canvas-local units: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] targetCorners = new Vector3[4];
    public string PromptText = "";
    public bool isOpenGuide;
    /// <summary>Touches inside the target may pass.</summary>
    public bool isClick;

    [NonSerialized] Material? _material;
    [NonSerialized] CanvasGroup? _group;
    [NonSerialized] Tween? _fade;
    [NonSerialized] Tween? _hole;

    /// <summary>The image's material, taken when the mask first runs.</summary>
    public Material? material => _material;

    public CanvasGroup GetGroup
    {
        get
        {
            if (_group.IsAlive()) return _group!;
            _group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
            return _group;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        _material = GetComponent<MaskGraphic>()?.material;
        // Closed whatever happens next: a broken mask must never sit over the game catching touches.
        var group = GetGroup;
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        guidePromptBox?.HidePromptBox();
        if (_material == null)
        {
            Debug.LogError(NoMaterialMessage);
            return;
        }
        _material.SetFloat(MaskGraphic.MaskTypeProperty, (int)GuideShape.Square);
        _material.SetVector(MaskGraphic.OriginProperty, FullScreenHole(GuideShape.Square));
    }

    protected override void OnDestroy()
    {
        KillTweens();
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The hole that shows the whole screen. It is measured on the canvas (1080 x 1920 units), so it
    /// covers the screen at any window size: square (-W/2, -H/2, W/2, H/2), round (0, 0, √((W·W + H·H) / 2), 20).
    /// </summary>
    public static Vector4 FullScreenHole(GuideShape shape)
    {
        int w = (int)CanvasViewport.ReferenceSize.X, h = (int)CanvasViewport.ReferenceSize.Y;
        return shape == GuideShape.Square
            ? new Vector4(-w / 2, -h / 2, w / 2, h / 2)
            : new Vector4(0, 0, MathF.Sqrt((w * w + h * h) / 2), RoundEdge);
    }

    /// <summary>Spotlights <paramref name="targetObject"/>, a control on <paramref name="canvas"/>, with a prompt beside it.</summary>
    public void Guide(Canvas canvas, GameObject targetObject, GuideShape guideShape, string PromptText)
    {
        if (_material == null) return;
        if (targetObject == null || targetObject.transform is not RectTransform rect)
        {
            Debug.LogError($"GuideMask: '{targetObject?.name}' is not a UI control; the step is not shown");
            return;
        }
        target = rect;
        this.PromptText = PromptText ?? "";
        guidePromptBox?.GetRectTransformScreenDistances(canvas);
        OpenGuideMask(guideShape);

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        for (int i = 0; i < 4; i++)
        {
            var local = ToCanvasLocal(canvas, corners[i]);
            targetCorners[i] = new Vector3(local.X, local.Y, 0f);
        }
        var bl = targetCorners[0];
        center = new Vector3(bl.X + (targetCorners[3].X - bl.X) / 2f, bl.Y + (targetCorners[1].Y - bl.Y) / 2f, 0f);

        Vector4 hole;
        if (guideShape == GuideShape.Square)
        {
            var tr = targetCorners[2];
            hole = new Vector4(bl.X, bl.Y, tr.X, tr.Y);
        }
        else
        {
            // The circle passes through the target's corners.
            var size = rect.rect.size;
            float a = size.X / 2f, b = size.Y / 2f;
            hole = new Vector4(center.X, center.Y, MathF.Sqrt(a * a + b * b), RoundEdge);
        }
        MoveHole(hole);
        guidePromptBox?.SetPromptBoxPosition(rect, center);
    }

    /// <summary>A canvas point in the canvas's local units, with the origin at its centre.</summary>
    static Vector2 ToCanvasLocal(Canvas? canvas, Vector2 canvasPoint)
    {
        if (canvas != null && canvas.rootCanvas.transform is RectTransform root &&
            RectTransformUtility.CanvasPointToLocalPointInRectangle(root, canvasPoint, out var local))
            return local;
        return canvasPoint - CanvasViewport.ReferenceSize / 2f;
    }

    /// <summary>Opens the mask (hole full screen) or, when it is open, only changes the hole's shape.</summary>
    public void OpenGuideMask(GuideShape guideShape)
    {
        if (_material == null) return;
        _material.SetFloat(MaskGraphic.MaskTypeProperty, (int)guideShape);
        if (isOpenGuide) return;
        isOpenGuide = isClick = true;
        var group = GetGroup;
        group.alpha = 0f;
        group.interactable = true;
        group.blocksRaycasts = true;
        _material.SetVector(MaskGraphic.OriginProperty, FullScreenHole(guideShape));
    }

    /// <summary>Ends the tutorial: the mask fades out and lets every touch through again.</summary>
    public void CloseGuideMask()
    {
        if (_material == null) return;
        isOpenGuide = isClick = false;
        guidePromptBox?.HidePromptBox();
        KillTweens();
        var group = GetGroup;
        _fade = group.DOFade(0f, group.alpha / FadeSpeed).SetUpdate(true).OnComplete(() =>
        {
            group.interactable = false;
            group.blocksRaycasts = false;
            _material.SetFloat(MaskGraphic.MaskTypeProperty, (int)GuideShape.Square);
            _material.SetVector(MaskGraphic.OriginProperty, FullScreenHole(GuideShape.Square));
        });
    }

    /// <summary>Between steps: invisible, but still catching every touch until the next step or the close.</summary>
    public void HideGuideMask(bool isTween)
    {
        if (_material == null) return;
        isClick = false;
        guidePromptBox?.HidePromptBox();
        KillTweens();
        var group = GetGroup;
        if (isTween)
        {
            _fade = group.DOFade(0f, group.alpha / FadeSpeed).SetUpdate(true).OnComplete(ResetHole);
            return;
        }
        group.alpha = 0f;
        ResetHole();
    }

    void ResetHole()
    {
        if (_material == null) return;
        var shape = (int)_material.GetFloat(MaskGraphic.MaskTypeProperty) == 1 ? GuideShape.Square : GuideShape.Round;
        _material.SetVector(MaskGraphic.OriginProperty, FullScreenHole(shape));
    }

    void MoveHole(Vector4 to)
    {
        isClick = false;
        KillTweens();
        guidePromptBox?.HidePromptBox();
        var group = GetGroup;
        var material = _material!;
        _fade = group.DOFade(1f, MathF.Abs(1f - group.alpha) / FadeSpeed).SetUpdate(true);
        var from = material.GetVector(MaskGraphic.OriginProperty);
        float duration = Vector4.Distance(from, to) / HoleSpeed;
        _hole = DOVirtual.Float(0f, 1f, duration, t => material.SetVector(MaskGraphic.OriginProperty, Vector4.Lerp(from, to, t)))
            .SetUpdate(true)
            .OnComplete(() =>
            {
                material.SetVector(MaskGraphic.OriginProperty, to);
                isClick = true;
                guidePromptBox?.ShowPromptBox(PromptText);
            });
    }

    // The hole's tween goes too: arriving after a hide or a close would open the way for touches
    // through an invisible mask and show the prompt of a step that is over.
    void KillTweens()
    {
        _fade?.Kill();
        _hole?.Kill();
        _fade = _hole = null;
    }

    /// <summary>The mask catches a touch unless it falls inside the shown target's rectangle.</summary>
    public bool IsRaycastLocationValid(Vector2 canvasPoint)
    {
        if (isClick && target.IsAlive() && target!.ContainsCanvasPoint(canvasPoint)) return false;
        return true;
    }

    internal static void Reset() => Instance = null;
}
