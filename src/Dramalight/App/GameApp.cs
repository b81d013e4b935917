namespace Dramalight;

/// <summary>Boots the engine on a platform, loads the first scene from content and runs the loop.</summary>
public static class GameApp
{
    /// <summary>The scene the game opens with: the boot scene holding the game manager.</summary>
    public const string FirstScene = "Boot";
    public const string StoreFileName = "store.db";

    public static int Run(GameOptions options)
    {
        IPlatform platform;
        try
        {
            platform = options.Headless ? new HeadlessPlatform(realClock: true) : OpenWindow();
        }
        catch (Exception ex) when (ex is DllNotFoundException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The game window could not be opened: {ex.Message}");
            Console.Error.WriteLine("Run with --headless to play without a window.");
            return 1;
        }

        using (platform)
        {
            Boot(options, platform);
            var loop = new GameLoop(platform);
            loop.Run(options.Frames);
            if (options.Screenshot != null)
            {
                platform.SaveScreenshot(options.Screenshot);
                Debug.Log($"Screenshot saved to {options.Screenshot}");
            }
            Runtime.Quit();
        }
        return 0;
    }

    static IPlatform OpenWindow()
    {
        if (!Engine.RaylibBackend.RaylibPlatform.CanOpenWindow(out var why)) throw new InvalidOperationException(why);
        return new Engine.RaylibBackend.RaylibPlatform();
    }

    /// <summary>Sets up folders, logs, the store, content, the records and the first scene; the tests boot through here too.</summary>
    public static void Boot(GameOptions options, IPlatform platform, string firstScene = FirstScene)
    {
        Directory.CreateDirectory(options.DataDir);
        Application.persistentDataPath = options.DataDir;
        Application.isHeadless = platform is HeadlessPlatform;
        Debug.OpenFile(Path.Combine(options.DataDir, "logs", "game.log"));
        Debug.Log($"Dramalight starting; data in {options.DataDir}");
        DeviceSettings.Load(DeviceSettings.DefaultPath, options.DeviceArgs);
        ServiceSettings.Load(ServiceSettings.DefaultPath);
        AttributionService.SetLaunchLink(options.Link);
        PlayerPrefs.Open(Path.Combine(options.DataDir, StoreFileName));
        if (PlayerPrefs.OpenProblem is { } problem) Debug.LogError(problem);
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
        GamePreload.PreloadSingletonGroup();
        GameManager.LoadFirstScene(firstScene);
    }
}
