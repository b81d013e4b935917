using System.Globalization;

namespace Dramalight.KeepCat;

/// <summary>The cat's worn items and the room's furniture: variants shown by name, and the bowl's poses.</summary>
public partial class KeepCat_Cat
{
    public const string EatMarker = "Eat";
    public const string ChokerPrefix = "choker";
    public const string GlassesPrefix = "glass";
    /// <summary>The variant a worn value that is not a number selects.</summary>
    public const string NotANumber = "nil";

    /// <summary>
    /// The point the food is laid at: the first grandchild of the saved bowl. A saved bowl that names no
    /// variant falls back to the first bowl, so food is never placed nowhere.
    /// </summary>
    public Transform? GetGatFeedingPosition
    {
        get
        {
            var bowl = SavedBowl() ?? catBowlObject.FirstOrDefault(b => b != null);
            if (bowl == null || bowl.transform.childCount == 0 || bowl.transform.GetChild(0).childCount == 0) return null;
            return bowl.transform.GetChild(0).GetChild(0);
        }
    }

    GameObject? SavedBowl()
    {
        var saved = CatData.bowl;
        return string.IsNullOrEmpty(saved) ? null : catBowlObject.FirstOrDefault(b => b != null && b.name == saved);
    }

    public void HideCatBowl()
    {
        if (BowlParent() is { } parent) parent.gameObject.SetActive(false);
    }

    /// <summary>Shows the bowls; eating moves each bowl's contents onto its "Eat" marker, else they rest at home.</summary>
    public void ShowCatBowl(bool isEat)
    {
        if (BowlParent() is { } parent) parent.gameObject.SetActive(true);
        foreach (var bowl in catBowlObject)
        {
            if (bowl == null || bowl.transform.childCount == 0) continue;
            var contents = bowl.transform.GetChild(0);
            if (!isEat) { contents.localPosition = Vector3.Zero; continue; }
            var eat = bowl.transform.Find(EatMarker);
            if (eat != null) contents.position = eat.position;
        }
    }

    Transform? BowlParent() => catBowlObject.FirstOrDefault(b => b != null)?.transform.parent;

    void CatBowl(string? value) => ShowNamed(catBowlObject, value, fallBackToFirst: true);

    void CatNest(string? value) => ShowNamed(catNestObject, value, fallBackToFirst: false);

    void CatShelf(string? value, bool isCamera)
    {
        var shown = ShowNamed(catShelfObject, value, fallBackToFirst: false);
        if (shown == null) return;
        var camera = isCamera && shown.transform.childCount > 0 ? shown.transform.GetChild(0).GetComponent<VirtualCamera>() : null;
        SetCamera(isCamera ? camera : catClothesCamera, 1f);
    }

    void CatChoker(string? value) => ShowNamed(chokerObject, Numbered(ChokerPrefix, value), fallBackToFirst: false);

    void CatGlasses(string? value) => ShowNamed(glassesObject, Numbered(GlassesPrefix, value), fallBackToFirst: false);

    void CatHat(string? value) => ShowNamed(hatObject, value, fallBackToFirst: false);

    static string? Numbered(string prefix, string? value)
    {
        if (string.IsNullOrEmpty(value)) return null;
        return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? prefix + n.ToString(CultureInfo.InvariantCulture) : NotANumber;
    }

    /// <summary>Shows the variant named <paramref name="value"/> and hides the rest; empty hides all. Returns the one shown.</summary>
    GameObject? ShowNamed(List<GameObject> variants, string? value, bool fallBackToFirst)
    {
        GameObject? shown = null;
        if (!string.IsNullOrEmpty(value)) shown = variants.FirstOrDefault(v => v != null && v.name == value);
        if (shown == null && !string.IsNullOrEmpty(value) && fallBackToFirst)
        {
            shown = variants.FirstOrDefault(v => v != null);
            if (shown != null) Debug.LogError($"KeepCat_Cat '{name}': no bowl '{value}'; the room shows '{shown.name}'");
        }
        foreach (var variant in variants)
            if (variant != null) variant.SetActive(variant == shown);
        return shown;
    }
}
