namespace Dramalight.Tests.Story.Dialogue;

/// <summary>The game's answer menu over the dialogue system: fresh buttons per menu, and no menu that stalls.</summary>
public sealed class AnswerMenuTests
{
    [Fact]
    public void A_menu_whose_answers_the_remote_switch_hides_goes_on_with_the_first_of_them()
    {
        using var s = new AnswerStage(nameof(A_menu_whose_answers_the_remote_switch_hides_goes_on_with_the_first_of_them));
        DataManager._dontSaveData.rvChoice = AnswerMenu.RvChoiceHidden;
        s.ToMenu("Videos");

        s.H.Frames(2);

        Assert.Equal(new[] { "Mara: Which film?", "menu: The old one | The new one", "Mara: Popcorn, then." }, s.Transcript);
        Assert.DoesNotContain(AnswerStage.Menu.instantiatedButtons, b => b.IsAlive() && b.gameObject.activeSelf);
        Assert.Equal((0, 0), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void A_hidden_menu_waits_while_the_conversation_is_paused()
    {
        using var s = new AnswerStage(nameof(A_hidden_menu_waits_while_the_conversation_is_paused));
        DataManager._dontSaveData.rvChoice = AnswerMenu.RvChoiceHidden;
        DialogueManager.StartConversation("Videos");
        DialogueManager.instance.Continue();
        DialogueManager.Pause();

        s.H.Frames(3);
        Assert.DoesNotContain("Mara: Popcorn, then.", s.Transcript);
        DialogueManager.Unpause();
        s.H.Frames(1);

        Assert.Contains("Mara: Popcorn, then.", s.Transcript);
    }

    [Fact]
    public void A_menu_with_nothing_it_may_offer_ends_the_conversation_with_an_error()
    {
        using var s = new AnswerStage(nameof(A_menu_with_nothing_it_may_offer_ends_the_conversation_with_an_error));
        s.UseChangedTemplate(menu => menu.buttons.Clear());
        s.ToMenu("Videos");

        s.H.Frames(2);

        Assert.Equal("end: Videos", s.Transcript[^1]);
        Assert.Contains(s.Errors, e => e.Contains("could be offered", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_pay_switch_off_priced_answers_are_ordinary_and_taken_free()
    {
        using var s = new AnswerStage(nameof(With_the_pay_switch_off_priced_answers_are_ordinary_and_taken_free));
        DataManager._dontSaveData.payChoiceValue = true;
        DialogueAction.payChoiceValue += GA_RemoteConfigs.GetPayChoiceValue;
        s.ToCafeMenu();

        Assert.All(AnswerStage.Menu.instantiatedButtons, b => Assert.IsType<OrdinaryAnswerButton>(b));
        s.Click("Stay");

        Assert.Contains("Mara: Then sit down.", s.Transcript);
        Assert.Equal((0, 0), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.Contains("DialogueClick:Larkspire:ep01_GroupA:OrdinaryButton:2", AnswerStage.DesignEvents());
    }

    [Fact]
    public void Set_leaves_only_the_given_database_loaded()
    {
        using var s = new AnswerStage(nameof(Set_leaves_only_the_given_database_loaded));
        var other = DialogueDatabase.FromJson("""{ "dialogueDatabase": 1, "conversations": [] }""", "other.json");
        DialogueManager.AddDatabase(other);
        var next = DialogueDatabase.FromJson("""{ "dialogueDatabase": 1, "conversations": [] }""", "next.json");

        SetDialogueDatabase.Set(next);

        Assert.Equal(new[] { next }, DialogueManager.masterDatabase.databases);
    }
}
