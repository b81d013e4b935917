namespace Dramalight;

/// <summary>Starts the advertising network, whose revenue tracking the advertising wrapper uses; reports ready at once.</summary>
public class Sdk_AdNetwork : SdkBase
{
    public const string ServiceName = "AdNetwork";

    /// <summary>The network's application id (6 digits); empty takes the one of the service settings.</summary>
    public string networkAppId = "";
    /// <summary>The network's application key (32 lower-case hex digits); empty takes the one of the service settings.</summary>
    public string networkAppKey = "";

    public override void Init(Action<string> callback)
    {
        var settings = ServiceSettings.Current;
        AdNetworkService.Initialize(
            string.IsNullOrEmpty(networkAppId) ? settings.NetworkAppId : networkAppId,
            string.IsNullOrEmpty(networkAppKey) ? settings.NetworkAppKey : networkAppKey);
        callback?.Invoke(ServiceName);
    }
}
