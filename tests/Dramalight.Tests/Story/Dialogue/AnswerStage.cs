using Dramalight.TestKit;

namespace Dramalight.Tests.Story.Dialogue;

/// <summary>
/// The game's conversation interface from content over a small café database, the dialogue
/// action controller installed, and the player in episode "ep01" (timeline group "GroupA") of the
/// default drama. Keeps a transcript ("Mara: You came back.", "menu: Stay | ...", "end: Cafe")
/// and a log of what the conversation layer reported ("favorability Mara").
/// </summary>
internal sealed class AnswerStage : IDisposable
{
    public const string CafeJson = """
        {
          "dialogueDatabase": 1,
          "actors": [
            { "id": 1, "name": "Liora", "isPlayer": true },
            { "id": 2, "name": "Mara" },
            { "id": 3, "name": "Theo" },
          ],
          "conversations": [
            { "id": 1, "title": "Cafe", "actor": 1, "conversant": 2, "entries": [
              { "id": 0, "links": [1] },
              { "id": 1, "actor": 2, "conversant": 1, "text": "You came back.", "links": [2, 3, 4, 5] },
              { "id": 2, "actor": 1, "text": "I will stay with you.", "menuText": "Stay",
                "fields": [ { "title": "Gem", "value": "20" }, { "title": "Favorability", "value": "2" } ], "links": [6] },
              { "id": 3, "actor": 1, "text": "I can't.", "links": [7] },
              { "id": 4, "actor": 1, "text": "Dance with me", "fields": [ { "title": "RV", "value": "" } ], "links": [8] },
              { "id": 5, "actor": 1, "text": "Hug her", "fields": [ { "title": "Favorability", "value": "2" } ], "links": [9] },
              { "id": 6, "actor": 2, "text": "Then sit down." },
              { "id": 7, "actor": 2, "text": "Goodbye, then." },
              { "id": 8, "actor": 2, "text": "Just one song." },
              { "id": 9, "actor": 3, "text": "Theo smiles from the door.", "fields": [ { "title": "Favorability", "value": "3" } ] },
            ] },
            { "id": 2, "title": "Videos", "actor": 1, "conversant": 2, "entries": [
              { "id": 0, "links": [1] },
              { "id": 1, "actor": 2, "text": "Which film?", "links": [2, 3] },
              { "id": 2, "actor": 1, "text": "The old one", "fields": [ { "title": "RV", "value": "" } ], "links": [4] },
              { "id": 3, "actor": 1, "text": "The new one", "fields": [ { "title": "RV", "value": "" } ], "links": [4] },
              { "id": 4, "actor": 2, "text": "Popcorn, then." },
            ] },
          ],
        }
        """;

    public AnswerStage(string testName)
    {
        H = Harness.Start(testName, _ => TypeRegistry.Register(typeof(GameApp).Assembly));
        DataManager._playerData.CreateSceneData(new SceneData { episode = "ep01" }, PlayerData.DefaultDramaName, "GroupA");
        Database = DialogueDatabase.FromJson(CafeJson, "cafe.json");
        SetDialogueDatabase.Set(Database);
        Template = Resources.Load<GameObject>(TemplatePath) ?? throw new InvalidOperationException("no dialogue interface template");
        DialogueManager.UseDialogueUI(Template);
        new GameObject("Dialogue Actions").AddComponent<DialogueActionController>();
        DialogueAction.plusFavorability = actor => Reports.Add("favorability " + actor.name);
        DialogueManager.lineShown += s => Transcript.Add(s.ToString());
        DialogueManager.responseMenuShown += r => Transcript.Add("menu: " + string.Join(" | ", r.Select(x => x.formattedText)));
        DialogueManager.conversationEnded += c => Transcript.Add("end: " + c.title);
    }

    public const string TemplatePath = "UI/DialogueUI";

    public Harness H { get; }
    public DialogueDatabase Database { get; }
    public GameObject Template { get; }
    public List<string> Transcript { get; } = new();
    public List<string> Reports { get; } = new();
    public static PlayerData Player => DataManager._playerData;
    public static AnswerMenu Menu => (AnswerMenu)DialogueManager.dialogueUI!.responseMenu!;

    /// <summary>Shows conversations with a changed copy of the shipped template.</summary>
    public void UseChangedTemplate(Action<AnswerMenu> change)
    {
        var copy = EngineObject.Instantiate(Template);
        copy.SetActive(false);
        change(copy.GetComponentInChildren<AnswerMenu>(includeInactive: true)!);
        DialogueManager.UseDialogueUI(copy);
    }

    /// <summary>Starts the café and goes on past its first line to the menu.</summary>
    public void ToCafeMenu() => ToMenu("Cafe");

    public void ToMenu(string conversation)
    {
        Assert.True(DialogueManager.StartConversation(conversation));
        H.Frames(1);
        H.Click(PathOf(DialogueManager.dialogueUI!.subtitlePanel!.continueButton!.transform));
    }

    public static AnswerButton Button(string text) =>
        Menu.instantiatedButtons.OfType<AnswerButton>().FirstOrDefault(b => b.text == text && b.IsAlive())
        ?? throw new InvalidOperationException($"no answer button '{text}'; shown: {string.Join(", ", Menu.instantiatedButtons.Select(b => b.text))}");

    /// <summary>Clicks an answer with the pointer, through the event system.</summary>
    public void Click(string answer) => H.Click(PathOf(Button(answer).transform));

    public static string PathOf(Transform t) => t.parent == null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    /// <summary>The design event ids sent so far, in order.</summary>
    public static List<string> DesignEvents() =>
        AnalyticsService.Events.Where(e => e.Kind == AnalyticsService.DesignKind).Select(e => e.Text("eventId")!).ToList();

    /// <summary>Design and resource events in the order sent, from the <paramref name="from"/>th; resource ones as "resource Sink Gem 20".</summary>
    public static List<string> Events(int from = 0) =>
        AnalyticsService.Events.Skip(from).Select(e => e.Kind == AnalyticsService.ResourceKind
            ? $"resource {e.Text("flow")} {e.Text("currency")} {e.Text("amount")}"
            : e.Text("eventId") ?? e.Kind).ToList();

    /// <summary>Errors other than the shop's own missing template (the shop is built elsewhere).</summary>
    public IEnumerable<string> Errors => H.Errors.Where(e => !e.Contains(nameof(PanelName.ShopPanel), StringComparison.Ordinal));

    public void Dispose() => H.Dispose();
}
