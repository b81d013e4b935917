/*
 * Builds an object tree in code and wires it into a DialogueUI, which DialogueUIFactory returns
 * when it has no live template or the template lacks that component. Build makes the root and a
 * child for the panels, then has one method each for the subtitle panel and the response menu; the
 * small helpers below create nodes, place them and add pictures or text. The panel, the menu and
 * the answer template are left switched off, and the interface's later calls work through the
 * references stored here.
 */
namespace Dramalight.Engine;

/// <summary>
/// The built-in dialogue interface, used when no template is set: a dark translucent subtitle panel
/// at the bottom of the 1080 x 1920 canvas with a name plate and big text, and bright answer buttons
/// stacked above it. Rounded 9-slice pictures from content are used when present, plain shapes otherwise.
/// </summary>
internal static class DialogueUIBuilder
{
    static readonly Color PanelColor = new(0.09f, 0.07f, 0.15f, 0.86f);
    static readonly Color PlateColor = new(0.93f, 0.45f, 0.62f, 1f);
    static readonly Color LineColor = new(0.97f, 0.96f, 1f, 1f);
    static readonly Color AnswerColor = new(1f, 0.94f, 0.96f, 1f);
    static readonly Color AnswerTextColor = new(0.22f, 0.13f, 0.24f, 1f);

    public static DialogueUI Build(Transform parent)
    {
        var root = Node("Dialogue UI", parent);
        Stretch(root);
        root.gameObject.AddComponent<Canvas>();
        root.gameObject.AddComponent<GraphicRaycaster>();
        var ui = root.gameObject.AddComponent<DialogueUI>();
        var panels = Node("Panels", root);
        Stretch(panels);
        // Open and Close switch this child, not the root, so the object carrying the canvas and
        // the DialogueUI stays active while no conversation runs.
        ui.mainPanel = panels.gameObject;
        ui.subtitlePanel = BuildSubtitlePanel(panels);
        ui.responseMenu = BuildResponseMenu(panels);
        return ui;
    }

    static SubtitlePanel BuildSubtitlePanel(Transform parent)
    {
        var rt = Node("Subtitle Panel", parent);
        // Covers heights 80 to 480; on a canvas 1080 wide the panel is 1080 - 2 * 36 = 1008 wide.
        BottomBand(rt, 80f, 400f, 36f);
        Picture(rt, "Sprites/frame_round", PanelColor);
        var panel = rt.gameObject.AddComponent<SubtitlePanel>();

        var plate = Node("Name Plate", rt);
        // Anchored to the panel's top left corner with its pivot at half height, the plate
        // straddles the top edge: 44 of its 88 units stand above it, up to 524 on the canvas.
        plate.anchorMin = plate.anchorMax = new Vector2(0f, 1f);
        plate.pivot = new Vector2(0f, 0.5f);
        plate.anchoredPosition = new Vector2(48f, 0f);
        plate.sizeDelta = new Vector2(380f, 88f);
        Picture(plate, "Sprites/button_round", PlateColor).raycastTarget = false;
        var name = Node("Name", plate);
        Stretch(name);
        panel.portraitName = Label(name, 44, Color.white, TextAnchor.MiddleCenter);
        panel.namePlate = plate.gameObject;

        var line = Node("Text", rt);
        // The top inset of 76 clears the 44 units of the name plate that hang into the panel and
        // leaves 32 between them; the text gets 400 - 60 - 76 = 264 units of height.
        Stretch(line, new Vector2(60f, 60f), new Vector2(-60f, -76f));
        panel.subtitleText = Label(line, 50, LineColor, TextAnchor.UpperLeft);
        panel.subtitleText.lineSpacing = 1.1f;

        var mark = Node("Continue Mark", rt);
        mark.anchorMin = mark.anchorMax = mark.pivot = new Vector2(1f, 0f);
        mark.anchoredPosition = new Vector2(-36f, 20f);
        mark.sizeDelta = new Vector2(60f, 60f);
        Label(mark, 40, new Color(1f, 1f, 1f, 0.7f), TextAnchor.MiddleCenter).text = "\u25B6";
        panel.continueMark = mark.gameObject;

        // Last child, so a tap anywhere on the panel lands on it.
        var hit = Node("Continue Button", rt);
        Stretch(hit);
        var hitImage = hit.gameObject.AddComponent<Image>();
        // Fully transparent, yet still a raycast target: the button needs a graphic for the
        // pointer to hit.
        hitImage.color = new Color(0f, 0f, 0f, 0f);
        var button = hit.gameObject.AddComponent<Button>();
        // No transition, as the invisible image has no pressed or highlighted look to show.
        button.transition = Selectable.Transition.None;
        panel.continueButton = button;

        rt.gameObject.SetActive(false);
        return panel;
    }

