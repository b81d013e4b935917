namespace Dramalight.ChangeClothes;

/// <summary>
/// What the dress-up panel and its tabs ask of the stage they are shown on: the story's requirement,
/// and the heroine's reactions to a choice and to a tab opening.
/// </summary>
public interface IChangeClothesStage
{
    ClothChangingRequirement? GetRequirementData { get; }
    void ChangeOutfitAnimator();
    void ChangeMakeupAnimator();
    void ChangeHairAnimator();
    void ChangeShoeAnimator();
    void PlayMakeupAnimator();
    void PlayMakeupAnimator(bool isPlay);
    void PlayShoeAnimator(bool isPlay);
}
