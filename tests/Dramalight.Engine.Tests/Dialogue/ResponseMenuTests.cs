namespace Dramalight.Engine.Tests.Dialogue;

public sealed class ResponseMenuTests : IDisposable
{
    readonly DialogueFixture _f = new();

    public ResponseMenuTests()
    {
        AskingButton.Log.Clear();
        AskingButton.Allow = true;
    }

    public void Dispose() => _f.Dispose();

    static ResponseMenu Menu => DialogueManager.dialogueUI!.responseMenu!;

    static void ToCafeMenu()
    {
        DialogueManager.StartConversation("Cafe");
        DialogueManager.instance.Continue();
        DialogueManager.instance.Continue();
    }

    static void Click(ResponseButton button) => button.button!.onClick.Invoke();

    [Fact]
    public void The_menu_makes_one_button_per_answer_in_link_order_after_the_template()
    {
        ToCafeMenu();

        var holder = Menu.buttonTemplateHolder!;
        Assert.Same(Menu.buttonTemplate!.transform, holder.GetChild(0));
        Assert.False(holder.GetChild(0).gameObject.activeSelf);
        Assert.Equal(new[] { "Response: Stay", "Response: I can't.", "Response: Walk away" },
            holder.Children.Skip(1).Select(c => c.gameObject.name));
        Assert.Equal(new[] { 0, 1, 2 }, Menu.instantiatedButtons.Select(b => b.buttonNumber));
        Assert.All(Menu.instantiatedButtons, b => Assert.True(b.gameObject.activeInHierarchy));
    }

    [Fact]
    public void Each_new_menu_destroys_the_buttons_of_the_previous_one()
    {
        DialogueManager.StartConversation("Quiz");
        DialogueManager.instance.Continue();
        var first = Menu.instantiatedButtons.ToArray();

        Click(first[1]);
        DialogueManager.instance.Continue();
        DialogueFixture.Frames();

        Assert.All(first, b => Assert.False(b.IsAlive()));
        Assert.Equal(new[] { "Yes", "No" }, Menu.instantiatedButtons.Select(b => b.text));
        Assert.Equal(3, Menu.buttonTemplateHolder!.childCount);
        Assert.Contains("menu: Tea | Coffee", _f.Transcript);
    }

    [Fact]
    public void Only_the_first_click_of_a_menu_is_taken()
    {
        ToCafeMenu();
        var buttons = Menu.instantiatedButtons.ToArray();

        Click(buttons[1]);
        Click(buttons[0]);
        Click(buttons[1]);

        Assert.Equal("Mara: Goodbye, then.", _f.Transcript[^1]);
        Assert.Single(_f.Transcript, l => l.StartsWith("Mara: Goodbye", StringComparison.Ordinal));
    }

    [Fact]
    public void An_overriding_button_is_shown_with_its_entry_and_takes_its_answer_only_when_it_calls_the_standard_click()
    {
        DialogueManager.UseDialogueUI(TestDialogueTemplate.Build<AskingButton>());
        ToCafeMenu();
        var stay = Menu.instantiatedButtons[0];
        Assert.Equal(new[] { "show Stay gem=20", "show I can't. gem=-", "show Walk away gem=-" }, AskingButton.Log);

        AskingButton.Allow = false;
        Click(stay);
        Click(stay);
        Assert.NotNull(DialogueManager.instance.currentResponses);

        AskingButton.Allow = true;
        Click(stay);
        Click(stay);

        Assert.Equal(new[] { "click Stay", "click Stay", "click Stay" }, AskingButton.Log.Skip(3));
        Assert.Equal("Mara: Then sit down.", _f.Transcript[^1]);
    }

    [Fact]
    public void While_paused_answer_clicks_never_reach_the_button()
    {
        DialogueManager.UseDialogueUI(TestDialogueTemplate.Build<AskingButton>());
        ToCafeMenu();
        DialogueManager.Pause();

        Click(Menu.instantiatedButtons[0]);

        Assert.DoesNotContain("click Stay", AskingButton.Log);
        DialogueManager.Unpause();
        Click(Menu.instantiatedButtons[0]);
        Assert.Equal("Mara: Then sit down.", _f.Transcript[^1]);
    }

    [Fact]
    public void A_stale_button_of_an_earlier_menu_takes_nothing()
    {
        DialogueManager.StartConversation("Quiz");
        DialogueManager.instance.Continue();
        var tea = Menu.instantiatedButtons[0];
        Click(tea);
        DialogueManager.instance.Continue();

        tea.OnClick();

        Assert.NotNull(DialogueManager.instance.currentResponses);
        Assert.Equal("menu: Yes | No", _f.Transcript[^1]);
    }

    [Fact]
    public void Without_a_template_the_answers_fill_the_pre_made_buttons_and_the_rest_hide()
    {
        DialogueManager.StartConversation("Quiz");
        var menu = Menu;
        var template = menu.buttonTemplate!;
        menu.buttonTemplate = null;
        var made = Enumerable.Range(0, 3).Select(_ => EngineObject.Instantiate(template, menu.buttonTemplateHolder)).ToList();
        menu.buttons.AddRange(made);

        DialogueManager.instance.Continue();

        Assert.Equal(new[] { "Tea", "Coffee" }, made.Take(2).Select(b => b.text));
        Assert.Equal(new[] { true, true, false }, made.Select(b => b.gameObject.activeSelf));
        Click(made[1]);
        Assert.Equal("Mara: Sugar?", _f.Transcript[^1]);
    }

    [Fact]
    public void The_end_of_the_conversation_takes_the_buttons_away()
    {
        ToCafeMenu();
        var buttons = Menu.instantiatedButtons.ToArray();

        DialogueManager.StopConversation();
        DialogueFixture.Frames();

        Assert.All(buttons, b => Assert.False(b.IsAlive()));
        Assert.False(DialogueManager.dialogueUI!.subtitlePanel!.gameObject.activeSelf);
    }
}
