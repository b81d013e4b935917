/*
 * Checks how an Animator plays, blends and layers states, on small figures built in code by
 * Figures. Each test builds a controller, steps the runtime by fixed frames and compares the bones
 * and the state info with values worked out by hand. The clips move a bone linearly or hold it, so
 * a bone's position tells which state plays, how far it has come and with what weight.
 */
using static Dramalight.Engine.Tests.Animation.Figures;

namespace Dramalight.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames such as 4 × 0.125 = 0.5 bring no
    /// rounding into the expected times.
    /// </summary>
    const float Frame = 0.125f;

    /// <summary>
    /// xUnit makes a new instance for each test, so the runtime is reset before every one.
    /// </summary>
    public AnimatorTests() => Runtime.Reset();

    static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    // Idle holds the arm at x = 0, Wave at x = 2; Wave lasts 2 s.
    static Animator Figure() => Figures.Figure("Liora", Controller(Layer("Base",
        State("Idle", Move("idle", "Arm", 0, 0)),
        State("Wave", Move("wave", "Arm", 2, 2, length: 2)))));

    [Fact]
    public void A_cross_fade_blends_the_two_states_by_its_progress_and_then_settles()
    {
        var animator = Figure();
        Step(1);

        animator.CrossFadeInFixedTime("Wave", 1f);
        // Four frames are 0.5 s of the 1 s fade: the arm stands halfway between Idle's 0 and
        // Wave's 2, at 1. Until the fade ends, Idle stays the current state and Wave is the next.
        Step(4);

        Assert.True(animator.IsInTransition(0));
        Assert.Equal(new AnimatorTransitionInfo(0.5f, 1f), animator.GetAnimatorTransitionInfo(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(1f, animator.ArmX(), 5);

        // At 1 s the fade is over and Wave has become the current state. Its clock ran from the
        // start of the fade, so it is 1 s into its 2 s, a normalised time of 0.5.
        Step(4);

        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        Assert.False(animator.GetNextAnimatorStateInfo(0).IsName("Wave"));
        Assert.Equal(2f, animator.ArmX(), 5);
    }

    [Fact]
    public void A_normalised_cross_fade_lasts_that_share_of_the_current_state()
    {
        var animator = Figure();
        animator.Play("Wave");
        Step(1);

        // CrossFade takes its length as a share of the current state, unlike CrossFadeInFixedTime,
        // which takes seconds: 0.25 of Wave's 2 s is 0.5 s.
        animator.CrossFade("Idle", 0.25f);

        Assert.Equal(0.5f, animator.GetAnimatorTransitionInfo(0).duration);
    }

    [Fact]
    public void A_looping_state_counts_its_passes_and_play_with_a_time_jumps_into_it()
    {
        // Figures has to be named here, since this class's own Figure without parameters hides the
        // imported one.
        var animator = Figures.Figure("Cat", Controller(Layer("Base", State("Walk", Move("walk", "Arm", 0, 4, length: 1)))));
        animator.speed = 2f;

        // Five frames at double speed are 1.25 s of a 1 s clip. The normalised time keeps the
        // whole pass, while the pose uses the remaining 0.25: 0.25 × 4 = 1.
        Step(5);
        Assert.Equal(1.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        Assert.Equal(1f, animator.ArmX(), 5);

        // The jump starts at 0.5, and one frame at double speed adds 0.25, which puts the arm at
        // 0.75 × 4 = 3.
        animator.Play("Walk", 0, 0.5f);
        Step(1);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        Assert.Equal(3f, animator.ArmX(), 5);
    }

    [Fact]
    public void A_higher_layer_lies_over_its_own_bones_by_its_weight_and_a_one_shot_fades_back_to_its_next()
    {
        var blink = ScriptableObject.CreateInstance<AnimationClip>();
        blink.length = 0.25f;
        blink.curves.Add(new TransformCurve { path = "Head", property = TransformProperty.Scale, keys = { new TransformKey(0, new Vector3(1, 0.2f, 1)) } });
        blink.curves.Add(new TransformCurve { path = "Arm", property = TransformProperty.Position, keys = { new TransformKey(0, new Vector3(4, 0, 0)) } });
        blink.Prepare();
        var animator = Figures.Figure("Liora", Controller(
            Layer("Base", State("Idle", Move("idle", "Arm", 0, 0))),
            Layer("Face", State("Open", null), State("Blink", blink, next: "Open", nextFade: 0.25f))));
        // At weight 0.5 the face layer goes half the way from what lies below: the head's Y scale
        // from 1 towards 0.2 gives 0.6, and the arm from 0 towards 4 gives 2.
        animator.SetLayerWeight(1, 0.5f);
        var head = animator.transform.Find("Head")!;

        animator.Play("Blink");
        Step(1);

        Assert.Equal(1, animator.GetLayerIndex("Face"));
        Assert.Equal(0.6f, head.localScale.Y, 5);
        Assert.Equal(2f, animator.ArmX(), 5);

        // At 0.375 s the 0.25 s blink is over and its 0.25 s fade to Open is under way; at 0.75 s
        // the fade has ended too. Open has no motion, so the head returns to its rest scale and
        // the arm to the base layer's 0.
        Step(2);
        Assert.True(animator.IsInTransition(1));
        Step(3);

        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Open"));
        Assert.Equal(1f, head.localScale.Y, 5);
        Assert.Equal(0f, animator.ArmX(), 5);
    }

    [Fact]
    public void A_bone_no_state_moves_any_more_goes_back_to_its_rest_pose()
    {
        var animator = Figures.Figure("Liora", Controller(Layer("Base", State("Wave", Move("wave", "Arm", 2, 2)), State("Still", null))));
        var arm = animator.transform.Find("Arm")!;
        // Set before the first step, so that 0.5 is the rest pose the arm must return to, and not
        // the 0 it was built with.
        arm.localPosition = new Vector3(0.5f, 0, 0);
        Step(1);
        Assert.Equal(2f, animator.ArmX(), 5);

        animator.Play("Still");
        Step(1);

        Assert.Equal(0.5f, animator.ArmX(), 5);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        var animator = Figure();
        Step(1);

        // This figure has neither the state nor a layer 1. Both calls log an error under the
        // figure's name, and Idle plays on.
        animator.CrossFade("Liora_惊讶", 0.2f, 1);
        animator.Play("Dance");

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(2, Debug.CountErrors("Animator on 'Liora'"));
        Assert.Equal(1, Debug.CountErrors("no state 'Dance'"));
    }

    [Fact]
    public void Parameters_are_kept_by_name()
    {
        var animator = Figure();

        animator.SetBool("isHappy", true);
        animator.SetFloat("speed", 0.5f);
        animator.SetInteger("look", 3);
        animator.SetTrigger("jump");

        // A trigger reads as a bool and stays set until it is reset, as no frame runs here. A name
        // that was never set reads as false.
        Assert.Equal((true, 0.5f, 3, true, false), (animator.GetBool("isHappy"), animator.GetFloat("speed"), animator.GetInteger("look"), animator.GetBool("jump"), animator.GetBool("other")));
        animator.ResetTrigger("jump");
        Assert.False(animator.GetBool("jump"));
    }

    [Fact]
    public void A_controller_from_content_plays_its_default_state_with_euler_keys()
    {
        var controller = ScriptableObject.CreateInstance<AnimatorController>();
        var nod = ScriptableObject.CreateInstance<AnimationClip>();
        nod.loop = true;
        nod.curves.Add(new TransformCurve
        {
            path = "Head",
            property = TransformProperty.Rotation,
            keys = { new TransformKey(1, new Vector3(20, 0, 0)), new TransformKey(0, Vector3.Zero) },
        });
        // The keys were added with the later one first, so the expected angle also depends on
        // their being taken in order of time.
        nod.Prepare();
        // The default state is named and stands second; in the other tests no default is named and
        // the first state plays.
        controller.layers.Add(new AnimatorLayer { name = "Base", defaultState = "Nod", states = { State("Still", null), State("Nod", nod) } });
        var animator = Figures.Figure("Liora", controller);

        Step(4);

        // Four frames are 0.5 s, halfway between the keys at 0 and 20 degrees.
        Assert.Equal(10f, animator.transform.Find("Head")!.localEulerAngles.X, 3);
    }
}
