namespace Dramalight;

/// <summary>The body variant an outfit needs.</summary>
public enum OutfitBody
{
    Nil = 0,
    Body_Dress_1 = 1,
    Body_Dress_2 = 2,
    Body_Under_1 = 3,
    Body_Tops_1 = 4,
    Body_Tops_2 = 5,
    Body_Tops_3 = 6,
    Body_Tops_4 = 7,
    Body_Under_2 = 8,
}
