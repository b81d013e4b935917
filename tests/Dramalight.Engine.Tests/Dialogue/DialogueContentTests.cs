using Dramalight.Engine.Tests.Assets;

namespace Dramalight.Engine.Tests.Dialogue;

public sealed class DialogueContentTests : IDisposable
{
    readonly ContentFixture _content = new();

    public DialogueContentTests() => Debug.SetConsole(false);

    public void Dispose() => _content.Dispose();

    const string ChatTemplate = """
        {
          "template": "ChatDialogue",
          "root": {
            "name": "Chat", "rect": true, "active": false,
            "components": [
              { "type": "Canvas" }, { "type": "GraphicRaycaster" },
              { "type": "DialogueUI", "fields": { "subtitlePanel": { "ref": "Line" }, "responseMenu": { "ref": "Menu" } } }
            ],
            "children": [
              { "name": "Line", "components": [
                  { "type": "SubtitlePanel", "fields": { "subtitleText": { "ref": "Line/Text" }, "portraitName": { "ref": "Line/Name" } } } ],
                "children": [ { "name": "Text", "components": [ { "type": "Text", "fields": { "fontSize": 40 } } ] },
                              { "name": "Name", "components": [ { "type": "Text" } ] } ] },
              { "name": "Menu", "components": [
                  { "type": "ResponseMenu", "fields": { "buttonTemplate": { "ref": "Menu/Bubbles/Bubble" }, "buttonTemplateHolder": { "ref": "Menu/Bubbles" } } } ],
                "children": [ { "name": "Bubbles", "components": [ { "type": "VerticalLayoutGroup", "fields": { "spacing": 12 } } ],
                  "children": [ { "name": "Bubble", "active": false, "transform": { "sizeDelta": [800, 120] },
                    "components": [ { "type": "Image" }, { "type": "Button" },
                      { "type": "ResponseButton", "fields": { "button": { "ref": "Menu/Bubbles/Bubble" }, "label": { "ref": "Menu/Bubbles/Bubble/Text" } } } ],
                    "children": [ { "name": "Text", "components": [ { "type": "Text" } ] } ] } ] } ] }
            ]
          }
        }
        """;

    [Fact]
    public void A_template_field_takes_a_database_file_and_an_authored_interface_plays_it()
    {
        _content.Write("Resources/Dialogue/Cafe.json", DialogueFixture.CafeJson);
        _content.Write("Resources/UI/ChatDialogue.json", ChatTemplate);
        _content.Write("Resources/UI/Episode.json", """
            { "template": "Episode", "root": { "name": "Episode",
              "components": [ { "type": "DatabaseHolder", "fields": { "dialogueDatabase": { "asset": "Dialogue/Cafe" } } } ] } }
            """);

        var episode = EngineObject.Instantiate(Resources.Load<GameObject>("UI/Episode")!);
        DialogueManager.AddDatabase(episode.GetComponent<DatabaseHolder>()!.dialogueDatabase);
        DialogueManager.UseDialogueUI(Resources.Load<GameObject>("UI/ChatDialogue"));
        DialogueManager.StartConversation("Cafe");
        DialogueManager.instance.Continue();
        DialogueManager.instance.Continue();

        var ui = DialogueManager.dialogueUI!;
        Assert.Empty(ContentFixture.Errors());
        Assert.Equal("Chat(Clone)", ui.name);
        Assert.Equal("Will you stay?", ui.subtitlePanel!.subtitleText!.text);
        var bubbles = ui.responseMenu!.buttonTemplateHolder!;
        Assert.Equal(new[] { "Bubble", "Response: Stay", "Response: I can't.", "Response: Walk away" }, bubbles.Children.Select(c => c.gameObject.name));
        bubbles.GetChild(2).GetComponent<ResponseButton>()!.button!.onClick.Invoke();
        Assert.Equal("Goodbye, then.", ui.subtitlePanel.subtitleText.text);
    }

    [Fact]
    public void A_reset_forgets_the_databases_the_language_and_the_pause()
    {
        _content.Write("Resources/Dialogue/Cafe.json", DialogueFixture.CafeJson);
        DialogueManager.AddDatabase(Resources.Load<DialogueDatabase>("Dialogue/Cafe"));
        DialogueManager.SetLanguage("ru");
        DialogueManager.Pause();
        DialogueManager.StartConversation("Cafe");

        Runtime.Reset();

        Assert.False(DialogueManager.hasInstance);
        Assert.Equal(("en", false, false), (DialogueManager.language, DialogueManager.isPaused, DialogueManager.isConversationActive));
        Assert.Empty(DialogueManager.masterDatabase.databases);
    }
}
