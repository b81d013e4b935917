namespace Dramalight.Engine;

/// <summary>The one reset of every local service and of the service settings.</summary>
internal static class LocalServices
{
    internal static void Reset()
    {
        RewardedVideoService.Reset();
        AnalyticsService.Reset();
        AttributionService.Reset();
        EventLoggingService.Reset();
        SocialService.Reset();
        AdNetworkService.Reset();
        NotificationPermissionService.Reset();
        StoreService.Reset();
        GameServices.Reset();
        DeviceVolume.Reset();
        ServiceSettings.Reset();
    }
}
