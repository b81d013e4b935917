namespace Dramalight;

/// <summary>What a wearable is paid in.</summary>
public enum CurrencyType
{
    /// <summary>Cash.</summary>
    Money = 0,
    Gem = 1,
    /// <summary>A rewarded video.</summary>
    RV = 2,
}
