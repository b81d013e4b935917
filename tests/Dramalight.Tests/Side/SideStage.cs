using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Side;

/// <summary>
/// A clean headless runtime (frames of 1/60 s) with the shipped catalogue, interface and panel templates,
/// the settings store and the service files in the test's folder, the currency bar open and links kept
/// instead of opened. <see cref="Restart"/> closes the game and starts it again on the same folder.
/// </summary>
internal sealed class SideStage : IDisposable
{
    SideStage(string testName)
    {
        H = Harness.Start(testName, _ => { });
        Launch();
    }

    public static SideStage Start(string testName) => new(testName);

    public Harness H { get; }
    public RecordingLinkOpener Links { get; private set; } = new();
    public static PlayerData Player => DataManager._playerData;

    /// <summary>What a quit and a new start leave: only the data folder.</summary>
    public void Restart()
    {
        Runtime.Reset();
        Launch();
    }

    void Launch()
    {
        Application.persistentDataPath = H.DataDir;
        Application.isHeadless = true;
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
        PlayerPrefs.Open(Path.Combine(H.DataDir, GameApp.StoreFileName));
        Links = new RecordingLinkOpener();
        Application.LinkOpener = Links;
        DataManager.Init();
        UIManager.Init();
        H.OpenAndWait(PanelName.CurrencyPanel);
    }

    public T Open<T>(PanelName name) where T : UIBase
    {
        H.OpenAndWait(name);
        return Assert.IsType<T>(UIManager.GetPanel(name));
    }

    public static List<string> DesignEvents() => Foundation.Currency.CurrencyStage.DesignEvents();

    /// <summary>The player record as stored.</summary>
    public static PlayerData StoredPlayer => JsonUtility.FromJson<PlayerData>(PlayerPrefs.GetString(nameof(PlayerData), "{}"))!;

    public static string TextAt(string path) => GameObject.Find(path)?.GetComponent<Text>()?.text
        ?? throw new InvalidOperationException($"no text at '{path}'");

    public void Dispose() => H.Dispose();
}
