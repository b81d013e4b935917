namespace Dramalight;

/// <summary>
/// What a hub button leads to, placed on the button in the hub's template: the hub hides and closes,
/// then <see cref="Open"/> runs. The closet and the makeovers are the stage's own; the house and the
/// cat room put their own kind of feature on the deco and pet buttons.
/// </summary>
public abstract class MainMenuFeature : MonoBehaviour
{
    /// <summary>Starts the feature; <paramref name="stage"/> is the dress-up stage the hub stands on, when there is one.</summary>
    public abstract void Open(MainMenuController? stage);
}
