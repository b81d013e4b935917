using System.Globalization;

namespace Dramalight;

/// <summary>
/// The game's side of the answer buttons: when created it installs its handlers in
/// <see cref="DialogueAction"/>. It sends the design events of shown and clicked answers, charges
/// gem-priced answers (or opens the shop when the gems fall short), takes premium answers, pays the
/// stars priced answers earn and reports conversations started at an entry by a timeline. A price is
/// charged only here, when the player has clicked, and only together with taking the answer.
/// </summary>
public class DialogueActionController : MonoBehaviour
{
    /// <summary>The moment an answer event reports; written into the event by name.</summary>
    public enum DialogueButtonState
    {
        DialogueShow,
        DialogueClick,
        DialogueConsumeGem,
        DialogueVIP,
    }

    /// <summary>Stars a gem-priced answer earns.</summary>
    public const int GemAnswerStars = 2;
    /// <summary>Stars a premium answer earns.</summary>
    public const int PremiumAnswerStars = 1;
    public const string CurrencyItemType = "NewDialogue";

    protected override void Awake()
    {
        DialogueAction.showButton = ShowButton;
        DialogueAction.clickButton = ClickButton;
        DialogueAction.clickGemButton = ClickGemButton;
        DialogueAction.clickRvButton = ClickRvButton;
        DialogueAction.subtitleShow = SubtitleShow;
        DialogueAction.isRvChoice = IsRvChoice;
        ConversationTimelineMixer.Install();
    }

    public static int IsRvChoice() => DataManager._dontSaveData.rvChoice;

    public static void ShowButton(DialogueButtonType buttonType, int id) => NewDesignEvent(DialogueButtonState.DialogueShow, buttonType, id);

    public static void ClickButton(DialogueButtonType buttonType, int id)
    {
        UIAudio.Audio?.ClickButton();
        NewDesignEvent(DialogueButtonState.DialogueClick, buttonType, id);
    }

    /// <summary>
    /// A gem-priced answer: with too few gems the shop opens and nothing is taken or charged;
    /// otherwise the answer is taken, then the spending is reported, the price taken and the stars paid.
    /// </summary>
    public static void ClickGemButton(int gemCount, int id, Action callback)
    {
        if (gemCount <= 0)
        {
            Debug.LogError($"Gem answer {id} was not taken: {gemCount} is not a price");
            return;
        }
        var minusGems = CurrencyPanel.MinusGemCount;
        if (minusGems == null)
        {
            Debug.LogError($"Gem answer {id} was not taken: the gems can't be charged (no wallet operation)");
            return;
        }
        if (DataManager._playerData.gemCount - gemCount < 0)
        {
            // Inside an episode its controller opens the shop; elsewhere the shop opens at the video-gem section.
            var episode = FindObjectOfType<EpisodeController>();
            if (episode.IsAlive()) { episode.ShowShop(gemCount); return; }
            DataManager._dontSaveData.shopPosition = ShopPosition.RVGem;
            IAP.OpenIAPPanel(IAP.IAPCartType.DialougeGem, PanelName.ShopPanel);
            return;
        }
        if (!Take(callback, id)) return;
        NewDesignEvent(DialogueButtonState.DialogueConsumeGem, DialogueButtonType.GemButton, id);
        string itemId = CurrencyItemId();
        minusGems(gemCount, CurrencyItemType, itemId);
        PayStars(GemAnswerStars, id, itemId);
    }

    /// <summary>A premium answer is taken at once (whether or not it plays a video) and earns a star.</summary>
    public static void ClickRvButton(int id, bool isPlayRV, Action callback)
    {
        if (!Take(callback, id)) return;
        NewDesignEvent(DialogueButtonState.DialogueVIP, DialogueButtonType.VIPButton, id);
        PayStars(PremiumAnswerStars, id, CurrencyItemId());
    }

    /// <summary>A timeline started a conversation at an entry: reported under the drama, then under the drama and episode.</summary>
    public static void SubtitleShow(string conversation, int id)
    {
        var (drama, episode, _) = Place();
        string entry = id.ToString(CultureInfo.InvariantCulture);
        AnalyticsService.NewDesignEvent("SubtitleShow:" + drama + ":" + conversation + ":" + entry);
        AnalyticsService.NewDesignEvent("SubtitleShowNew:" + drama + ":" + episode + ":" + conversation + ":" + entry);
    }

    /// <summary>"DialogueClick:Larkspire:ep03_B:GemButton:12": state, drama, episode part, button kind, entry id.</summary>
    public static void NewDesignEvent(DialogueButtonState state, DialogueButtonType buttonType, int id) =>
        AnalyticsService.NewDesignEvent(DesignEventId(state, buttonType, id));

    internal static string DesignEventId(DialogueButtonState state, DialogueButtonType buttonType, int id)
    {
        var (drama, episode, timeline) = Place();
        string part = string.IsNullOrEmpty(timeline) ? episode : episode + "_" + timeline;
        return state + ":" + drama + ":" + part + ":" + buttonType + ":" + id.ToString(CultureInfo.InvariantCulture);
    }

    static string CurrencyItemId() => "Episode" + Place().episode;

    /// <summary>The drama name, episode key and timeline-group name of the current drama.</summary>
    static (string drama, string episode, string timeline) Place()
    {
        var player = DataManager._playerData;
        var schedule = player.GetDramaSchedul();
        return (schedule?.dramaName ?? player.dramaName, schedule?.sceneData?.episode ?? "", schedule?.timelineName ?? "");
    }

    // The answer is the button's to take; it is paid for only when the menu it stood on has gone
    // with it, so a callback that takes nothing (a stale or repeated one) costs nothing.
    static bool Take(Action? callback, int id)
    {
        var before = ShownAnswers();
        if (callback != null && before != null)
        {
            callback();
            if (!ReferenceEquals(ShownAnswers(), before)) return true;
        }
        Debug.LogError($"Answer {id} was not taken (it is not on the menu on screen); nothing was charged or paid");
        return false;
    }

    static Response[]? ShownAnswers() => DialogueManager.hasInstance ? DialogueManager.instance.currentResponses : null;

    static void PayStars(int stars, int id, string itemId)
    {
        var plusStars = CurrencyPanel.PlusStarCount;
        if (plusStars == null)
        {
            Debug.LogError($"Answer {id} earned {stars} stars that could not be paid (no wallet operation)");
            return;
        }
        plusStars(stars, null, CurrencyItemType, itemId);
    }
}
