/*
 * Subscribes to the hair, makeup and outfit refresh messages while enabled and passes their
 * contents to the look controller. Enabling stores one delegate per message and registers it;
 * disabling removes those same delegates and clears the fields. A payload of another type is
 * dropped, as is a message that arrives while the controller is not alive.
 */
namespace Dramalight;

/// <summary>
/// Shows the in-scene tabs' previews on the scene's heroine: the hair, makeup and outfit messages the
/// tabs send reach her look controller while the scene exists.
/// </summary>
public class ClothChangingPreview : MonoBehaviour
{
    public ClothChangingController? changingController;

    Action<IUiMessageData?>? _hair, _makeup, _outfit;

    protected override void OnEnable()
    {
        // The three fields are set and cleared together, so _hair alone tells whether the
        // subscriptions exist and a repeated enable does not register twice.
        if (_hair != null) return;
        _hair = Hair;
        _makeup = Makeup;
        _outfit = Outfit;
        UIMessage.Add(UIMessageName.RefreshHaircut, _hair);
        UIMessage.Add(UIMessageName.RefreshMakeup, _makeup);
        UIMessage.Add(UIMessageName.RefreshOutfit, _outfit);
    }

    protected override void OnDisable()
    {
        if (_hair == null) return;
        UIMessage.Remove(UIMessageName.RefreshHaircut, _hair);
        UIMessage.Remove(UIMessageName.RefreshMakeup, _makeup!);
        UIMessage.Remove(UIMessageName.RefreshOutfit, _outfit!);
        _hair = _makeup = _outfit = null;
    }

    void Hair(IUiMessageData? data)
    {
        if (data is RefreshHaircut hair && Controller is { } c) c.Haircut(hair.haircutName, hair.mainColor, hair.highlightColor);
    }

    void Makeup(IUiMessageData? data)
    {
        if (data is RefreshMakeup makeup && Controller is { } c) c.Makeup(makeup);
    }

    void Outfit(IUiMessageData? data)
    {
        if (data is RefreshOutfit outfit && Controller is { } c) c.Outfit(outfit.suitType, outfit.topName, outfit.bottomName);
    }

    /// <summary>
    /// Evaluated again for each message, so the handlers skip the call once the controller is gone.
    /// </summary>
    ClothChangingController? Controller => changingController.IsAlive() ? changingController : null;
}
