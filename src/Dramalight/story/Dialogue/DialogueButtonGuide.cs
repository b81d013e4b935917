namespace Dramalight;

/// <summary>
/// The pointing hand over the answer buttons. When a menu comes up the hand waits 2 s (only 0.2 s
/// for the very first menu the player sees), then points at the first answer and stays until an
/// answer is clicked. It listens beside the dialogue action controller, so it sits on the same
/// content. The holder it watches is authored, or else the answer holder of the dialogue
/// interface in use, found when a menu comes up.
/// </summary>
public class DialogueButtonGuide : MonoBehaviour
{
    /// <summary>Seconds of the wait counter at which the hand shows; a counter that jumps past <see cref="LateSeconds"/> shows nothing.</summary>
    public const float ShowSeconds = 2f;
    const float LateSeconds = 4f;
    /// <summary>Where the counter starts for the first menu ever, so the hand shows 0.2 s after it.</summary>
    public const float FirstMenuStart = 1.8f;
    /// <summary>Past the showing window: the hand is placed once per menu.</summary>
    const float Placed = 10f;

    /// <summary>Template of the hand.</summary>
    public GameObject? guideObject;
    /// <summary>The answer menu's button holder; its first child is the holder's template.</summary>
    public Transform? buttonParent;
    /// <summary>The hand, made beside the holder.</summary>
    public GameObject? guideItem;
    /// <summary>A menu is up and not yet answered.</summary>
    public bool isShowButton;
    /// <summary>Seconds since the menu came up, with the first menu's head start.</summary>
    public float cd;
    /// <summary>The button the hand last pointed at.</summary>
    public Transform? ttt;

    [NonSerialized] DialogueDelegate.ShowButton? _show;
    [NonSerialized] DialogueDelegate.ClickButton? _click;

    protected override void Start()
    {
        MakeHand();
        _show = ShowButtonAction;
        _click = ClickButtonAction;
        DialogueAction.showButton += _show;
        DialogueAction.clickButton += _click;
    }

    /// <summary>The first button of a menu starts the wait; the rest of the menu changes nothing.</summary>
    public void ShowButtonAction(DialogueButtonType buttonType, int id)
    {
        if (isShowButton) return;
        cd = 0f;
        isShowButton = true;
        var player = DataManager._playerData;
        if (player.isDialogueGuide) return;
        // Saved with the next save, like the rest of the player's progress.
        player.isDialogueGuide = true;
        cd = FirstMenuStart;
    }

    /// <summary>Any answer taken ends the menu and hides the hand.</summary>
    public void ClickButtonAction(DialogueButtonType buttonType, int id)
    {
        isShowButton = false;
        if (guideItem.IsAlive()) guideItem!.SetActive(false);
    }

    protected override void Update()
    {
        if (!isShowButton) return;
        cd += Time.deltaTime;
        if (cd < ShowSeconds || cd > LateSeconds) return;
        cd = Placed;
        var holder = Holder();
        if (holder == null || holder.childCount < 2) return;
        for (int i = 1; i < holder.childCount; i++)
        {
            var child = holder.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            ttt = child;
            if (!MakeHand()) return;
            // On the answer's middle whatever its pivot (the priced prototypes stand on their bottom edge).
            if (guideItem!.transform is RectTransform hand && child is RectTransform button) hand.canvasPosition = button.CanvasRect.center;
            else guideItem.transform.position = child.position;
            guideItem.transform.SetAsLastSibling();
            guideItem.SetActive(true);
            return;
        }
    }

    /// <summary>The holder being watched: the authored one, else the answer holder of the interface in use.</summary>
    Transform? Holder()
    {
        if (buttonParent.IsAlive()) return buttonParent;
        buttonParent = DialogueManager.dialogueUI?.responseMenu?.buttonTemplateHolder;
        return buttonParent.IsAlive() ? buttonParent : null;
    }

    /// <summary>Makes the hand beside the holder (not inside it, where it would be laid out as an answer) unless it exists.</summary>
    bool MakeHand()
    {
        if (guideItem.IsAlive()) return true;
        var holder = Holder();
        if (holder == null) return false;
        if (guideObject == null)
        {
            Debug.LogError($"DialogueButtonGuide on '{transform.GetPath()}': no hand template is set");
            return false;
        }
        guideItem = Instantiate(guideObject, holder.parent, false);
        guideItem.name = guideObject.name;
        guideItem.SetActive(false);
        return true;
    }

    protected override void OnDestroy()
    {
        DialogueAction.showButton -= _show;
        DialogueAction.clickButton -= _click;
        // The hand lives in the dialogue interface, which outlives the episode.
        if (guideItem.IsAlive()) Destroy(guideItem);
    }
}
