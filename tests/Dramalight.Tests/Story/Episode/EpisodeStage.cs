using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Currency;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Story.Episode;

/// <summary>
/// A clean headless runtime (frames of 1/60 s) with the shipped catalogue, interface and panel
/// templates, a settings store in the test's folder, and the player standing in an episode of
/// Larkspire. <see cref="AddController"/> puts the ended episode's controller into the scene.
/// </summary>
internal sealed class EpisodeStage : IDisposable
{
    public const string Drama = "Larkspire";

    EpisodeStage(string testName, string episode)
    {
        H = Harness.Start(testName, h =>
        {
            TypeRegistry.Register(typeof(GameApp).Assembly);
            ContentScenes.Install();
            PlayerPrefs.Open(Path.Combine(h.DataDir, GameApp.StoreFileName));
        });
        DataManager.Init();
        UIManager.Init();
        StandIn(episode);
    }

    public static EpisodeStage Start(string testName, string episode = "Episode_04A") => new(testName, episode);

    public Harness H { get; }
    public static PlayerData Player => DataManager._playerData;
    public static DramaSchedule Schedule => Player.GetDramaSchedul()!;
    public static DramaObjectItem Item => DataManager._allConfig.dramaObjectArray.GetDramaObjectItem(Drama)!;
    /// <summary>The favour counted for <paramref name="name"/> in the current drama.</summary>
    public static int Favour(string name) => Schedule.favorabilities.Where(f => f.name == name).Sum(f => f.value);

    /// <summary>Makes the episode of that key the player's current scene.</summary>
    public static void StandIn(string episode, string? timelineName = null)
    {
        var node = Item.dramaNameTree!.FindScene(episode) ?? throw new ArgumentException($"no scene '{episode}'");
        Player.dramaName = Drama;
        Player.CreateSceneData(node.sceneData, Drama, timelineName);
        SceneLoading.SetCurrentlySceneNode();
    }

    public static EpisodeController AddController(int star, int cash, int epNumber, string name = "Episode")
    {
        var controller = new GameObject(name).AddComponent<EpisodeController>();
        (controller.star, controller.cash, controller.epNumber) = (star, cash, epNumber);
        return controller;
    }

    public T Open<T>(PanelName name) where T : UIBase
    {
        H.OpenAndWait(name);
        return Assert.IsType<T>(UIManager.GetPanel(name));
    }

    public static List<string> DesignEvents() => CurrencyStage.DesignEvents();

    public static List<string> ResourceEvents() => CurrencyStage.ResourceEvents();

    /// <summary>The player record as stored.</summary>
    public static string StoredPlayer => PlayerPrefs.GetString(nameof(PlayerData), "");

    public void Dispose() => H.Dispose();
}
