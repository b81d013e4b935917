namespace Dramalight;

/// <summary>Starts the analytics service and gives it the player's "User ID" as its custom id.</summary>
public class Sdk_Analytics : SdkBase
{
    public const string ServiceName = "Analytics";

    public override void Init(Action<string> callback)
    {
        AnalyticsService.Initialize();
        AnalyticsService.SetCustomId(GuidTool.GetGuid);
        callback?.Invoke(ServiceName);
        Debug.Log("Analytics initialised");
    }
}
