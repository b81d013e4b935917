namespace Dramalight;

/// <summary>The hub's pet button: the cat room, through the loading panel.</summary>
public class CatRoomFeature : MainMenuFeature
{
    public override void Open(MainMenuController? stage) => KeepCat.KeepCatController.Enter();
}
