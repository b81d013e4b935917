/*
 * Keeps two things for each category of look: what is worn now, and a list of what is owned. The
 * Select methods overwrite the worn value without checking the owned list, and the AddUnlock
 * methods extend a list without putting the item on, so buying and wearing something takes a call
 * to both. Every add searches its list first, which keeps duplicates out. Clothes, shoes, haircuts
 * and eyes are identified by name; hair colours, makeup and lipstick are identified by their
 * colour values.
 */
namespace Dramalight;

/// <summary>The heroine's look and the wearables the player owns.</summary>
[Serializable]
public class MakeupSculptData
{
    // The starting wearables; the dress-up catalogue must hold each of them.
    public const string DefaultTop = "Clothes_Tops_05";
    public const string DefaultBottom = "Clothes_Unders_06";
    public const string DefaultShoe = "Shoe_06";
    public const string DefaultHaircut = "hair_016";
    public const string DefaultEye = "Eyes_Aqua";

    /// <summary>The next outfit purchase is free.</summary>
    public bool isBuyOutfitFree = true;
    public bool isBuyHaircutFree;
    public bool isBuyHaircutColorFree;
    public bool isBuyMakeupFree;
    public bool isBuyLipstickFree;
    public bool isBuyContactLenseFree;
    public UnlockSuit suit = new() { suitType = SuitType.Top, topName = DefaultTop, bottomName = DefaultBottom };
    public List<string> unlockSuit = new() { DefaultTop, DefaultBottom };
    public string shoeName = DefaultShoe;
    public List<string> unlockShoe = new() { DefaultShoe };
    public string haircutName = DefaultHaircut;
    public List<string> haircutNames = new() { DefaultHaircut };
    /// <summary>
    /// Both colours start at 41 / 255, about 0.16 per channel, an opaque dark grey. The f suffix
    /// matters: integer division would give 0.
    /// </summary>
    public UnlockHaircutColor haircutColor = new()
    {
        highlightColor = new Color(41 / 255f, 41 / 255f, 41 / 255f, 1),
        defaultColor = new Color(41 / 255f, 41 / 255f, 41 / 255f, 1),
    };
    /// <summary>
    /// Starts empty, unlike the name lists, which hold their defaults: the starting colour is worn,
    /// yet IsUnlockHaircutColorContain returns false for it until it is added. The makeup and
    /// lipstick lists behave the same way.
    /// </summary>
    public List<UnlockHaircutColor> unlockHaircutColors = new();
    /// <summary>Strength of the makeup layer.</summary>
    public float makeupValue;
    public UnlockMakeupColor makeupColor = new()
    {
        eyebrowColor = new Color(0.2f, 0.2f, 0.2f, 1),
        eyeShadowColor = new Color(0.9f, 0.9f, 0.9f, 1),
        blushColor = new Color(0.6f, 0.6f, 0.6f, 1),
    };
    public List<UnlockMakeupColor> unlockMakeupColors = new();
    public string eyeName = DefaultEye;
    public List<string> unlockEyeNames = new() { DefaultEye };
    public Color lipstickColor = new(0.6f, 0.6f, 0.6f, 1);
    public List<Color> unlockLipstickColors = new();
    /// <summary>The acne makeover is still to be done.</summary>
    public bool isAcne = true;
    public bool isTeeth = true;
    public bool isGlasses = true;

    /// <summary>
    /// Edits the existing suit object in place. An outfit ignores the bottomName argument and
    /// clears the stored one, while Top and Bottom are both stored as Top. For example, (Bottom,
    /// "A", "B") leaves Top with "A" and "B", so a caller changing only the bottom must pass the
    /// current top too.
    /// </summary>
    public void SelectSuit(SuitType suitType, string topName, string bottomName)
    {
        suit.topName = topName;
        if (suitType == SuitType.Outfit)
        {
            suit.suitType = SuitType.Outfit;
            suit.bottomName = "";
        }
        else
        {
            // A top or a bottom alone is always worn as a top-and-bottom pair.
            suit.suitType = SuitType.Top;
            suit.bottomName = bottomName;
        }
    }

    public void SelectShoe(string name) => shoeName = name;
    public void SelectHaircutName(string name) => haircutName = name;
    public void SelectEyeName(string name) => eyeName = name;

    public void SelectHaircutColor(Color highlight, Color @default)
    {
        haircutColor.highlightColor = highlight;
        haircutColor.defaultColor = @default;
    }

    public void SelectMakeupColor(Color eyebrow, Color eyeShadow, Color blush)
    {
        makeupColor.eyebrowColor = eyebrow;
        makeupColor.eyeShadowColor = eyeShadow;
        makeupColor.blushColor = blush;
    }

    public void SelectLipstickColor(Color colour) => lipstickColor = colour;

    public void AddUnlockSuit(string name) => AddName(unlockSuit, name);
    public void AddUnlockShoe(string name) => AddName(unlockShoe, name);
    public void AddUnlocHaircutName(string name) => AddName(haircutNames, name);
    public void AddUnlockEyeName(string name) => AddName(unlockEyeNames, name);

    /// <summary>
    /// A pair counts as owned only when both colours match, so the same highlight with another
    /// default colour is a separate entry. The entry is a new object, so later selections, which
    /// edit haircutColor in place, do not alter it.
    /// </summary>
    public void AddUnlocHaircutColor(Color highlight, Color @default)
    {
        if (!IsUnlockHaircutColorContain(highlight, @default))
            unlockHaircutColors.Add(new UnlockHaircutColor { highlightColor = highlight, defaultColor = @default });
    }

    public void AddUnlockMakeupColor(Color eyebrow, Color eyeShadow, Color blush)
    {
        if (!IsUnlockMakeupColor(eyebrow, eyeShadow, blush))
            unlockMakeupColors.Add(new UnlockMakeupColor { eyebrowColor = eyebrow, eyeShadowColor = eyeShadow, blushColor = blush });
    }

    public void AddUnlockLipstickColor(Color colour)
    {
        if (!IsUnlockLipstickColor(colour)) unlockLipstickColors.Add(colour);
    }

    public bool IsUnlockSuitContain(string name) => ContainsName(unlockSuit, name);
    public bool IsUnlockShoeContain(string name) => ContainsName(unlockShoe, name);
    public bool IsUnlockHaircutContain(string name) => ContainsName(haircutNames, name);
    public bool IsUnlockEyeName(string name) => ContainsName(unlockEyeNames, name);

    public bool IsUnlockHaircutColorContain(Color highlight, Color @default)
    {
        foreach (var c in unlockHaircutColors)
            if (c != null && c.Matches(highlight, @default)) return true;
        return false;
    }

    /// <summary>
    /// Null entries are skipped rather than compared, and an empty list gives false.
    /// </summary>
    public bool IsUnlockMakeupColor(Color eyebrow, Color eyeShadow, Color blush)
    {
        foreach (var c in unlockMakeupColors)
            if (c != null && c.Matches(eyebrow, eyeShadow, blush)) return true;
        return false;
    }

    public bool IsUnlockLipstickColor(Color colour)
    {
        foreach (var c in unlockLipstickColors)
            if (c == colour) return true;
        return false;
    }

    static void AddName(List<string> owned, string name)
    {
        if (!ContainsName(owned, name)) owned.Add(name);
    }

    /// <summary>
    /// Ordinal comparison is case-sensitive: "hair_016" and "Hair_016" would be two different
    /// items.
    /// </summary>
    static bool ContainsName(List<string> owned, string name)
    {
        foreach (var n in owned)
            if (string.Equals(n, name, StringComparison.Ordinal)) return true;
        return false;
    }
}
