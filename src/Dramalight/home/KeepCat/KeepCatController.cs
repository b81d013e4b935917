namespace Dramalight.KeepCat;

/// <summary>
/// How the cat room is entered and left, on the root of the "KeepCat" template beside
/// <see cref="KeepCat_Cat"/>. <see cref="Enter"/> (the hub's pet button) loads the room through the
/// loading panel; once the room exists it tells the loading panel, and when the loading panel hands
/// over it starts the room (<c>Init</c>, <c>Play</c>). Declining the cat and the cat's leaving both
/// end in <see cref="BackToHub"/>, which loads the stage and its hub the same way.
/// </summary>
public class KeepCatController : MonoBehaviour
{
    public KeepCat_Cat? keepCat;
    /// <summary>Called by the cat's graph once the cat has left the room.</summary>
    [NonSerialized] public Action? leaveCallback;

    [NonSerialized] bool _leaving;

    /// <summary>The way into the cat room; does nothing while cat care is locked.</summary>
    public static void Enter()
    {
        if (!DataManager._playerData.isUnlockCat) return;
        DataManager._dontSaveData.loadingScene = LoadingScene.KeepCat;
        UIManager.Open(PanelName.LoadingPanel);
    }

    protected override void Awake()
    {
        keepCat ??= GetComponent<KeepCat_Cat>();
        leaveCallback = BackToHub;
        LoadingCallback.EpisodePlay = EpisodePlay;
        LoadingCallback.LoadingEpisodeEnd?.Invoke();
    }

    void EpisodePlay()
    {
        UIManager.Close(PanelName.LoadingPanel);
        UIManager.Open(PanelName.CurrencyPanel);
        if (keepCat == null) { Debug.LogError($"KeepCatController '{name}': no cat room to start"); return; }
        keepCat.Init();
        keepCat.Play();
    }

    /// <summary>Back to the stage and its hub (after the cat was declined, or once it has left). Only the first call counts.</summary>
    public void BackToHub()
    {
        if (_leaving) return;
        _leaving = true;
        UIManager.Close(PanelName.KeepCatPanel);
        UIManager.Close(PanelName.GameSettingsPanel);
        UIManager.Close(PanelName.CurrencyPanel);
        DataManager._dontSaveData.loadingScene = LoadingScene.MainMenu;
        UIManager.Open(PanelName.LoadingPanel);
    }

    protected override void OnDestroy()
    {
        if (LoadingCallback.EpisodePlay == EpisodePlay) LoadingCallback.EpisodePlay = null;
    }
}
