using Dramalight.ChangeClothes;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>
/// What the dress-up panel needs of a stage, as the stage does it: the requirement it was opened
/// with, and leaving the panel closes it and puts the saved look back. Counts the reactions asked of it.
/// </summary>
internal sealed class StageStandIn : MonoBehaviour, IChangeClothesStage
{
    public ClothChangingRequirement? requirement;
    public int exits;
    public readonly List<string> reactions = new();
    public readonly List<RefreshCameraType> cameras = new();

    public ClothChangingRequirement? GetRequirementData => requirement;

    protected override void Awake()
    {
        ChangeClothesEvent.ExitEvent += Exit;
        ChangeClothesEvent.RefreshCameraEvent += cameras.Add;
    }

    protected override void OnDestroy()
    {
        ChangeClothesEvent.ExitEvent -= Exit;
        ChangeClothesEvent.RefreshCameraEvent -= cameras.Add;
    }

    void Exit()
    {
        exits++;
        UIManager.Close(PanelName.ChangeClothesPanel);
        ChangeClothesEvent.RestoreEvent?.Invoke();
    }

    public void ChangeOutfitAnimator() => reactions.Add(nameof(ChangeOutfitAnimator));
    public void ChangeMakeupAnimator() => reactions.Add(nameof(ChangeMakeupAnimator));
    public void ChangeHairAnimator() => reactions.Add(nameof(ChangeHairAnimator));
    public void ChangeShoeAnimator() => reactions.Add(nameof(ChangeShoeAnimator));
    public void PlayMakeupAnimator() => reactions.Add(nameof(PlayMakeupAnimator));
    public void PlayMakeupAnimator(bool isPlay) => reactions.Add(nameof(PlayMakeupAnimator) + isPlay);
    public void PlayShoeAnimator(bool isPlay) => reactions.Add(nameof(PlayShoeAnimator) + isPlay);
}
