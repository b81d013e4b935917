namespace Dramalight;

/// <summary>A slot that swaps one material on every mesh of a group (walls, a floor, a roof).</summary>
public class DecoratHouseRoomItemMaterial : IDecoratHouseRoomItem
{
    public Transform? rendererGroup;
    public RoomItemDataMaterial[] roomItems = Array.Empty<RoomItemDataMaterial>();
    [NonSerialized] public Renderer[] meshRenderers = Array.Empty<Renderer>();

    public override void Init(DecoratHouseData data, DecoratHouseRoom decoratHouseRoom)
    {
        base.Init(data, decoratHouseRoom);
        if (rendererGroup != null) meshRenderers = rendererGroup.GetComponentsInChildren<Renderer>(includeInactive: true);
        else Debug.LogError($"DecoratHouseRoomItemMaterial '{name}': no renderer group; the slot changes nothing");
        Refresh(data.GetDecoValue(GetDecoKey));
    }

    public override void Refresh(string? itemName)
    {
        isShowObject = !string.IsNullOrEmpty(itemName);
        if (!isShowObject)
        {
            // Every basic variant is put on in turn, so the last one is what shows.
            foreach (var item in roomItems)
                if (item != null && item.isBasics) Apply(item.itemMaterial);
            return;
        }
        foreach (var item in roomItems)
        {
            if (item == null || item.Name != itemName) continue;
            Apply(item.itemMaterial);
            return;
        }
    }

    void Apply(Material? material)
    {
        if (material == null) return;
        foreach (var renderer in meshRenderers)
            if (renderer.IsAlive()) renderer.sharedMaterial = material;
    }

    public override RoomItemData[] GetItemData() => roomItems;
}
