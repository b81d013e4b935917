namespace Dramalight;

/// <summary>
/// Turns the analytics service's remote configuration into the switches of <see cref="NotSaveData"/>
/// (never saved: every run starts from the defaults), sets two custom dimensions and answers the
/// conversation layer's pay-choice query. Values may arrive late and more than once; features read
/// the switches when they need them.
/// </summary>
public class GA_RemoteConfigs : MonoBehaviour
{
    /// <summary>Called once by the game manager before any service wrapper starts.</summary>
    public void Init()
    {
        AnalyticsService.SetCustomDimension02("RvChoiceON");
        AnalyticsService.SetCustomDimension03("RvChoiceOFF");
        // A second Init must not make every delivery run twice.
        AnalyticsService.RemoteConfigsUpdated -= MyOnRemoteConfigsUpdateFunction;
        AnalyticsService.RemoteConfigsUpdated += MyOnRemoteConfigsUpdateFunction;
        DialogueAction.payChoiceValue -= GetPayChoiceValue;
        DialogueAction.payChoiceValue += GetPayChoiceValue;
    }

    /// <summary>Overwrites the switches with the values now delivered (a key the service lacks gives its default).</summary>
    public static void MyOnRemoteConfigsUpdateFunction()
    {
        var data = DataManager._dontSaveData;

        string inter = Read("inter", "interON");
        data.interValue = inter == "interOFF";
        data.payChoiceValue = Read("PayChoice", "PayChoiceON") == "PayChoiceOFF";

        data.interAfterRV = Read("InterAfterRV", "NoInterAfterRV-off") == "NoInterAfterRV";
        string rvChoice = Read("RvChoice", "RvChoiceOFF");
        data.rvChoice = rvChoice switch
        {
            "RvChoiceON" => 1,
            "RvChoiceHide" => 2,
            _ => 0,
        };

        AnalyticsService.SetCustomDimension02(rvChoice);
        AnalyticsService.SetCustomDimension03(inter);

        data.VoteStarON = Read("VoteStar", "VoteStarOFF") == "VoteStarON";
        data.SpinPanel_A = Read("SpinPanel", "Spin_Panel_A") == "Spin_Panel_A";
        data.DailyFortuneON = Read("DailyFortune", "DailyFortuneOFF") == "DailyFortuneON";
        string crossPromote = Read("CrossPromote", "CrossPromote_A");
        if (TryCrossPromote(crossPromote, out var variant)) data.CrossPromote = variant;
        else Debug.LogWarning($"Remote value CrossPromote '{Printable(crossPromote)}' names no variant; keeping {data.CrossPromote}");
        data.RankAmount = Read("RankAmount", "RankAmountA") == "RankAmountA" ? 25 : 100;
    }

    public static bool GetPayChoiceValue() => DataManager._dontSaveData.payChoiceValue;

    static string Read(string key, string defaultValue) => AnalyticsService.GetRemoteConfigValue(key, defaultValue);

    // The value comes from outside: keep the log line short and free of control characters.
    static string Printable(string value)
    {
        var clean = new string(value.Where(c => !char.IsControl(c)).Take(64).ToArray());
        return clean.Length < value.Length ? clean + "…" : clean;
    }

    // Exact member names only: Enum.TryParse would also take "1" or "crosspromote_b".
    static bool TryCrossPromote(string value, out CrossPromote variant)
    {
        foreach (var member in Enum.GetValues<CrossPromote>())
        {
            if (member.ToString() != value) continue;
            variant = member;
            return true;
        }
        variant = default;
        return false;
    }
}
