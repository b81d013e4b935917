/*
 * Checks when the pointing hand appears over an answer menu, where it is placed and when it goes
 * away. A menu coming up sets isShowButton and the cd timer runs on; the hand is placed after
 * about 0.2 seconds while the player's isDialogueGuide is false, and after 2 seconds once it is
 * true. The flag therefore has to be set before the menu comes up for a test to get the later
 * delay.
 */
namespace Dramalight.Tests.Story.Dialogue;

/// <summary>The pointing hand over the answers, on the shipped interface and hand.</summary>
public sealed class DialogueButtonGuideTests
{
    const string HandTemplate = "UI/DialogueGuideHand";

    static DialogueButtonGuide AddGuide(AnswerStage s)
    {
        // The template is assigned before the frame runs, so the guide already has it when it
        // starts up and makes its guideItem.
        var guide = GameObject.Find("Dialogue Actions")!.AddComponent<DialogueButtonGuide>();
        guide.guideObject = Resources.Load<GameObject>(HandTemplate);
        s.H.Frames(1);
        return guide;
    }

    /// <summary>
    /// The alive check comes first, so activeSelf is not read from a hand that is missing or
    /// destroyed.
    /// </summary>
    static bool HandShown(DialogueButtonGuide guide) => guide.guideItem.IsAlive() && guide.guideItem!.activeSelf;

    [Fact]
    public void The_first_menu_ever_shows_the_hand_on_the_first_answer_a_fifth_of_a_second_after_it_comes_up()
    {
        using var s = new AnswerStage(nameof(The_first_menu_ever_shows_the_hand_on_the_first_answer_a_fifth_of_a_second_after_it_comes_up));
        var guide = AddGuide(s);
        Assert.False(AnswerStage.Player.isDialogueGuide);

        s.ToCafeMenu();
        // The flag flips as soon as the menu comes up, before the hand is visible, so the next
        // menu already counts as a later one.
        Assert.True(guide.isShowButton);
        Assert.True(AnswerStage.Player.isDialogueGuide);
        Assert.Equal("", PlayerPrefs.GetString(nameof(PlayerData)));
        // The checks lie on both sides of the 0.2 second delay: nothing at 0.15, the hand at 0.25.
        s.H.Seconds(0.15f);
        Assert.False(HandShown(guide));
        s.H.Seconds(0.1f);

        Assert.True(HandShown(guide));
        var first = AnswerStage.Menu.instantiatedButtons[0].transform;
        Assert.Same(first, guide.ttt);
        // Hand and answer have different parents, so their positions can only be compared in
        // canvas coordinates.
        Assert.Equal(((RectTransform)first).CanvasRect.center, ((RectTransform)guide.guideItem!.transform).canvasPosition);
        // Beside the answers, never laid out among them.
        Assert.Same(first.parent!.parent, guide.guideItem.transform.parent);
        Assert.Equal(4, AnswerStage.Menu.instantiatedButtons.Count);

        s.Click("I can't.");
        Assert.False(HandShown(guide));
        Assert.False(guide.isShowButton);
    }

    [Fact]
    public void Later_menus_show_the_hand_after_two_seconds_and_once()
    {
        using var s = new AnswerStage(nameof(Later_menus_show_the_hand_after_two_seconds_and_once));
        AnswerStage.Player.isDialogueGuide = true;
        var guide = AddGuide(s);

        s.ToCafeMenu();
        s.H.Seconds(1.9f);
        Assert.False(HandShown(guide));
        s.H.Seconds(0.15f);
        Assert.True(HandShown(guide));
        // With the hand placed, cd reads 10 to one decimal place, well past the window in which a
        // hand may be placed.
        Assert.Equal(10f, guide.cd, 1);

        // Hidden by hand, it is not placed again for the same menu.
        guide.guideItem!.SetActive(false);
        s.H.Seconds(3f);
        Assert.False(HandShown(guide));
    }

    [Fact]
    public void A_frame_that_jumps_past_the_window_shows_no_hand_for_that_menu()
    {
        using var s = new AnswerStage(nameof(A_frame_that_jumps_past_the_window_shows_no_hand_for_that_menu));
        AnswerStage.Player.isDialogueGuide = true;
        var guide = AddGuide(s);
        s.ToCafeMenu();
        s.H.Seconds(1.5f);

        // One scaled frame carries the timer over the whole window. A frame of 1/60 second, for
        // example, counts as about 3.3 seconds and takes 1.5 to about 4.8, so no frame falls
        // between 2 and 4.
        Time.timeScale = 200f;
        s.H.Frames(1);
        Time.timeScale = 1f;
        Assert.True(guide.cd > 4f);
        s.H.Seconds(3f);

        Assert.False(HandShown(guide));
    }

    [Fact]
    public void A_holder_with_only_its_template_shows_no_hand()
    {
        using var s = new AnswerStage(nameof(A_holder_with_only_its_template_shows_no_hand));
        var holder = new GameObject("Holder", typeof(RectTransform));
        // The holder needs a parent of its own, because the hand is put beside the holder and not
        // inside it.
        holder.transform.SetParent(new GameObject("Menu", typeof(RectTransform)).transform, false);
        new GameObject("Template", typeof(RectTransform)).transform.SetParent(holder.transform, false);
        var guide = new GameObject("Guide").AddComponent<DialogueButtonGuide>();
        guide.guideObject = Resources.Load<GameObject>(HandTemplate);
        guide.buttonParent = holder.transform;
        s.H.Frames(1);
        Assert.Same(holder.transform.parent, guide.guideItem!.transform.parent);

        // Raising the action directly announces a button although the holder has no answer in it.
        // Half a second is past the first-time delay, so only the missing answer keeps the hand
        // away.
        DialogueAction.showButton!(DialogueButtonType.OrdinaryButton, 1);
        s.H.Seconds(0.5f);

        Assert.True(guide.isShowButton);
        Assert.False(HandShown(guide));
    }

    [Fact]
    public void A_guide_that_goes_stops_listening_and_takes_its_hand_with_it()
    {
        using var s = new AnswerStage(nameof(A_guide_that_goes_stops_listening_and_takes_its_hand_with_it));
        var guide = AddGuide(s);
        s.ToCafeMenu();
        s.H.Seconds(0.3f);
        var hand = guide.guideItem!;
        Assert.True(hand.activeSelf);

        // This destroys the component alone and leaves its GameObject. Destruction takes effect at
        // the end of the frame, hence the frame before the check.
        EngineObject.Destroy(guide);
        s.H.Frames(1);
        Assert.False(hand.IsAlive());
        // Taking an answer after the guide has gone would show up as an error if its handlers were
        // still called.
        s.Click("I can't.");
        Assert.Empty(s.Errors);
        Assert.Contains("Mara: Goodbye, then.", s.Transcript);
    }
}
