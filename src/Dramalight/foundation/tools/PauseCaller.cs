namespace Dramalight;

/// <summary>Who holds a pause; the game runs again only when none does.</summary>
public enum PauseCaller
{
    AD,
    Net,
    Setting,
    ShopPanel,
    Rewards,
    NeedGems,
    GiftGemPanel,
    AppStoreReview,
    /// <summary>The social service's own screens cover the game.</summary>
    Social,
}
