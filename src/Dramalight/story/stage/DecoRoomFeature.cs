namespace Dramalight;

/// <summary>The hub's house button: the decoratable house, through the loading panel.</summary>
public class DecoRoomFeature : MainMenuFeature
{
    public override void Open(MainMenuController? stage) => DecoRoomEntry.Enter();
}
