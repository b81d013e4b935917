namespace Dramalight;

/// <summary>What every wearable of the dress-up catalogue has: a price and its currency.</summary>
public interface ClothChangingDataBase
{
    int _Prive { get; }
    CurrencyType _CurrencyType { get; }
}
