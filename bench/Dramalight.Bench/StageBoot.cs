using Stopwatch = System.Diagnostics.Stopwatch;

namespace Dramalight.Bench;

/// <summary>
/// The shipped game on a data folder whose next scene begins with a dress-up: the boot brings the
/// dress-up stage, and this runs until the heroine stands fully dressed (outfit, shoes, hair) with the
/// dress-up panel, the currency bar and the pause button over her.
/// </summary>
public static class StageBoot
{
    public const string Episode = "Episode_12";

    public static GameLoop Boot(IPlatform platform, out string dataDir)
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        dataDir = Path.Combine(Path.GetTempPath(), $"dramalight-bench-{Guid.NewGuid():N}");
        Seed(dataDir);
        GameApp.Boot(new GameOptions { DataDir = dataDir, Headless = platform is HeadlessPlatform }, platform);
        var loop = new GameLoop(platform);
        var watch = Stopwatch.StartNew();
        while (!Ready())
        {
            if (watch.Elapsed.TotalSeconds > 60)
                throw new InvalidOperationException("the stage never stood ready: " + string.Join(" | ", Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)));
            loop.RunFrame();
            Thread.Yield();
        }
        // The outfit tab starts with nothing chosen; a pick of the saved outfit dresses her whole, as the panel does.
        Dramalight.ChangeClothes.ChangeClothesEvent.OutfitEvent?.Invoke(SuitType.Top, MakeupSculptData.DefaultTop, MakeupSculptData.DefaultBottom);
        // The wearables arrive from the reader a few frames on.
        for (int i = 0; i < 30; i++)
        {
            loop.RunFrame();
            Thread.Yield();
        }
        return loop;
    }

    static bool Ready() => EngineObject.FindObjectOfType<MainMenuController>() is { isPlayAnimator: true };

    // Saved before the game starts, as a player who reached the scene would have it.
    static void Seed(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        Application.persistentDataPath = dataDir;
        PlayerPrefs.Open(Path.Combine(dataDir, GameApp.StoreFileName));
        DataManager._allConfig = new AllConfigData();
        var node = DataManager._allConfig.dramaObjectArray.GetDramaNameTree(LoadAssetManager.FixedDrama)!.FindScene(Episode)!;
        DataManager._playerData.CreateSceneData(node.sceneData, LoadAssetManager.FixedDrama, null);
        DataManager.SaveData();
        PlayerPrefs.Close();
    }
}
