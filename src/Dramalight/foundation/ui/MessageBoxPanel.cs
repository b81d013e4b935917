namespace Dramalight;

/// <summary>
/// Always open after boot: shows short localised messages that rise into view, stay a moment and
/// fade. Features show one through <see cref="ShowMessageBox"/>, giving a localisation term.
/// </summary>
public class MessageBoxPanel : UIBase
{
    public const string TermsMessage = "Before playing this game, you have to accept our Terms of Service.";

    /// <summary>Shows one message; set once the panel exists, so a message asked before that is dropped.</summary>
    public static Action<string>? ShowMessageBox;

    public MessageBoxItem? boxItem;
    public Transform? hidePool;
    public Transform? showPool;
    public Transform? startPosition;

    readonly Queue<MessageBoxItem> bosItemPool = new();

    public override void Init()
    {
        base.Init();
        ShowMessageBox += ShowMessage;
    }

    protected override void OnDestroy() => ShowMessageBox -= ShowMessage;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Q)) ShowMessageBox?.Invoke(TermsMessage);
    }

    public void ShowMessage(string term)
    {
        if (showPool == null) { Debug.LogError("MessageBoxPanel: no show pool; message dropped: " + term); return; }
        MessageBoxItem? item = null;
        while (item == null && bosItemPool.Count > 0)
        {
            var parked = bosItemPool.Dequeue();
            if (parked.IsAlive()) item = parked;
        }
        if (item != null) item.transform.SetParent(showPool, worldPositionStays: false);
        else if (boxItem != null) item = Instantiate(boxItem, showPool);
        else { Debug.LogError("MessageBoxPanel: no message item template; message dropped: " + term); return; }
        item.Show(term, this);
    }

    /// <summary>Parks a finished item out of sight, ready for the next message.</summary>
    public void HideItem(MessageBoxItem boxItem)
    {
        if (!boxItem.IsAlive()) return;
        if (hidePool != null) boxItem.transform.SetParent(hidePool, worldPositionStays: false);
        bosItemPool.Enqueue(boxItem);
    }

    internal static void Reset() => ShowMessageBox = null;
}
