/*
 * Plays the heroine's effects and animator states when her look changes. The reactions return
 * early until isPlayAnimator is set, which PlayRoutine does about a second after opening the
 * panels, so looks applied during the opening cause none.
 */
namespace Dramalight;

public partial class MainMenuController
{
    const float ReactionFade = 0.2f;
    /// <summary>
    /// These strings must equal the animator's state names; a mismatch raises no error, as HasState
    /// is checked first and the reaction is skipped.
    /// </summary>
    public const string Surprised = "Liora_惊讶";
    public const string EyesClosed = "Liora_闭眼";
    public const string Smile = "Liora_微笑";
    public const string LookState = "Look";
    public const string ShoeState = "Shoe";
    public const string IdleState = "Idle";

    public void ChangeOutfitAnimator()
    {
        if (!isPlayAnimator) return;
        Fade(Surprised, 1);
        Fade(LookState, 2);
        Play(outfitFX);
    }

    public void ChangeMakeupAnimator()
    {
        if (!isPlayAnimator) return;
        Play(makeupFX);
        Play(makeupEndFX);
        Fade(EyesClosed, 1);
    }

    public void ChangeHairAnimator()
    {
        if (!isPlayAnimator) return;
        Play(hairFX);
        Play(makeupEndFX);
    }

    public void ChangeShoeAnimator()
    {
        if (!isPlayAnimator) return;
        Play(shoeFX);
    }

    public void PlayShoeAnimator(bool isPlay)
    {
        if (!isPlayAnimator) return;
        // The smile plays both on entering and on leaving the shoe pose; isPlay only chooses
        // between Shoe and Idle on layer 3.
        Fade(Smile, 1);
        var animator = Animator;
        if (animator != null && animator.HasState(3, isPlay ? ShoeState : IdleState))
            animator.CrossFadeInFixedTime(isPlay ? ShoeState : IdleState, ReactionFade, 3);
    }

    public void PlayMakeupAnimator(bool isPlay) { }

    public void PlayMakeupAnimator() { }

    // The heroine's model may arrive after the stage; her animator is taken once it is there.
    Animator? Animator => lioraAnimator ??= roleTransform != null ? roleTransform.GetComponentInChildren<Animator>() : null;

    // A figure without the reaction's layer or state simply does not react.
    void Fade(string state, int layer)
    {
        // Kept in a local because the getter searches the model's children again on each read
        // until it finds an animator.
        var animator = Animator;
        if (animator != null && animator.HasState(layer, state)) animator.CrossFade(state, ReactionFade, layer);
    }

    static void Play(StageEffect? effect)
    {
        if (effect != null) effect.Play();
    }
}
