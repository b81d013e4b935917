namespace Dramalight;

/// <summary>
/// Starts the social service and tells it the app was activated. While the service's own screens
/// cover the game, the game is paused for <see cref="PauseCaller.Social"/>, so showing it again never
/// restarts time under another caller's pause.
/// </summary>
public class Sdk_Social : SdkBase
{
    public const string ServiceName = "Social";

    public override void Init(Action<string> callback)
    {
        if (SocialService.IsInitialized)
        {
            Debug.LogError("Social: already initialised; activating the app");
            SocialService.ActivateApp();
            callback?.Invoke(ServiceName);
        }
        else
        {
            SocialService.Initialize(() => OnInitComplete(callback), OnGameShownChanged);
        }
        Debug.Log("Social: initialisation started");
    }

    void OnInitComplete(Action<string> callback)
    {
        if (SocialService.IsInitialized) SocialService.ActivateApp();
        else Debug.LogError("Social: the service failed to initialise");
        // Start-up goes on either way.
        isInst = true;
        callback?.Invoke(ServiceName);
    }

    static void OnGameShownChanged(bool isGameShown)
    {
        if (isGameShown) GameSettingsTool.Resume(PauseCaller.Social);
        else GameSettingsTool.Pause(PauseCaller.Social);
    }
}
