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
            platform = options.Headless ? HeadlessHost() : OpenWindow();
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
            bool shoot = options.Screenshot != null;
            if (shoot && platform is HeadlessPlatform)
            {
                Debug.LogWarning($"No screenshot will be taken: the headless host draws nothing (--screenshot {options.Screenshot})");
                shoot = false;
            }
            var loop = new GameLoop(platform);
            int frames = loop.Run(options.Frames);
            Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Stopped after {frames} frames, {Time.unscaledTime:0.0} s of play"));
            if (shoot && platform.SaveScreenshot(options.Screenshot!)) Debug.Log($"Screenshot saved to {options.Screenshot}");
            Runtime.Quit();
        }
        return 0;
    }

    /// <summary>
    /// The host of <c>--headless</c>: the fake clock's fixed 1/60 s step, as fast as the machine goes, with
    /// file reads and service answers taking no time of play, so N frames are N/60 s of play anywhere.
    /// Benchmarks that time the game itself make their own host on the real clock.
    /// </summary>
    public static HeadlessPlatform HeadlessHost() => new(1f / 60f) { WaitsForWorkers = true };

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
        SceneManager.LoadSceneAsync(firstScene);
    }
}
