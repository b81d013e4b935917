namespace Dramalight.KeepCat;

/// <summary>What the cat is doing, as the cat room and the cat's behaviour graph see it.</summary>
public enum CatState
{
    Idle = 0,
    Feed = 1,
    Decoration = 2,
    Stroke = 3,
    Leave = 4,
}
