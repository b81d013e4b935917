namespace Dramalight;

/// <summary>
/// The way into and out of the house. <see cref="Enter"/> (the hub's deco button) loads the house
/// through the loading panel; on the house template this component starts the controller once it is
/// in the scene, plays it when the loading screen is done, and takes the player back to the hub when
/// the house is left.
/// </summary>
public class DecoRoomEntry : MonoBehaviour
{
    public DecoRoomController? controller;

    /// <summary>Loads the decoratable house in place of the current content.</summary>
    public static void Enter()
    {
        DataManager._dontSaveData.loadingScene = LoadingScene.HomeDeco;
        UIManager.Open(PanelName.LoadingPanel);
    }

    protected override void Start()
    {
        controller ??= GetComponent<DecoRoomController>();
        if (controller == null)
        {
            Debug.LogError($"DecoRoomEntry '{name}': no decoration controller beside it; the house does not start");
            return;
        }
        controller.Init();
        OpenSeenDoors();
        controller.quitted = Leave;
        LoadingCallback.EpisodePlay = Begin;
        LoadingCallback.LoadingEpisodeEnd?.Invoke();
    }

    /// <summary>
    /// A room's door opens in the room's first cut-scene, and the model has every door shut; a room whose
    /// first cut-scene has been started keeps its door open on later visits.
    /// </summary>
    void OpenSeenDoors()
    {
        var house = controller != null ? controller.decoratHouse : null;
        if (house == null) return;
        foreach (var room in house.rooms)
        {
            if (!room.IsAlive()) continue;
            var doors = room.GetComponent<OpenHouseDoor>();
            if (doors != null && DataManager._playerData.GetDecoratHouse(room.roomType).isExternal) doors.OpenDoor();
        }
    }

    void Begin()
    {
        UIManager.Close(PanelName.LoadingPanel);
        UIManager.Open(PanelName.CurrencyPanel);
        controller?.Play();
    }

    /// <summary>Back to the hub on the dress-up stage.</summary>
    static void Leave()
    {
        DataManager._dontSaveData.loadingScene = LoadingScene.MainMenu;
        UIManager.Close(PanelName.CurrencyPanel);
        UIManager.Open(PanelName.LoadingPanel);
    }
}
