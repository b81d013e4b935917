namespace Dramalight;

/// <summary>The tutorials named in tutorial design events.</summary>
public enum GA_TutorialType
{
    ClothChange = 0,
    Deco = 1,
    KeepCat = 2,
    GameCompleted = 3,
    Pretty = 4,
}
