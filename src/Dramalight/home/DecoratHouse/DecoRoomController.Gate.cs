namespace Dramalight;

public partial class DecoRoomController
{
    /// <summary>
    /// The cut-scene gate, asked each time a list is left. A room runs through three phases: its first
    /// cut-scene not yet seen, the external phase (only external slots can be decorated) and the
    /// internal phase (every slot). <paramref name="isInternal"/> is true when the variant list of the
    /// room closes. A started cut-scene holds the continuation until its end signal.
    /// </summary>
    public void PlayDecoRoomTimeline(RoomType roomType, Action? callback, bool isInternal, Action? hideReward, Action? showReward)
    {
        this.roomType = roomType;
        this.callback = callback;
        this.showReward = showReward;
        var player = DataManager._playerData;
        var record = player.GetDecoratHouse(roomType);

        if (!record.isExternal)
        {
            if (isInternal) { callback?.Invoke(); return; }
            record.isExternal = true;
            if (PlayCutScene(roomType, 0)) { DataManager.SaveData(); return; }
            DataManager.SaveData();
            callback?.Invoke();
            return;
        }

        if (!record.isInternal)
        {
            var timeline = GetDecoRoomTimeline(roomType);
            if (timeline == null || timeline.timelinePlayers.Count <= 1)
            {
                record.isInternal = true;
                callback?.Invoke();
                return;
            }
            if (ExternalSlotsFilled(roomType, record))
            {
                bool playing = PlayCutScene(roomType, 1);
                hideReward?.Invoke();
                record.isInternal = true;
                DataManager.SaveData();
                if (!playing) callback?.Invoke();
                return;
            }
            callback?.Invoke();
            return;
        }

        if (isInternal || !IsHouseComplete() || player.isDecoratEnd)
        {
            callback?.Invoke();
            return;
        }
        player.isDecoratEnd = true;
        if (decoEnd != null && decoEnd.asset != null) decoEnd.Play();
        else
        {
            // Without the closing cut-scene nothing would ever call the continuation.
            Debug.LogError($"DecoRoomController '{name}': no closing cut-scene; the room list returns at once");
            callback?.Invoke();
        }
    }

    /// <summary>Every external slot of the room has a saved entry (true for a room without external slots).</summary>
    bool ExternalSlotsFilled(RoomType roomType, DecoratHouseData record)
    {
        var room = GetDecoratHouseRoom(roomType);
        if (room == null) return true;
        foreach (var slot in room.roomItems)
        {
            if (!slot.IsAlive() || !slot.isExternal) continue;
            if (!record.houseItems.Exists(item => item.key == slot.GetDecoKey)) return false;
        }
        return true;
    }

    /// <summary>One record per room of the house, and every record complete.</summary>
    public bool IsHouseComplete()
    {
        if (decoratHouse == null) return false;
        var records = DataManager._playerData.decoratHouseDatas;
        if (records.Count != decoratHouse.rooms.Count) return false;
        foreach (var record in records)
        {
            var room = decoratHouse.GetDecoratHouseRoom(record.roomType);
            if (room == null || !room.IsComplete(record)) return false;
        }
        return true;
    }

    /// <summary>Plays the room's cut-scene at <paramref name="position"/>; false (logged) when it has none.</summary>
    bool PlayCutScene(RoomType roomType, int position)
    {
        var timeline = GetDecoRoomTimeline(roomType);
        var player = timeline != null && position < timeline.timelinePlayers.Count ? timeline.timelinePlayers[position] : null;
        if (player.IsAlive() && player!.asset != null)
        {
            player.gameObject.SetActive(true);
            player.Play();
            return true;
        }
        // A cut-scene that cannot play would leave the panel waiting for its end signal.
        Debug.LogError($"DecoRoomController '{name}': room {roomType} has no cut-scene {position}; the list returns at once");
        return false;
    }
}
