/*
 * Builds the overlay's controls in code. Open calls BuildView, which hangs the shade, the optional
 * icon, the countdown and the Close button under the persistent root, and keeps the returned label
 * to rewrite its text while the video runs. Child places each control and Label puts centred text
 * on it. Siblings draw in the order they are made, so the shade has to come first.
 */
namespace Dramalight.Engine;

public sealed partial class RewardedVideoOverlay
{
    static readonly Color ShadeColor = new(0.05f, 0.04f, 0.09f, 0.94f);
    static readonly Color ButtonColor = new(0.86f, 0.33f, 0.47f, 1f);

    /// <summary>Builds the canvas and its controls under <paramref name="root"/>; returns the countdown label.</summary>
    static Text BuildView(GameObject root, RewardedVideoOverlay overlay)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        // Without a raycaster the canvas gets no touches, and Close could not be pressed.
        root.AddComponent<GraphicRaycaster>();

        // The shade is a raycast target over the whole screen: no touch reaches the paused game.
        var shade = Child(root, "Shade", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        shade.color = ShadeColor;

        if (OptionalSprite("Sprites/icon_video") is { } videoIcon)
        {
            var icon = Child(root, "Video", Half, Half, new Vector2(0, 160), new Vector2(280, 280)).gameObject.AddComponent<Image>();
            icon.sprite = videoIcon;
            icon.preserveAspect = true;
            icon.raycastTarget = false;
        }

        var countdown = Label(Child(root, "Countdown", Half, Half, new Vector2(0, -110), new Vector2(960, 120)), 60);

        var close = Child(root, "Close", Vector2.One, Vector2.One, new Vector2(-48, -72), new Vector2(260, 112));
        // Anchor and pivot are both the top right corner, so the button's own corner sits 48 left
        // of and 72 below the screen's.
        close.pivot = Vector2.One;
        var closeImage = close.gameObject.AddComponent<Image>();
        closeImage.color = ButtonColor;
        if (OptionalSprite("Sprites/button_round") is { } buttonSprite)
        {
            closeImage.sprite = buttonSprite;
            closeImage.type = Image.Type.Sliced;
        }
        close.gameObject.AddComponent<Button>().onClick.AddListener(overlay.Close);
        var label = Label(Child(close.gameObject, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), 44);
        label.text = "Close";
        return countdown;
    }

    static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>
    /// With equal anchors, size is the control's own size; with anchors from zero to one it is
    /// added to the parent's, so zero fills the parent.
    /// </summary>
    static RectTransform Child(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent.transform, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    static Text Label(RectTransform rt, int fontSize)
    {
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        // Text takes no touches, so a press on the caption lands on the button's image.
        text.raycastTarget = false;
        return text;
    }

    // The stand-in art is optional: without content (engine tests) the overlay draws in plain colours.
    static Sprite? OptionalSprite(string path) =>
        Resources.TryLoad(path, typeof(Sprite), ContentReader.Disk, out _) as Sprite;
}
