namespace Dramalight;

/// <summary>
/// A story's demand to restyle the heroine: which categories to choose again and the catalogue items
/// offered in each. A category takes part only through its flag.
/// </summary>
[Serializable]
public class ClothChangingRequirement : IUiMessageData
{
    public string? displayText;
    public bool isOutfit;
    public RequirementOutfit outfit = new();
    public bool isHaircut;
    public RequirementHaircut haircut = new();
    public bool isHaircutColor;
    public RequirementHaircutColor haircutColor = new();
    public bool isMakeup;
    public RequirementMakeup makeup = new();
    public bool isLipstick;
    public RequirementLipstick lipstick = new();
    public bool isEye;
    public RequirementEye eye = new();
}
