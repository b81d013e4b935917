namespace Dramalight.ChangeClothes;

/// <summary>One goods entry of a dress-up tab: the catalogue item, its position in its list and its cell.</summary>
public abstract class ClassifyDataBase
{
    /// <summary>The item's position in its catalogue list.</summary>
    public int index;
    public ClassifyItem? item;
    public ClothChangingDataBase? data;

    /// <summary>Whether the player owns it: the record holds it, or it is cash at 0.</summary>
    public virtual bool IsBuy() => IsFree() || IsRecorded();

    /// <summary>Adds it to the player's record (nothing when it is there already).</summary>
    public abstract void UnlockGoodsItem();

    /// <summary>The name on its badge ("" for none).</summary>
    public virtual string GetDisplay() => "";

    public CurrencyType GetCurrencyType() => data?._CurrencyType ?? CurrencyType.Money;
    public int GetPrice() => data?._Prive ?? 0;
    public bool IsRequirement() => item != null && item.IsRequirement;

    /// <summary>Only cash at 0 is free; gems and videos are paid whatever the price says.</summary>
    protected bool IsFree() => GetCurrencyType() == CurrencyType.Money && GetPrice() == 0;

    protected abstract bool IsRecorded();

    protected static MakeupSculptData Look => DataManager._playerData.makeupSculpt;
}
