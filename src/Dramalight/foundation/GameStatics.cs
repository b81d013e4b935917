using System.Runtime.CompilerServices;

namespace Dramalight;

/// <summary>
/// The one reset of the game's static hubs. Hooked into the engine's reset when the game assembly
/// loads, so every <see cref="Runtime.Reset"/> (each test's clean start) also clears the game's statics.
/// </summary>
public static class GameStatics
{
    [ModuleInitializer]
    internal static void HookEngineReset()
    {
        Runtime.Resetting += Reset;
        RegisterContentTypes();
        StoryStatics.Reset();
    }

    /// <summary>Clears every static of the game back to its state at launch.</summary>
    public static void Reset()
    {
        DataManager.Reset();
        SceneLoading.Reset();
        UIMessage.Reset();
        ChangeClothes.ChangeClothesEvent.Reset();
        TimeManagerTool.Reset();
        GameSettingsTool.Reset();
        UIManager.Reset();
        IAP.Reset();
        MessageBoxPanel.Reset();
        LoadAssetManager.Reset();
        CurrencyPanel.ResetStatics();
        GuideMask.Reset();
        AppStoreReview.AppStoreReviewManager.Reset();
        ServiceStatics.Reset();
        StoryStatics.Reset();
        SceneController.Reset();
        GamePreload.Reset();
        AutomatedTesting.Reset();
        Autoplay.Reset();
        DebugLog.Reset();
        NetworkDetectionTools.currentNetworkStatus = NetworkDetectionTools.NetworkState.Connect;
        KeepCat.RewardPanel.ResetChannel();
        // The engine's reset forgets registered types; content names the game's assets and nodes.
        RegisterContentTypes();
    }

    static void RegisterContentTypes() => TypeRegistry.Register(typeof(GameStatics).Assembly);
}
