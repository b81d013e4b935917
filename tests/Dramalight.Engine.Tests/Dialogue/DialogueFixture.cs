namespace Dramalight.Engine.Tests.Dialogue;

/// <summary>
/// A fresh runtime with the café database loaded and a transcript of what the dialogue system showed:
/// "Mara: You came back.", "menu: Stay | I can't. | Walk away", "end: Cafe".
/// </summary>
public sealed class DialogueFixture : IDisposable
{
    public const string CafeJson = """
        {
          "dialogueDatabase": 1,
          "actors": [
            { "id": 1, "name": "Liora", "isPlayer": true, "name_ru": "Лиора" },
            { "id": 2, "name": "Mara", "name_ru": "Мара" },
          ],
          "conversations": [
            { "id": 1, "title": "Cafe", "actor": 1, "conversant": 2, "entries": [
              { "id": 0, "links": [1] },
              { "id": 1, "actor": 2, "conversant": 1, "text": "You came back.", "text_ru": "Ты вернулась.", "text_pt": "Você voltou.", "links": [2] },
              { "id": 2, "actor": 2, "conversant": 1, "text": "Will you stay?", "links": [3, 4, 5] },
              { "id": 3, "actor": 1, "text": "I will stay with you.", "menuText": "Stay", "menuText_ru": "Остаться",
                "fields": [ { "title": "Gem", "value": "20" }, { "title": "Favorability", "value": 2 } ], "links": [6] },
              { "id": 4, "actor": 1, "text": "I can't.", "links": [7] },
              { "id": 5, "isGroup": true, "links": [8] },
              { "id": 6, "actor": 2, "text": "Then sit down.", "links": [] },
              { "id": 7, "actor": 2, "text": "Goodbye, then.", "links": [ { "conversation": 2, "entry": 1 } ] },
              { "id": 8, "actor": 1, "text": "Walk away", "fields": [ { "title": "RV", "value": "" } ] },
            ] },
            { "id": 2, "title": "Street", "actor": 1, "conversant": 2, "entries": [
              { "id": 0, "links": [1] },
              { "id": 1, "actor": 2, "text": "Rain again.", "links": [] },
            ] },
            { "id": 3, "title": "Quiz", "actor": 1, "conversant": 2, "entries": [
              { "id": 0, "links": [1] },
              { "id": 1, "actor": 2, "text": "Tea or coffee?", "links": [2, 3] },
              { "id": 2, "actor": 1, "text": "Tea", "links": [4] },
              { "id": 3, "actor": 1, "text": "Coffee", "links": [4] },
              { "id": 4, "actor": 2, "text": "Sugar?", "links": [5, 6] },
              { "id": 5, "actor": 1, "text": "Yes", "links": [7] },
              { "id": 6, "actor": 1, "text": "No", "links": [7] },
              { "id": 7, "text": "She pours the tea." },
            ] },
          ],
        }
        """;

    public DialogueFixture()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        Database = DialogueDatabase.FromJson(CafeJson, "cafe.json");
        DialogueManager.AddDatabase(Database);
        DialogueManager.lineShown += s => Transcript.Add(s.ToString());
        DialogueManager.responseMenuShown += r => Transcript.Add("menu: " + string.Join(" | ", r.Select(x => x.formattedText)));
        DialogueManager.conversationEnded += c => Transcript.Add("end: " + c.title);
    }

    public DialogueDatabase Database { get; }
    public List<string> Transcript { get; } = new();

    public static void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Step(1f / 60f);
    }

    public static Response Answer(string text) =>
        DialogueManager.instance.currentResponses?.FirstOrDefault(r => r.formattedText == text)
        ?? throw new InvalidOperationException($"no answer '{text}' on screen");

    public static string[] Errors() => Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();

    public void Dispose() => Runtime.Reset();
}
