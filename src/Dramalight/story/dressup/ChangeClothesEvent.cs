namespace Dramalight.ChangeClothes;

/// <summary>
/// The dress-up's preview bus: the panel announces each choice, every heroine on stage shows it, and the
/// stage hears when the panel is left and which camera a tab wants. On the bus a white colour means
/// "keep the saved colour".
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

    internal static void Reset()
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
