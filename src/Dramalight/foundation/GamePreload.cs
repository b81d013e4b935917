namespace Dramalight;

/// <summary>
/// What has to be ready before the first scene: the authoring switches, the catalogues and records,
/// and the player's place in the current drama. Also picks the render quality for the device.
/// </summary>
public static class GamePreload
{
    public const string SettingsConfigPath = "Editor Settings Config";
    /// <summary>Handhelds below this much memory get the lighter quality level.</summary>
    public const int LowMemoryMB = 4096;

    public static EditorSettingsConfig? settingsConfig;

    /// <summary>Runs once, before the first scene loads.</summary>
    public static void PreloadSingletonGroup()
    {
        settingsConfig = Resources.Load<EditorSettingsConfig>(SettingsConfigPath);
        // Loading from the authoring folders only exists in the editor; the game always loads by address.
        if (settingsConfig != null) settingsConfig.isLocalLoad = false;
        else Debug.LogError($"GamePreload: the settings asset \"{SettingsConfigPath}\" is missing; loading by address");
        DataManager.Init();
        SceneLoading.Init();
        Debug.Log("游戏预加载完成...");
    }

    /// <summary>Level 1 on a handheld with less than 4096 MB, level 2 everywhere else.</summary>
    public static void SetQualityLevel()
    {
        bool lowMemoryHandheld = SystemInfo.deviceType == DeviceType.Handheld && SystemInfo.systemMemorySize < LowMemoryMB;
        QualitySettings.SetQualityLevel(lowMemoryHandheld ? 1 : 2, true);
    }

    /// <summary>Clears the statics of start-up and loading.</summary>
    internal static void Reset()
    {
        settingsConfig = null;
        LoadingCallback.Reset();
        DramaSwitch.Reset();
    }
}
