using Dramalight.TestKit;

namespace Dramalight.Engine.Tests.Dialogue;

public sealed class DialogueUITests : IDisposable
{
    readonly DialogueFixture _f = new();

    public void Dispose() => _f.Dispose();

    static SubtitlePanel Panel => DialogueManager.dialogueUI!.subtitlePanel!;

    [Fact]
    public void The_subtitle_panel_shows_the_speaker_and_the_line_and_hides_the_plate_for_a_narrator()
    {
        DialogueManager.StartConversation("Quiz", startEntryId: 1);
        Assert.Equal(("Mara", "Tea or coffee?", true), (Panel.portraitName!.text, Panel.subtitleText!.text, Panel.namePlate!.activeSelf));

        DialogueManager.StartConversation("Quiz", startEntryId: 7);
        Assert.Equal(("", "She pours the tea.", false), (Panel.portraitName!.text, Panel.subtitleText!.text, Panel.namePlate!.activeSelf));
    }

    [Fact]
    public void The_continue_button_is_hidden_for_timed_lines_and_under_the_menu()
    {
        DialogueManager.StartConversation("Cafe");
        Assert.True(Panel.continueButton!.gameObject.activeSelf);
        DialogueManager.instance.Continue();
        DialogueManager.instance.Continue();
        Assert.False(Panel.continueButton!.gameObject.activeSelf);
        Assert.Equal("Will you stay?", Panel.subtitleText!.text);

        DialogueManager.StopConversation();
        DialogueManager.displaySettings.continueMode = SubtitleContinue.Timed;
        DialogueManager.StartConversation("Cafe");
        Assert.False(Panel.continueButton!.gameObject.activeSelf);
    }

    [Fact]
    public void The_after_line_hook_runs_once_per_line_and_not_again_when_the_interface_is_switched()
    {
        DialogueManager.UseDialogueUI(TestDialogueTemplate.Build<ResponseButton>("First"));
        DialogueManager.StartConversation("Cafe");
        var first = (CountingSubtitlePanel)Panel;
        var oldUi = DialogueManager.dialogueUI!;

        DialogueManager.UseDialogueUI(TestDialogueTemplate.Build<ResponseButton>("Second"));
        DialogueFixture.Frames();
        var second = (CountingSubtitlePanel)Panel;
        DialogueManager.instance.Continue();

        Assert.False(oldUi.IsAlive());
        Assert.Equal(new[] { "You came back." }, first.hooked);
        Assert.Equal(new[] { "Will you stay?" }, second.hooked);
        Assert.Equal("Will you stay?", second.subtitleText!.text);
    }

    [Fact]
    public void An_interface_switched_to_under_a_menu_shows_the_same_answers()
    {
        DialogueManager.StartConversation("Cafe");
        DialogueManager.instance.Continue();
        DialogueManager.instance.Continue();

        DialogueManager.UseDialogueUI(TestDialogueTemplate.Build<ResponseButton>());
        var menu = DialogueManager.dialogueUI!.responseMenu!;

        Assert.Equal(new[] { "Stay", "I can't.", "Walk away" }, menu.instantiatedButtons.Select(b => b.text));
        Assert.Equal("Will you stay?", Panel.subtitleText!.text);
        menu.instantiatedButtons[1].button!.onClick.Invoke();
        Assert.Equal("Mara: Goodbye, then.", _f.Transcript[^1]);
    }

    [Fact]
    public void A_template_without_a_dialogue_interface_falls_back_to_the_built_in_one()
    {
        var empty = new GameObject("Not an interface");
        empty.SetActive(false);
        DialogueManager.UseDialogueUI(empty);

        DialogueManager.StartConversation("Cafe");

        Assert.Equal("You came back.", Panel.subtitleText!.text);
        Assert.Single(DialogueFixture.Errors(), e => e.Contains("'Not an interface' has no DialogueUI", StringComparison.Ordinal));
    }

    [Fact]
    public void Taps_on_the_panel_and_on_an_answer_drive_the_conversation_and_both_are_drawn_readably()
    {
        using var h = Harness.Start(nameof(Taps_on_the_panel_and_on_an_answer_drive_the_conversation_and_both_are_drawn_readably));
        var transcript = new List<string>();
        DialogueManager.AddDatabase(DialogueDatabase.FromJson(DialogueFixture.CafeJson, "cafe.json"));
        DialogueManager.lineShown += s => transcript.Add(s.ToString());
        const string ui = "(singleton)Dramalight.Engine.DialogueSystemController/Dialogue UI/Panels";

        DialogueManager.StartConversation("Cafe");
        h.Frames();
        h.Click(ui + "/Subtitle Panel/Continue Button");
        Assert.Equal("Mara: Will you stay?", transcript[^1]);
        h.Click(ui + "/Subtitle Panel/Continue Button");
        var frame = new DrawList();
        UiRenderer.Build(frame);

        var texts = frame.Ui.Where(c => c.Kind == UiCommandKind.Text).SelectMany(c => c.Text!.Runs, (c, r) => (r.Text, c.Text!.FontSize)).ToList();
        Assert.Contains(("Will", 50f), texts.Select(t => (t.Text.Split(' ')[0], t.FontSize)));
        Assert.Contains(("Stay", 46f), texts);
        Assert.Contains(frame.Ui, c => c.Kind is UiCommandKind.Quad or UiCommandKind.Sliced && c.Color.a is > 0.8f and < 0.9f && c.Color.r < 0.1f);

        h.Click(ui + "/Response Menu/Buttons/Response: I can't.");
        Assert.Equal("Mara: Goodbye, then.", transcript[^1]);
    }
}
