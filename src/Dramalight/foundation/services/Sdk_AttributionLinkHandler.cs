namespace Dramalight;

/// <summary>
/// Receives the links the attribution service resolves. Any resolved link makes "Duskwend" the current
/// drama (from the next load on when an episode is already running); nothing is saved here, the next
/// save writes it; a switch waiting for the next load is kept in the settings store until then. A link
/// that only opens the running game is remembered and changes nothing else.
/// </summary>
public class Sdk_AttributionLinkHandler : MonoBehaviour, IAttributionLinkHandler
{
    public const string LinkedDramaName = "Duskwend";
    public const string NoLink = "[none]";

    static Sdk_AttributionLinkHandler? _instance;

    /// <summary>The link that opened the game, or the last one that activated it; no feature reads it.</summary>
    public string deeplinkURL = NoLink;

    /// <summary>The registered handler.</summary>
    public static Sdk_AttributionLinkHandler? Instance => _instance.IsAlive() ? _instance : null;

    public void Init()
    {
        AttributionService.RegisterLinkHandler(this);
        _instance = this;
        AttributionService.LinkActivated -= OnLinkActivated;
        AttributionService.LinkActivated += OnLinkActivated;
        deeplinkURL = AttributionService.LaunchLink ?? NoLink;
    }

    public void OnLinkResolved(string link)
    {
        // Only the service's own kind of link: a script, data or mail link never switches the drama.
        if (!AttributionService.IsValidLink(link))
        {
            Debug.LogError("Attribution: a resolved link that is not an absolute http or https address is ignored");
            return;
        }
        // Never under a running episode: from the next load on once content is playing.
        DramaSwitch.SwitchTo(LinkedDramaName);
        Debug.Log("Attribution: a resolved link chose the drama " + LinkedDramaName);
    }

    void OnLinkActivated(string link) => deeplinkURL = link;

    protected override void OnDestroy()
    {
        AttributionService.LinkActivated -= OnLinkActivated;
        if (_instance == this) _instance = null;
    }

    internal static void Reset() => _instance = null;
}
