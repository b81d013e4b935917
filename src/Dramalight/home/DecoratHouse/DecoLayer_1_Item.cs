using Dramalight.Engine.Localization;

namespace Dramalight;

/// <summary>One room of the room list: its icon and name, a lock while it is locked, a red flag while its reward waits.</summary>
public class DecoLayer_1_Item : MonoBehaviour
{
    public Image? iconImage;
    public GameObject? lockObject;
    public Localize? localizeText;
    public GameObject? redFlagImage;
    public Button? button;
    [NonSerialized] public DecoLayer_1? decoLayer_1;
    [NonSerialized] public RoomType roomType;
    [NonSerialized] public bool isLock;

    public void Init(DecoLayer_1 layer, DecoratHouseRoom room, bool isReward)
    {
        decoLayer_1 = layer;
        roomType = room.roomType;
        button?.onClick.AddListener(ClickButton);
        if (iconImage != null) iconImage.sprite = room.roomSprite;
        if (localizeText != null) localizeText.Term = roomType.ToString();
        Refresh(isReward);
    }

    public void Refresh(bool isReward)
    {
        var record = DataManager._playerData.GetDecoratHouse(roomType);
        // The first room is always open.
        if (roomType == RoomType.infrastructure) record.isUnlock = true;
        isLock = !record.isUnlock;
        lockObject?.SetActive(isLock);
        redFlagImage?.SetActive(isReward);
    }

    public void ClickButton()
    {
        if (isLock || decoLayer_1 == null) return;
        decoLayer_1.SelectRoom(roomType);
    }
}
