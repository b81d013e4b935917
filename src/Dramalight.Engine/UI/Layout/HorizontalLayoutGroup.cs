namespace Dramalight.Engine;

/// <summary>Children side by side, left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override void CalculateAxis(int axis) => CalcAlongAxis(axis, isVertical: false);
    private protected override void SetAxis(int axis) => SetChildrenAlongAxis(axis, isVertical: false);
}
