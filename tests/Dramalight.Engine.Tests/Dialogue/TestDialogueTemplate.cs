namespace Dramalight.Engine.Tests.Dialogue;

/// <summary>A small dialogue interface template kept switched off in the scene, with answer buttons of type <typeparamref name="TButton"/>.</summary>
public static class TestDialogueTemplate
{
    public static GameObject Build<TButton>(string name = "Test UI") where TButton : ResponseButton
    {
        var root = Node(name, null);
        root.gameObject.AddComponent<Canvas>();
        root.gameObject.AddComponent<GraphicRaycaster>();
        var ui = root.gameObject.AddComponent<DialogueUI>();

        var subtitle = Node("Subtitle", root);
        var panel = subtitle.gameObject.AddComponent<CountingSubtitlePanel>();
        panel.subtitleText = Node("Text", subtitle).gameObject.AddComponent<Text>();
        panel.portraitName = Node("Name", subtitle).gameObject.AddComponent<Text>();
        ui.subtitlePanel = panel;

        var menuNode = Node("Menu", root);
        var menu = menuNode.gameObject.AddComponent<ResponseMenu>();
        var holder = Node("Buttons", menuNode);
        var template = Node("Answer", holder);
        template.gameObject.AddComponent<Image>();
        var button = template.gameObject.AddComponent<Button>();
        var answer = template.gameObject.AddComponent<TButton>();
        answer.button = button;
        answer.label = Node("Text", template).gameObject.AddComponent<Text>();
        template.gameObject.SetActive(false);
        menu.buttonTemplate = answer;
        menu.buttonTemplateHolder = holder;
        ui.responseMenu = menu;

        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    static RectTransform Node(string name, Transform? parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent != null) go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }
}

/// <summary>A subtitle panel whose after-line hook counts the lines it saw.</summary>
public sealed class CountingSubtitlePanel : SubtitlePanel
{
    public readonly List<string> hooked = new();

    public override void OnLineShown(Subtitle subtitle)
    {
        hooked.Add(subtitle.formattedText);
        base.OnLineShown(subtitle);
    }
}

/// <summary>An answer button that asks before taking its answer, the way a priced answer waits for the game.</summary>
public sealed class AskingButton : ResponseButton
{
    public static readonly List<string> Log = new();
    public static bool Allow = true;

    public override void Show() => Log.Add($"show {text} gem={response?.destinationEntry.GetFieldValue("Gem") ?? "-"}");

    public override void OnClick()
    {
        Log.Add($"click {text}");
        if (Allow) base.OnClick();
    }
}
