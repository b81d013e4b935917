namespace Dramalight;

/// <summary>
/// The dress-up stage as an episode's dress-up break sees it: the stage's controller starts with the
/// requirement to meet and calls <c>callback</c> when the player has finished dressing. It is the
/// stage the dress-up panel works on, so it answers the panel too.
/// </summary>
public interface IEpisodeDressUpStage : ChangeClothes.IChangeClothesStage
{
    void EpisodeInit(Action callback, ClothChangingRequirement? requirement);
}
