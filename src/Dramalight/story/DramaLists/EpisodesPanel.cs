namespace Dramalight;

/// <summary>
/// The drama carousel: a card per drama of the catalogue with the player's progress in it, then a card
/// per further series. It opens on the current drama; choosing a card makes that drama the current one.
/// </summary>
public class EpisodesPanel : UIBase
{
    public CustomHorizontalScrollView? view;
    public GameObject? itemObject;
    public GameObject? itemDownloadObject;
    public Button? closeButton;
    /// <summary>The support address the mail button writes to.</summary>
    public Button? mailButton;
    public string supportMail = "";

    public override void Init()
    {
        base.Init();
        this.Wire(closeButton, CloseButton);
        this.Wire(mailButton, EMail);
        if (view == null)
        {
            Debug.LogError("EpisodesPanel: the carousel is not set; no cards are made");
            return;
        }
        var catalogue = DataManager._allConfig.dramaObjectArray;
        foreach (var drama in catalogue.deamaObjectArray)
        {
            if (drama == null) continue;
            if (Card<EpisodeItem>(itemObject, drama.dramaName) is { } card) view.AddItem(card, drama.sprite, drama.dramaName);
        }
        foreach (var series in catalogue.episodeDownloadDatas)
        {
            if (series == null) continue;
            if (Card<EpisodeDownloadItem>(itemDownloadObject, "Series " + view.itemList.Count) is { } card) view.AddItem(card, series.sprite, series.URL);
        }
    }

    T? Card<T>(GameObject? template, string name) where T : ScrollViewItem
    {
        if (template == null || view?.content == null) return null;
        var go = Instantiate(template, view.content, worldPositionStays: false);
        go.name = name;
        go.SetActive(true);
        var card = go.GetComponent<T>();
        if (card == null)
        {
            Debug.LogError($"EpisodesPanel: the card template \"{template.name}\" has no {typeof(T).Name}");
            Destroy(go);
        }
        return card;
    }

    public override void Show()
    {
        base.Show();
        view?.ShowItem(DramaSwitch.Pending ?? DataManager._playerData.dramaName);
        // The title and the cards come in one after the other, as authored.
        GetComponent<UITween.UICanvas>()?.Show();
        DataManager._playerData.isEpisodesPanel = true;
        DataManager.SaveData();
    }

    public override void Hide()
    {
        base.Hide();
        DataManager._playerData.isEpisodesPanel = false;
        DataManager.SaveData();
    }

    public void CloseButton() => UIManager.Close(PanelName.EpisodesPanel);

    public void EMail()
    {
        if (string.IsNullOrEmpty(supportMail)) return;
        Application.OpenURL("mailto:" + supportMail);
    }
}
