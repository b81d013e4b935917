namespace Dramalight;

/// <summary>
/// The decoratable house: its rooms in unlock order and the look cameras that frame its slots.
/// Priority 10 is an idle look camera, 99 the one looking.
/// </summary>
public class DecoratHousePrefab : MonoBehaviour
{
    public const int IdlePriority = 10;
    public const int LookPriority = 99;

    public List<DecoratHouseRoom> rooms = new();
    [NonSerialized] public VirtualCamera[] lookCameras = Array.Empty<VirtualCamera>();
    /// <summary>What <see cref="SetPriceButton"/> gives every variant that is not free.</summary>
    public int price = 1;

    protected override void Awake()
    {
        lookCameras = GetComponentsInChildren<VirtualCamera>(includeInactive: true);
        LookCamera();
        foreach (var room in rooms)
            if (room.IsAlive()) room.Init(this);
    }

    public void LookCamera(RoomType roomType, string decoKey)
    {
        LookCamera();
        var slot = GetDecoratHouseRoom(roomType)?.GetRoomItem(decoKey);
        if (slot?.lookCamera != null) slot.lookCamera.priority = LookPriority;
    }

    public void LookCamera(VirtualCamera camera)
    {
        LookCamera();
        if (camera != null) camera.priority = LookPriority;
    }

    public void LookCamera()
    {
        foreach (var camera in lookCameras)
            if (camera.IsAlive()) camera.priority = IdlePriority;
    }

    /// <summary>Shows <paramref name="decoValue"/> in a slot: a preview, or a revert to the saved value.</summary>
    public void Refresh(RoomType roomType, string decoKey, string? decoValue) =>
        GetDecoratHouseRoom(roomType)?.Refresh(decoKey, decoValue);

    public DecoratHouseRoom? GetDecoratHouseRoom(RoomType roomType)
    {
        foreach (var room in rooms)
            if (room.IsAlive() && room.roomType == roomType) return room;
        return null;
    }

    int IndexOf(RoomType roomType) => rooms.FindIndex(r => r.IsAlive() && r.roomType == roomType);

    /// <summary>
    /// The room to unlock after <paramref name="roomType"/>: only the furthest unlocked room in house
    /// order unlocks its successor.
    /// </summary>
    public DecoratHouseRoom? GetNextHouse(RoomType roomType)
    {
        int furthest = 0;
        foreach (var record in DataManager._playerData.decoratHouseDatas)
        {
            int at = IndexOf(record.roomType);
            if (record.isUnlock && at > furthest) furthest = at;
        }
        if (furthest + 1 >= rooms.Count || rooms[furthest].roomType != roomType) return null;
        return rooms[furthest + 1];
    }

    /// <summary>Authoring tool: every variant that is not free costs the house's price.</summary>
    public void SetPriceButton()
    {
        foreach (var room in rooms)
            foreach (var slot in room.roomItems)
                foreach (var item in slot.GetItemData())
                    if (item.price != 0) item.price = price;
    }
}
