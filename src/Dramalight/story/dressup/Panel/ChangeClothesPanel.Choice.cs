/*
 * Turns a pick in the goods grid into a new choice in selectData and a preview on the heroine.
 * Each select method updates its slot first, then calls SelectGoodsItem, which refreshes Submit,
 * the frame and Next, and then raises the ChangeClothesEvent of its category. Lenses, hair, hair
 * colour and shoes stay chosen when picked again, while lipstick, makeup and outfit pieces toggle
 * off. Lipstick and makeup share _faceOpen, which SaveData later stores with the look.
 */
namespace Dramalight.ChangeClothes;

public partial class ChangeClothesPanel
{
    /// <summary>Chooses lenses; false (nothing changes) when they are chosen already.</summary>
    public bool SelectEyeData(ClassifyDataBase? data, bool isPlayer)
    {
        if (!Choose(ref selectData.eyeData, data, isPlayer)) return false;
        ChangeClothesEvent.EyeEvent?.Invoke((data?.data as EyeData)?.name);
        main?.ChangeHairAnimator();
        return true;
    }

    /// <summary>
    /// Style and colour travel in one event, so a new style goes out together with the colour
    /// already chosen.
    /// </summary>
    public bool SelectHairData(ClassifyDataBase? data, bool isPlayer)
    {
        if (!Choose(ref selectData.hairData, data, isPlayer)) return false;
        InvokeHairEvent(selectData.hairData, selectData.hairColorData);
        main?.ChangeHairAnimator();
        return true;
    }

    /// <summary>
    /// Sends the chosen style again with the new colour; with no style chosen yet, the name goes
    /// out as an empty string.
    /// </summary>
    public bool SelectHairColorData(ClassifyDataBase? data, bool isPlayer)
    {
        if (!Choose(ref selectData.hairColorData, data, isPlayer)) return false;
        InvokeHairEvent(selectData.hairData, selectData.hairColorData);
        main?.ChangeHairAnimator();
        return true;
    }

    /// <summary>
    /// Null data clears chosen shoes and sends a null name. With nothing chosen, null counts as the
    /// same choice, so no event goes out.
    /// </summary>
    public bool SelectShoeData(ClassifyDataBase? data, bool isPlayer)
    {
        if (!Choose(ref selectData.shoeData, data, isPlayer)) return false;
        ChangeClothesEvent.ShoeEvent?.Invoke((data?.data as ShoeData)?.shoeName);
        main?.ChangeShoeAnimator();
        return true;
    }

    // A category whose choice stays when chosen again: false then, and nothing changes.
    bool Choose(ref ClassifyDataBase? slot, ClassifyDataBase? data, bool isPlayer)
    {
        if (ReferenceEquals(slot, data)) return false;
        // The slot must be written before SelectGoodsItem, because that call recolours Submit from
        // selectData.
        slot = data;
        SelectGoodsItem(data, true, isPlayer);
        return true;
    }

    /// <summary>Chooses a lipstick, or takes it off when it is the chosen one.</summary>
    public void SelectLipstickData(ClassifyDataBase? data, bool isPlayer)
    {
        selectData.lipstickData = ReferenceEquals(selectData.lipstickData, data) ? null : data;
        var chosen = selectData.lipstickData;
        SelectGoodsItem(chosen, true, isPlayer);
        if (chosen?.data is LipstickColorData lipstick)
        {
            // Only the player's own pick switches the makeup layer on. A pick made by code is
            // previewed with _faceOpen as it stands, for example 0 when the saved look has makeup
            // off.
            if (isPlayer) _faceOpen = 1f;
            ChangeClothesEvent.LipstickEvent?.Invoke(_faceOpen, lipstick.lipstickColor);
            main?.ChangeMakeupAnimator();
            return;
        }
        // The switch is shared with the makeup set, so it goes off only when no set is chosen.
        // Otherwise it keeps its value and just the lip colour turns white.
        if (selectData.makeupData == null) _faceOpen = 0f;
        ChangeClothesEvent.LipstickEvent?.Invoke(_faceOpen, Color.white);
    }

    /// <summary>Chooses a makeup set, or takes it off when it is the chosen one.</summary>
    public void SelectMakeupData(ClassifyDataBase? data, bool isPlayer)
    {
        selectData.makeupData = ReferenceEquals(selectData.makeupData, data) ? null : data;
        var chosen = selectData.makeupData;
        SelectGoodsItem(chosen, true, isPlayer);
        if (chosen?.data is MakeupColorData makeup)
        {
            if (isPlayer) _faceOpen = 1f;
            ChangeClothesEvent.MakeupEvent?.Invoke(_faceOpen, makeup.eyebrowColor, makeup.eyeShadowColor, makeup.blushColor);
            main?.ChangeMakeupAnimator();
            return;
        }
        // The same rule from the other side: a chosen lipstick keeps the switch as it is while the
        // three makeup colours go white.
        if (selectData.lipstickData == null) _faceOpen = 0f;
        ChangeClothesEvent.MakeupEvent?.Invoke(_faceOpen, Color.white, Color.white, Color.white);
    }

    /// <summary>
    /// A one-piece outfit replaces a top and a bottom and the other way round; choosing the chosen
    /// piece again takes it off.
    /// </summary>
    public void SelectOutfitIndex(SuitType suitType, ClassifyDataBase? data, bool isPlayer)
    {
        var choice = selectData;
        ClassifyDataBase? now;
        if (suitType == SuitType.Outfit)
        {
            choice.topsData = null;
            choice.bottomData = null;
            choice.suitType = SuitType.Outfit;
            now = choice.dressData = ReferenceEquals(choice.dressData, data) ? null : data;
        }
        else
        {
            choice.dressData = null;
            // Top stands for a two-piece look even when a bottom was picked, but the event below
            // gets the real suitType. Picking a bottom over a dress sends Bottom, a null top and
            // the bottom's name.
            choice.suitType = SuitType.Top;
            if (suitType == SuitType.Bottom) now = choice.bottomData = ReferenceEquals(choice.bottomData, data) ? null : data;
            else now = choice.topsData = ReferenceEquals(choice.topsData, data) ? null : data;
        }
        // Taking a piece off passes false, which dims Next and keeps the tutorial from moving on.
        // The event still goes out, with null for an empty slot, so the preview hears of the
        // removal.
        SelectGoodsItem(now, now != null, isPlayer);
        if (suitType == SuitType.Outfit) InvokeOutfitEvent(SuitType.Outfit, choice.dressData, null);
        else InvokeOutfitEvent(suitType, choice.topsData, choice.bottomData);
        if (now != null) main?.ChangeOutfitAnimator();
    }

    public void InvokeOutfitEvent(SuitType suitType, ClassifyDataBase? top, ClassifyDataBase? bottom) =>
        ChangeClothesEvent.OutfitEvent?.Invoke(suitType, (top?.data as OutfitData)?.suitName, (bottom?.data as OutfitData)?.suitName);

    /// <summary>The style ("" for none: the saved one) with the colour pair (white: the saved colours).</summary>
    public void InvokeHairEvent(ClassifyDataBase? hair, ClassifyDataBase? hairColor)
    {
        var colour = hairColor?.data as HairColorData;
        ChangeClothesEvent.HairEvent?.Invoke((hair?.data as HairStyleData)?.name ?? "",
            colour?.defaultColor ?? Color.white, colour?.highlightColor ?? Color.white);
    }
}
