/*
 * Holds one variant for DecoLayer_3, which recycles these entries between slots, and hands it back
 * to the layer when tapped.
 */
namespace Dramalight;

/// <summary>One variant of a slot in the variant list.</summary>
public class DecoLayer_3_Item : MonoBehaviour
{
    public Image? iconImage;
    public Button? button;
    [NonSerialized] public DecoLayer_3? decoLayer_3;
    [NonSerialized] public RoomItemData? data;
    [NonSerialized] public int index;
    bool bound;

    public void Init(DecoLayer_3 layer, RoomItemData data, int index)
    {
        decoLayer_3 = layer;
        this.data = data;
        this.index = index;
        // The listener outlives recycling; adding it again would select the variant several times
        // per tap. It reads the fields, so it follows the newest Init.
        if (!bound) button?.onClick.AddListener(SelectButton);
        bound = true;
        if (iconImage != null) iconImage.sprite = data.sprite;
    }

    public void SelectButton()
    {
        if (decoLayer_3 == null || data == null) return;
        decoLayer_3.SelectDecoItem(this, data, index);
    }
}
