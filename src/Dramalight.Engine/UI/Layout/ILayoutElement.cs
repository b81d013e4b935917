namespace Dramalight.Engine;

/// <summary>
/// Sizes a layout group reads from a child. A negative value means "no opinion"; among the elements
/// on one object the highest <see cref="layoutPriority"/> with an opinion wins, and among equals the largest.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}
