/*
 * Checks the static delegate fields through which the conversation buttons are steered. Being
 * static, they would outlive a test, so the runtime reset has to clear them. The test fills the
 * fields first, since a null found afterwards proves nothing about a field that was never set.
 */
namespace Dramalight.Tests.Foundation.Services;

public sealed class DialogueActionTests : WrapperStage
{
    [Fact]
    public void A_query_answers_with_its_last_handler_and_a_reset_leaves_every_field_empty()
    {
        new GameObject("Game Manager").AddComponent<GA_RemoteConfigs>().Init();
        // Invoking a combined delegate returns the result of the handler added last, so this true
        // wins over any earlier answer.
        DialogueAction.payChoiceValue += () => true;
        Assert.True(DialogueAction.payChoiceValue!());
        DialogueAction.clickGemButton = (_, _, next) => next();
        DialogueAction.clickRvButton = (_, _, next) => next();
        DialogueAction.clickButton = (_, _) => { };
        DialogueAction.showButton = (_, _) => { };
        DialogueAction.plusFavorability = _ => { };
        DialogueAction.isRvChoice = () => 1;
        DialogueAction.subtitleShow = (_, _) => { };

        Runtime.Reset();

        // Before an episode fills them again, the conversation buttons keep their own behaviour.
        Assert.All(new Delegate?[]
        {
            DialogueAction.clickGemButton, DialogueAction.clickRvButton, DialogueAction.clickButton, DialogueAction.showButton,
            DialogueAction.plusFavorability, DialogueAction.payChoiceValue, DialogueAction.isRvChoice, DialogueAction.subtitleShow,
        }, Assert.Null);
    }
}
