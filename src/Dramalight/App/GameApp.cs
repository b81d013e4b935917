namespace Dramalight;

/// <summary>Boots the engine on a platform, loads the first scene from content and runs the loop.</summary>
public static class GameApp
{
    /// <summary>The scene the game opens with: the boot scene holding the game manager.</summary>
    public const string FirstScene = "Boot";
    public const string StoreFileName = "store.db";

    /// <summary>The exit code when another copy of the game holds the data folder.</summary>
    public const int FolderInUseExitCode = 3;

    public static int Run(GameOptions options)
    {
        // Before any window: a second copy of the game says why it stops, and stops.
        if (DataFolder.Claim(options.DataDir) == DataFolderState.InUse)
        {
            Console.Error.WriteLine(DataFolder.Problem);
            return FolderInUseExitCode;
        }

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
            PlayerPrefs.Close();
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

    /// <summary>
    /// Sets up folders, logs, the store, content, the records and the first scene; the tests boot
    /// through here too. A data folder that cannot be written is said on the console and on screen,
    /// and the game plays from a copy of its saved game without saving. The records are read only
    /// once the store is open: while another program holds it locked, the boot waits (on screen).
    /// False when another copy of the game holds the folder: nothing has started.
    /// </summary>
    public static bool Boot(GameOptions options, IPlatform platform, string firstScene = FirstScene)
    {
        var folder = DataFolder.Claim(options.DataDir);
        if (folder == DataFolderState.InUse)
        {
            Debug.LogError(DataFolder.Problem!);
            return false;
        }
        bool saving = folder == DataFolderState.Claimed;
        BootWarmup.Start();
        Application.persistentDataPath = options.DataDir;
        Application.isHeadless = platform is HeadlessPlatform;
        if (saving) Debug.OpenFile(Path.Combine(options.DataDir, "logs", "game.log"));
        Debug.Log($"Dramalight starting; data in {options.DataDir}");
        if (!saving) Debug.LogError(DataFolder.Problem!);
        DeviceSettings.Load(DeviceSettings.DefaultPath, options.DeviceArgs);
        ServiceSettings.Load(ServiceSettings.ShippedPath, ServiceSettings.DefaultPath);
        AttributionService.SetLaunchLink(options.Link);
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
        if (options.Autoplay) Autoplay.Start();
        string store = Path.Combine(options.DataDir, StoreFileName);
        if (saving) PlayerPrefs.OpenWhenFree(store, () => StartGame(firstScene));
        else
        {
            PlayerPrefs.OpenCopy(store, DataFolder.Problem!);
            StartGame(firstScene);
        }
        return true;
    }

    static void StartGame(string firstScene)
    {
        GamePreload.PreloadSingletonGroup();
        GameManager.LoadFirstScene(firstScene);
    }
}
