namespace Dramalight;

public partial class ClothChangingController
{
    public const string HairShader = "haircolor";
    public const string HairTopColor = "_TOPColor";
    public const string HairBottomColor = "_BottomColor";

    [NonSerialized] string _wantShoe = "";
    [NonSerialized] string _wantHair = "";
    [NonSerialized] Color _wantHairMain, _wantHairHighlight;

    /// <summary>Puts the shoes on her; shoes that do not load are logged and she keeps the pair she wears.</summary>
    public void Shoe(string? shoeName)
    {
        if (string.IsNullOrEmpty(shoeName))
        {
            Debug.LogError($"ClothChangingController '{name}': no shoes named; she keeps \"{shoeSMRKey}\"");
            return;
        }
        _wantShoe = shoeName;
        if (shoeName == shoeSMRKey) return;
        if (shoeSMR.TryGetValue(shoeName, out var registered))
        {
            SetShown(registered, true);
            SetShown(Registered(shoeSMR, shoeSMRKey), false);
            shoeSMRKey = shoeName;
            return;
        }
        LoadWearable(WearablesType.Shoes, shoeName, (template, address) =>
        {
            if (Arrived(shoeSMR, shoeName, template, address, "GetShoeSMR is null :") is not { } copy) return;
            if (_wantShoe != shoeName || shoeSMRKey == shoeName) return;
            SetShown(Registered(shoeSMR, shoeSMRKey), false);
            shoeSMRKey = shoeName;
            SetShown(copy, true);
        });
    }

    /// <summary>
    /// Gives her a hair style in two colours; an empty style is the saved one, and white colours keep
    /// the saved ones. A style that does not load is logged and she keeps the hair she has.
    /// </summary>
    public void Haircut(string? haircutName, Color mainColor, Color highlightColor)
    {
        if (string.IsNullOrEmpty(haircutName)) haircutName = Saved.haircutName;
        if (string.IsNullOrEmpty(haircutSMRKey)) haircutSMRKey = "";
        if (string.IsNullOrEmpty(haircutName))
        {
            Debug.LogError($"ClothChangingController '{name}': no hair style named; she keeps \"{haircutSMRKey}\"");
            return;
        }
        _wantHair = haircutName;
        _wantHairMain = mainColor;
        _wantHairHighlight = highlightColor;
        if (haircutSMR.TryGetValue(haircutName, out var registered))
        {
            if (haircutName != haircutSMRKey)
            {
                SetShown(Registered(haircutSMR, haircutSMRKey), false);
                SetShown(registered, true);
                haircutSMRKey = haircutName;
            }
            HaircutClocl(registered, mainColor, highlightColor);
            return;
        }
        var style = haircutName;
        LoadWearable(WearablesType.Haircuts, style, (template, address) =>
        {
            if (Arrived(haircutSMR, style, template, address, "Haircut Object Null:") is not { } copy)
            {
                // She keeps the hair she has, in the colours asked for.
                if (_wantHair == style) HaircutClocl(Registered(haircutSMR, haircutSMRKey), _wantHairMain, _wantHairHighlight);
                return;
            }
            if (_wantHair != style) return;
            if (haircutSMRKey != style) SetShown(Registered(haircutSMR, haircutSMRKey), false);
            haircutSMRKey = style;
            SetShown(copy, true);
            HaircutClocl(copy, _wantHairMain, _wantHairHighlight);
        });
    }

    /// <summary>
    /// Colours a hair mesh: crown <paramref name="mainColor"/>, ends <paramref name="highlightColor"/>,
    /// each white one taken from the saved pair. A mesh of one material takes them on it; otherwise
    /// only its "haircolor" materials do.
    /// </summary>
    public void HaircutClocl(SkinnedMeshRenderer? haircut, Color mainColor, Color highlightColor)
    {
        if (!haircut.IsAlive()) return;
        var saved = Saved.haircutColor;
        if (IsWhite(mainColor)) mainColor = saved.defaultColor;
        if (IsWhite(highlightColor)) highlightColor = saved.highlightColor;
        var materials = MaterialsOf(haircut!);
        foreach (var material in materials)
        {
            if (materials.Count != 1 && material.shader != HairShader) continue;
            material.SetColor(HairTopColor, mainColor);
            material.SetColor(HairBottomColor, highlightColor);
        }
    }

    internal static bool IsWhite(Color c) => ClothColor.Same(c, Color.white);
}
