/*
 * Makes sure a link handler exists, registers it, then starts the service and calls back in the
 * same call.
 */
namespace Dramalight;

/// <summary>Starts the install-attribution service with its link handler; reports ready without waiting for it.</summary>
public class Sdk_Attribution : SdkBase
{
    public const string ServiceName = "Attribution";

    public Sdk_AttributionLinkHandler? attributionLinkHandler;

    public override void Init(Action<string> callback)
    {
        if (attributionLinkHandler == null)
        {
            Debug.LogError("Sdk_Attribution: no link handler is set; using one on this object");
            // Reuses a handler already on this object before adding one, so the step below has one
            // to initialise.
            attributionLinkHandler = GetComponent<Sdk_AttributionLinkHandler>() ?? gameObject.AddComponent<Sdk_AttributionLinkHandler>();
        }
        // Comes before the service starts, so the handler is already registered for links resolved
        // from then on.
        attributionLinkHandler.Init();
        AttributionService.Initialize(ServiceSettings.Current.AttributionDevKey);
        callback?.Invoke(ServiceName);
        Debug.Log("Attribution initialised");
    }
}
