/*
 * Ties the decoration lists, the reward bar and the look cameras to the house in the scene. Init
 * finds the house, hands this panel to the three lists and wires the reward buttons; Show finds
 * the house again, resets the bar, aims a camera and opens the room list, on the first visit by
 * way of a cut-scene. The lists act on the house through the small forwarding methods here. Saved
 * progress is read from the player's room records, while previews touch only the 3D model.
 */
using Dramalight.Engine.Localization;

namespace Dramalight;

/// <summary>
/// The decoration panel: three sliding lists (rooms, slots of a room, variants of a slot) over the 3D
/// house, and the chosen room's reward bar. Leaving a list goes through the controller's cut-scene gate.
/// </summary>
public partial class DecoRoomPanel : UIBase
{
    /// <summary>
    /// Shared press lock of the reward buttons: the claim and close handlers raise it, and the end
    /// of the panel's fade lowers it.
    /// </summary>
    [NonSerialized] public bool isClick;
    [NonSerialized] public DecoRoomController? decoRoomController;
    [NonSerialized] public DecoratHousePrefab? decoratHousePrefab;
    public DecoLayer_1? decoLayer_1;
    public DecoLayer_2? decoLayer_2;
    public DecoLayer_3? decoLayer_3;
    public CanvasGroup? rewardGroup;
    public CanvasGroup? rewardPanelGroup;
    public Button? rewardClaimButton;
    public Button? rewardPanelCloseButton;
    public Button? rewardPanelADButton;
    public GameObject? rewardClaimNotButton;
    public GameObject? rewardPanel;
    public GameObject? rewardClaimButtonFX;
    public Slider? rewardSlider;
    public Image? rewardDecoIconImahe;
    public Text? rewardSliderText;
    public Localize? rewardSliderTypeText;
    public Image? rewardSliderImage;
    [NonSerialized] public RoomType rewardRoomType;
    [NonSerialized] public bool isShowBackButton = true;

    public override void Init()
    {
        base.Init();
        FindHouse();
        decoLayer_1?.Init(this);
        decoLayer_2?.Init(this);
        decoLayer_3?.Init(this);
        rewardClaimButton?.onClick.AddListener(RewardClaimButton);
        rewardPanelCloseButton?.onClick.AddListener(RewardPanelCloseButton);
        rewardPanelADButton?.onClick.AddListener(RewardPanelADButton);
    }

    /// <summary>
    /// Runs on every Show as well as in Init, so the panel drops references to a house that has
    /// since been replaced.
    /// </summary>
    void FindHouse()
    {
        decoRoomController = FindObjectOfType<DecoRoomController>();
        decoratHousePrefab = decoRoomController != null ? decoRoomController.decoratHouse : null;
        if (decoRoomController == null) Debug.LogError("DecoRoomPanel: no decoration controller in the scene; the panel shows no house");
    }

    public override void Show()
    {
        base.Show();
        FindHouse();
        decoLayer_1?.Show();
        decoLayer_2?.Show();
        decoLayer_3?.Show();
        RewardShow();
        ShowLookCamera();
        var player = DataManager._playerData;
        var first = player.GetDecoratHouse(RoomType.infrastructure);
        if (player.isDecoratStart) decoLayer_1?.Open();
        else
        {
            // First visit only: the flag is set before the cut-scene starts, and opening the room
            // list is handed to the controller as a callback instead of being done here.
            player.isDecoratStart = true;
            decoRoomController?.PlayDecoRoomTimeline(RoomType.infrastructure, decoLayer_1 != null ? decoLayer_1.Open : null, false, null, null);
            first.isUnlock = true;
        }
        // At 5 the two ad panels stay shut, at 6 they open; Hide closes both whatever the value.
        if (player.DecoGuide > 5)
        {
            UIManager.Open(PanelName.ADBubblePanel);
            UIManager.Open(PanelName.AdCountDownPanel);
        }
    }

    public override void Hide()
    {
        base.Hide();
        decoLayer_1?.Hide();
        decoLayer_2?.Hide();
        decoLayer_3?.Hide();
        UIManager.Close(PanelName.ADBubblePanel);
        UIManager.Close(PanelName.AdCountDownPanel);
    }

    /// <summary>Frames the room's first slot without a variant (slot 0 when all have one).</summary>
    public void ShowLookCamera(RoomType roomType)
    {
        var room = decoratHousePrefab?.GetDecoratHouseRoom(roomType);
        if (room == null || room.roomItems.Count == 0) return;
        // A slot counts as filled by what it was last told to show, so a preview counts too. With
        // the first slot filled and the next two empty, the second is framed.
        var slot = room.roomItems.Find(s => s.IsAlive() && !s.isShowObject) ?? room.roomItems[0];
        decoratHousePrefab!.LookCamera(roomType, slot.GetDecoKey);
    }

    public void ShowLookCamera()
    {
        var item = decoLayer_1?.GetRoomComera();
        if (item != null) ShowLookCamera(item.roomType);
    }

    public void ShowLookCamera(RoomType roomType, string decoKey) => decoratHousePrefab?.LookCamera(roomType, decoKey);

    /// <summary>
    /// Changes only what the model shows and saves nothing; an empty value brings back the slot's
    /// basic look.
    /// </summary>
    public void SelectDeco(RoomType roomType, string decoKey, string decoValue) => decoratHousePrefab?.Refresh(roomType, decoKey, decoValue);

    public void Quit() => decoRoomController?.Quit();

    /// <summary>The room is complete and its reward not yet taken.</summary>
    public bool IsRewardUnlock(RoomType roomType)
    {
        // Completeness compares counts, so a room of 5 slots needs exactly 5 saved entries;
        // without a house the answer is false.
        var record = DataManager._playerData.GetDecoratHouse(roomType);
        var room = decoratHousePrefab?.GetDecoratHouseRoom(roomType);
        return !record.isGainRewards && room != null && room.IsComplete(record);
    }

    protected override void OnDestroy()
    {
        // The slider's tween is targeted at this panel and the fades at their groups, so each
        // target needs its own kill.
        DOTween.Kill(this);
        if (rewardGroup != null) DOTween.Kill(rewardGroup);
        if (rewardPanelGroup != null) DOTween.Kill(rewardPanelGroup);
    }
}
