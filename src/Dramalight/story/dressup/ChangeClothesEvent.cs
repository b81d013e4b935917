namespace Dramalight.ChangeClothes;

/// <summary>
/// The preview bus of the dress-up: the panel announces each choice, the heroine's look model shows it,
/// and the stage switches cameras and closes the panel. Each field is empty until a handler is added;
/// a raiser raises a field only when it is not empty.
/// </summary>
public static class ChangeClothesEvent
{
    public static Action<SuitType, string?, string?>? OutfitEvent;
    public static Action<string?>? ShoeEvent;
    public static Action<string?, Color, Color>? HairEvent;
    public static Action<float, Color, Color, Color>? MakeupEvent;
    public static Action<float, Color>? LipstickEvent;
    public static Action<string?>? EyeEvent;
    public static Action? RestoreEvent;
    public static Action? ExitEvent;
    public static Action<RefreshCameraType>? RefreshCameraEvent;

    public static void Reset()
    {
        OutfitEvent = null;
        ShoeEvent = null;
        HairEvent = null;
        MakeupEvent = null;
        LipstickEvent = null;
        EyeEvent = null;
        RestoreEvent = null;
        ExitEvent = null;
        RefreshCameraEvent = null;
    }
}
