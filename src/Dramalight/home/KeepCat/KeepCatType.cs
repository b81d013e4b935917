namespace Dramalight.KeepCat;

/// <summary>The cat room's item categories; the names also make analytics item ids and video placements.</summary>
public enum KeepCatType
{
    Feeding = 0,
    Interaction = 1,
    Choker = 2,
    Glasses = 3,
    Hat = 4,
    Bowl = 5,
    CatNest = 6,
    Shelf = 7,
}
