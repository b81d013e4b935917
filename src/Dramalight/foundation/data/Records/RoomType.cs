namespace Dramalight;

/// <summary>The rooms of the house; a member's name is also its localisation term.</summary>
public enum RoomType
{
    infrastructure = 0,
    Pets = 1,
    bedroom = 2,
    bathroom = 3,
    cloakroom = 4,
    kitchen = 5,
    diningRoom = 6,
    livingRoom = 7,
    foyer = 8,
}
