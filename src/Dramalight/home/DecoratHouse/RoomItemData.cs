namespace Dramalight;

/// <summary>One variant of a decoration slot. The sprite's name is the variant's identity and what is saved.</summary>
[Serializable]
public class RoomItemData
{
    public Sprite? sprite;
    /// <summary>Part of the slot's look while nothing is chosen.</summary>
    public bool isBasics;
    /// <summary>Never listed and never counts as chosen.</summary>
    public bool isNotShow;
    /// <summary>Stars; 0 is free.</summary>
    public int price = 1;

    /// <summary>The saved name of this variant, or "" without a sprite.</summary>
    public string Name => sprite != null ? sprite.name : "";
}

/// <summary>A variant that is a piece of furniture, shown while it is the slot's choice.</summary>
[Serializable]
public class RoomItemDataActive : RoomItemData
{
    public GameObject? itemObject;
}

/// <summary>A variant that is a material, put on every mesh of the slot's group.</summary>
[Serializable]
public class RoomItemDataMaterial : RoomItemData
{
    public Material? itemMaterial;
}
