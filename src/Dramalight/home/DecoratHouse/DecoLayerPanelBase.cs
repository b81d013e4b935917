namespace Dramalight;

/// <summary>
/// One sliding list of the decoration panel: a list part and a button part that rest 800 and 400
/// units below their authored places while closed. Opening slides both up (the buttons 0.2 s later),
/// closing slides them down (the buttons 0.1 s later) and then opens the next layer.
/// </summary>
public class DecoLayerPanelBase : MonoBehaviour
{
    public const float MoveSeconds = 0.35f;
    public const float OpenButtonsDelay = 0.2f;
    public const float CloseButtonsDelay = 0.1f;

    public float showItemHigh = 800f;
    public float buttonClickHigh = 400f;
    public RectTransform? showItemPanel;
    public RectTransform? buttonClickPanel;
    public ScrollRect? scrollRect;
    [NonSerialized] public Vector2 showItemOriginPosition, showItemToPosition, buttonClickOriginPosition, buttonClickToPosition;
    [NonSerialized] public DecoRoomPanel? decoRoomPanel;

    // Bumped by every open and close, so a slide that finishes late never acts for a newer one.
    int motion;

    /// <summary>Whether the layer was last opened (and not closed since).</summary>
    public bool IsOpen { get; private set; }

    public IReadOnlyList<DecoratHouseRoom> GetRoomsData =>
        decoRoomPanel?.decoratHousePrefab is { } house ? house.rooms : Array.Empty<DecoratHouseRoom>();

    public DecoratHouseRoom? GetRoomData(RoomType roomType)
    {
        foreach (var room in GetRoomsData)
            if (room.IsAlive() && room.roomType == roomType) return room;
        return null;
    }

    public virtual void Init(DecoRoomPanel panel)
    {
        decoRoomPanel = panel;
        gameObject.SetActive(true);
        SlidingPart.ReadPlaces(showItemPanel, showItemHigh, ref showItemToPosition, ref showItemOriginPosition);
        SlidingPart.ReadPlaces(buttonClickPanel, buttonClickHigh, ref buttonClickToPosition, ref buttonClickOriginPosition);
    }

    public virtual void Show()
    {
        Stop();
        IsOpen = false;
        if (showItemPanel != null) showItemPanel.anchoredPosition = showItemOriginPosition;
        if (buttonClickPanel != null) buttonClickPanel.anchoredPosition = buttonClickOriginPosition;
    }

    public virtual void Hide() { }
    public virtual void OpenEnd() { }
    public virtual void ContentMoveTo() { }
    public virtual void Refresh() { }

    public virtual void Open()
    {
        int ticket = Stop();
        IsOpen = true;
        Refresh();
        showItemPanel?.DOAnchorPos(showItemToPosition, MoveSeconds).SetTarget(this);
        if (buttonClickPanel != null)
            buttonClickPanel.DOAnchorPos(buttonClickToPosition, MoveSeconds).SetDelay(OpenButtonsDelay).SetTarget(this)
                .OnComplete(() => { if (ticket == motion) OpenEnd(); });
        else OpenEnd();
        ContentMoveTo();
    }

    public virtual void Close(DecoLayerPanelBase? next)
    {
        int ticket = Stop();
        IsOpen = false;
        showItemPanel?.DOAnchorPos(showItemOriginPosition, MoveSeconds).SetTarget(this);
        void Arrived()
        {
            // The layer opened again while it slid away: that opening stands.
            if (ticket == motion && next != null) next.Open();
        }
        if (buttonClickPanel != null)
            buttonClickPanel.DOAnchorPos(buttonClickOriginPosition, MoveSeconds).SetDelay(CloseButtonsDelay).SetTarget(this).OnComplete(Arrived);
        else Arrived();
    }

    int Stop()
    {
        DOTween.Kill(this);
        return ++motion;
    }

    /// <summary>Scrolls the list so item <paramref name="index"/> of <paramref name="lenget"/> is in view.</summary>
    public void ScrollToItem(int index, int lenget)
    {
        // An empty list has nowhere to scroll (and 0 / 0 is no position).
        if (scrollRect == null || lenget <= 0) return;
        float p = index / (float)lenget;
        scrollRect.horizontalNormalizedPosition = p < 2f / lenget ? 0f : p > (lenget - 3f) / lenget ? 1f : p;
    }

    protected override void OnDestroy() => DOTween.Kill(this);
}
