/*
 * Passes isVertical as true for both axes, so heights add up while the widest child decides the
 * width.
 */
namespace Dramalight.Engine;

/// <summary>Children stacked top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override void CalculateAxis(int axis) => CalcAlongAxis(axis, isVertical: true);
    private protected override void SetAxis(int axis) => SetChildrenAlongAxis(axis, isVertical: true);
}
