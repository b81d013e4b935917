namespace Dramalight.Tests.Story.Dialogue;

/// <summary>How an answer's entry fields and the remote switches choose its kind and price.</summary>
public sealed class AnswerKindTests : IDisposable
{
    public AnswerKindTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    /// <summary>"Gem=20;RV=" as fields in that order.</summary>
    static List<DialogueField> Fields(string fields) =>
        fields.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(f => f.Split('=', 2)).Select(p => new DialogueField(p[0], p.Length > 1 ? p[1] : "")).ToList();

    [Theory]
    [InlineData("", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=20", false, 0, "GemAnswerButton", 20)]
    [InlineData("Gem= 15 ", false, 0, "GemAnswerButton", 15)]
    [InlineData("Favorability=2;Gem=7", false, 0, "GemAnswerButton", 7)]
    [InlineData("Gem=0", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=-5", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=2.5", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=+20", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=1e3", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=99999999999", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=", false, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("Gem=abc;Gem=12", false, 0, "GemAnswerButton", 12)]
    [InlineData("RV=", false, 0, "PremiumAnswerButton", 0)]
    [InlineData("RV=;Gem=20", false, 0, "PremiumAnswerButton", 0)]
    [InlineData("Gem=0;RV=", false, 0, "PremiumAnswerButton", 0)]
    [InlineData("RV=", false, 1, "OrdinaryAnswerButton", 0)]
    [InlineData("RV=", false, 2, null, 0)]
    [InlineData("RV=", false, 7, "PremiumAnswerButton", 0)]
    [InlineData("Gem=20", true, 0, "OrdinaryAnswerButton", 0)]
    [InlineData("RV=", true, 2, "OrdinaryAnswerButton", 0)]
    public void The_first_decisive_field_chooses_the_kind_unless_the_pay_switch_is_off(
        string fields, bool payChoiceOff, int rvChoice, string? kind, int price)
    {
        DialogueAction.payChoiceValue = () => payChoiceOff;
        DialogueAction.isRvChoice = () => rvChoice;

        var chosen = AnswerMenu.ButtonType(Fields(fields));

        Assert.Equal(kind, chosen.kind?.Name);
        Assert.Equal(price, chosen.price);
        Assert.False(chosen.playRV);
    }

    [Fact]
    public void Without_handlers_answers_are_priced_and_premium_answers_offered()
    {
        Assert.Equal(typeof(GemAnswerButton), AnswerMenu.ButtonType(Fields("Gem=3")).kind);
        Assert.Equal(typeof(PremiumAnswerButton), AnswerMenu.ButtonType(Fields("RV=")).kind);
    }

    [Theory]
    [InlineData("Favorability=3", 3)]
    [InlineData("Gem=2;Favorability=5;Favorability=6", 5)]
    [InlineData("Gem=2", -1)]
    [InlineData("Favorability=Mara", -1)]
    [InlineData("Favorability=-2", -1)]
    public void The_first_favorability_field_names_the_character(string fields, int actorId) =>
        Assert.Equal(actorId, AnswerMenu.GetActorName(Fields(fields)));

    [Theory]
    [InlineData("GroupA", DialogueActionController.DialogueButtonState.DialogueShow, DialogueButtonType.GemButton, 2, "DialogueShow:Larkspire:ep07_GroupA:GemButton:2")]
    [InlineData("", DialogueActionController.DialogueButtonState.DialogueClick, DialogueButtonType.OrdinaryButton, 14, "DialogueClick:Larkspire:ep07:OrdinaryButton:14")]
    [InlineData(null, DialogueActionController.DialogueButtonState.DialogueVIP, DialogueButtonType.VIPButton, 3, "DialogueVIP:Larkspire:ep07:VIPButton:3")]
    public void An_answer_event_names_the_state_drama_episode_part_kind_and_entry(
        string? timeline, DialogueActionController.DialogueButtonState state, DialogueButtonType type, int id, string expected)
    {
        DataManager._playerData.CreateSceneData(new SceneData { episode = "ep07" }, PlayerData.DefaultDramaName, timeline);
        Assert.Equal(expected, DialogueActionController.DesignEventId(state, type, id));
    }
}
