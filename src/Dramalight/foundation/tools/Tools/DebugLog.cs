/*
 * Collects log lines in one static string and mirrors that string onto a canvas built by the first
 * call to Log. Log and Clear touch only the string; LateUpdate runs Refresh, which copies it to
 * the screen and shows or hides the page. Lines therefore gather even while debug is off, and
 * appear together once it is turned on. The text outlives the canvas object, so a rebuilt canvas
 * shows the earlier lines again.
 */
namespace Dramalight;

/// <summary>
/// The on-screen log: lines added with <see cref="Log"/> are drawn over the whole screen while
/// <see cref="debug"/> is on, with a "Clear Debug" button at the bottom-right corner that empties it.
/// </summary>
public class DebugLog : MonoBehaviour
{
    public const string ObjectName = "DebugLog";
    public const string ClearLabel = "Clear Debug";
    public const int FontSize = 25;
    const int SortingOrder = 32400;

    public static string logMessage = "";
    public static DebugLog? instance;
    public static int buttonHeight;
    public static bool debug;

    Text? _text;
    GameObject? _page;

    public static void Log(object? message)
    {
        if (!instance.IsAlive())
        {
            // Whole-number division, taken only when the canvas is built: a height of 1080 gives
            // 83. The button itself is sized by its anchors, not by this value.
            buttonHeight = Screen.height / 13;
            instance = Build();
        }
        // The leading line break means even a null message leaves the string non-empty, which is
        // enough for Refresh to show the page.
        logMessage += "\n" + (message?.ToString() ?? "");
    }

    public static void Clear() => logMessage = "";

    static DebugLog Build()
    {
        var go = new GameObject(ObjectName, typeof(RectTransform));
        DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        go.AddComponent<GraphicRaycaster>();
        var log = go.AddComponent<DebugLog>();

        var page = Stretch("Page", go.transform, Vector2.Zero, Vector2.One);
        // The page is a child so that hiding it leaves this component's own object active; were
        // that object switched off, LateUpdate would stop and the page could not come back.
        log._page = page.gameObject;
        var text = Stretch("Text", page, Vector2.Zero, Vector2.One).gameObject.AddComponent<Text>();
        text.alignment = TextAnchor.UpperLeft;
        text.color = Color.white;
        // The text spans the whole screen, so as a raycast target it would take taps meant for
        // what lies beneath.
        text.raycastTarget = false;
        log._text = text;

        // W/5 wide and H/13 high at the bottom-right corner.
        var clear = Stretch("Clear Debug", page, new Vector2(0.8f, 0f), new Vector2(1f, 1f / 13f));
        var image = clear.gameObject.AddComponent<Image>();
        image.color = new Color(0.17f, 0.11f, 0.29f, 0.85f);
        var button = clear.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(Clear);
        var label = Stretch("Label", clear, Vector2.Zero, Vector2.One).gameObject.AddComponent<Text>();
        label.text = ClearLabel;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        label.raycastTarget = false;
        log.Refresh();
        return log;
    }

    static RectTransform Stretch(string name, Transform parent, Vector2 min, Vector2 max)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        bool show = debug && logMessage.Length > 0;
        if (_page != null && _page.activeSelf != show) _page.SetActive(show);
        if (!show || _text == null) return;
        // The log is sized in screen pixels; the canvas is scaled to the window.
        int size = (int)MathF.Round(FontSize / MathF.Max(0.01f, CanvasViewport.Scale));
        // A scale of 0.5 gives size 50, which comes out as 25 screen pixels; the 0.01 floor
        // prevents division by zero.
        if (_text.fontSize != size) _text.fontSize = size;
        foreach (var label in _page!.GetComponentsInChildren<Text>())
            if (label != _text && label.fontSize != size) label.fontSize = size;
        if (_text.text != logMessage) _text.text = logMessage;
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the reference, so destroying an older canvas does not
        // disconnect a newer one.
        if (instance == this) instance = null;
    }

    internal static void Reset()
    {
        logMessage = "";
        instance = null;
        buttonHeight = 0;
        debug = false;
    }
}
