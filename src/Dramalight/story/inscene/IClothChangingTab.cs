namespace Dramalight;

/// <summary>What the six-tab panel does with each of its tabs, whatever the tab's item kind.</summary>
public interface IClothChangingTab
{
    ClothChangingScene.SelectPanelItem Category { get; }
    Button? BackControl { get; }
    UIEvent backStartAction { get; }
    UIEvent nextStartAction { get; }
    UIEvent backEndAction { get; }
    UIEvent nextEndAction { get; }
    void Init(ClothChangingPanel owner);
    void Show(bool isRequirement, ClothChangingRequirement? requirement);
    void Hide();
    void Open();
    void OpenPanel(bool isUp);
    void Refresh();
}
