namespace Dramalight;

/// <summary>
/// What a completed episode still owes: its plain rewards and its level rise. Saved with the move to the
/// next episode, so a game closed on the end panel pays it at the next start instead of losing it.
/// </summary>
[Serializable]
public class UnpaidEpisodeReward
{
    public int star;
    public int cash;
    public int gem;
    /// <summary>Level rises not yet made.</summary>
    public int levels;

    public bool IsOwed => star > 0 || cash > 0 || gem > 0 || levels > 0;

    public void ClearCurrencies() => star = cash = gem = 0;
}
