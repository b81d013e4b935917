namespace Dramalight.Engine;

/// <summary>
/// A strip across the top of the screen telling the player what is wrong with saving (the folder
/// cannot be written, the saved game is locked). It lives on its own persistent canvas above every
/// panel and takes no touch, so the game under it plays on.
/// </summary>
public sealed class StorageNotice : MonoBehaviour
{
    public const string ObjectName = "StorageNotice";
    public const int SortingOrder = 32500;

    static readonly Color StripColor = new(0.08f, 0.05f, 0.12f, 0.9f);
    static StorageNotice? _shown;

    Text? _label;

    /// <summary>The text on screen, or null when no notice shows.</summary>
    public static string? ShownText => _shown.IsAlive() ? _shown!._label?.text : null;

    /// <summary>Shows the text (building the strip once), or takes the strip down for null.</summary>
    internal static void Sync(string? text)
    {
        if (text == null)
        {
            if (_shown.IsAlive()) Destroy(_shown!.gameObject);
            _shown = null;
            return;
        }
        if (!_shown.IsAlive()) _shown = Build();
        if (_shown!._label != null && _shown._label.text != text) _shown._label.text = text;
    }

    static StorageNotice Build()
    {
        var go = new GameObject(ObjectName, typeof(RectTransform));
        DontDestroyOnLoad(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var notice = go.AddComponent<StorageNotice>();

        var strip = (RectTransform)new GameObject("Strip", typeof(RectTransform)).transform;
        strip.SetParent(go.transform, false);
        strip.anchorMin = new Vector2(0f, 1f);
        strip.anchorMax = Vector2.One;
        strip.pivot = new Vector2(0.5f, 1f);
        strip.anchoredPosition = Vector2.Zero;
        strip.sizeDelta = new Vector2(0f, 190f);
        var shade = strip.gameObject.AddComponent<Image>();
        shade.color = StripColor;
        shade.raycastTarget = false;

        var label = (RectTransform)new GameObject("Text", typeof(RectTransform)).transform;
        label.SetParent(strip, false);
        label.anchorMin = Vector2.Zero;
        label.anchorMax = Vector2.One;
        label.sizeDelta = new Vector2(-80f, -30f);
        var text = label.gameObject.AddComponent<Text>();
        text.fontSize = 38;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        notice._label = text;
        return notice;
    }

    protected override void OnDestroy()
    {
        if (_shown == this) _shown = null;
    }
}
