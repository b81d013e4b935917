namespace Dramalight.Engine;

/// <summary>Overrides the sizes a layout group sees for this object, or takes it out of the layout.</summary>
public class LayoutElement : MonoBehaviour, ILayoutElement
{
    /// <summary>The parent's layout group leaves this object where it is.</summary>
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    public float flexibleWidth = -1, flexibleHeight = -1;
    public int layoutPriority = 1;

    float ILayoutElement.minWidth => minWidth;
    float ILayoutElement.preferredWidth => preferredWidth;
    float ILayoutElement.flexibleWidth => flexibleWidth;
    float ILayoutElement.minHeight => minHeight;
    float ILayoutElement.preferredHeight => preferredHeight;
    float ILayoutElement.flexibleHeight => flexibleHeight;
    int ILayoutElement.layoutPriority => layoutPriority;
}