    static ResponseMenu BuildResponseMenu(Transform parent)
    {
        var rt = Node("Response Menu", parent);
        // Starts 48 units above the name plate's top (524) and reaches up to 1572.
        BottomBand(rt, 572f, 1000f, 80f);
        var menu = rt.gameObject.AddComponent<ResponseMenu>();

        var holder = Node("Buttons", rt);
        Stretch(holder);
        var layout = holder.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 28f;
        // Answers gather at the lower end of the band, next to the line they answer, however few
        // there are.
        layout.childAlignment = TextAnchor.LowerCenter;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        // Heights are left to the buttons, so the template's 136 holds. Six answers take 6 * 136 +
        // 5 * 28 = 956 of the 1000 units; a seventh would run past the band.
        layout.childControlHeight = false;
        layout.childForceExpandHeight = false;
        menu.buttonTemplateHolder = holder;

        var template = Node("Response Button", holder);
        template.sizeDelta = new Vector2(0f, 136f);
        var image = Picture(template, "Sprites/button_round", AnswerColor);
        var shadow = template.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.35f);
        shadow.effectDistance = new Vector2(0f, -6f);
        var button = template.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var label = Node("Text", template);
        Stretch(label, new Vector2(40f, 16f), new Vector2(-40f, -16f));
        // Added after the Button so that ResponseButton.Awake can find it on the same object; the
        // label's Text does not exist until the lines below, so it is assigned by hand.
        var responseButton = template.gameObject.AddComponent<ResponseButton>();
        responseButton.button = button;
        responseButton.label = Label(label, 46, AnswerTextColor, TextAnchor.MiddleCenter);
        // While inactive, the template takes no room in the layout group.
        template.gameObject.SetActive(false);
        menu.buttonTemplate = responseButton;

        rt.gameObject.SetActive(false);
        return menu;
    }

    static RectTransform Node(string name, Transform parent)
    {
        // Creating the object with a RectTransform makes that its transform, which the cast below
        // relies on.
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>
    /// Fills the parent, less the offsets. The upper right offset is negative to move inwards:
    /// (-60, -76) pulls the right edge in by 60 and the top down by 76.
    /// </summary>
    static void Stretch(RectTransform rt, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
    }

    /// <summary>Full width less <paramref name="margin"/> on each side, <paramref name="bottom"/> units up.</summary>
    static void BottomBand(RectTransform rt, float bottom, float height, float margin)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0f, bottom);
        // The anchors span the parent's width, so the x size is a difference from it and a
        // negative value narrows the band; with the pivot on the bottom edge, the position above
        // is the height of that edge.
        rt.sizeDelta = new Vector2(-2f * margin, height);
    }

    static Image Picture(RectTransform rt, string sprite, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        // Quietly plain without the picture: tests run without the game's content folder.
        if (Resources.TryLoad(sprite, typeof(Sprite), ContentReader.Disk, out _) is Sprite s)
        {
            image.sprite = s;
            // Slicing keeps the rounded corners undistorted when the picture is stretched to the
            // panel's or button's size.
            image.type = Image.Type.Sliced;
        }
        return image;
    }

    static Text Label(RectTransform rt, int size, Color color, TextAnchor alignment)
    {
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = size;
        text.color = color;
        text.alignment = alignment;
        // Text lets the pointer through to the picture or button behind it.
        text.raycastTarget = false;
        return text;
    }
}
