namespace Dramalight.Engine.Tests.Dialogue;

public sealed class DialogueDatabaseReaderTests : IDisposable
{
    public DialogueDatabaseReaderTests()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Entries_keep_their_fields_in_authored_order_with_numbers_as_text()
    {
        var db = DialogueDatabase.FromJson(DialogueFixture.CafeJson, "cafe.json");

        var stay = db.GetConversation("Cafe")!.GetEntry(3)!;
        Assert.Equal(new[] { "Gem=20", "Favorability=2" }, stay.fields.Select(f => f.ToString()));
        Assert.Equal("20", stay.GetFieldValue("Gem"));
        Assert.Null(stay.GetFieldValue("gem"));
        Assert.True(db.GetConversation("Cafe")!.GetEntry(8)!.HasField("RV"));
        Assert.Empty(DialogueFixture.Errors());
    }

    [Fact]
    public void Links_point_into_the_same_or_another_conversation()
    {
        var db = DialogueDatabase.FromJson(DialogueFixture.CafeJson, "cafe.json");
        var cafe = db.GetConversation("Cafe")!;

        Assert.Equal(new[] { new EntryLink(1, 3), new EntryLink(1, 4), new EntryLink(1, 5) }, cafe.GetEntry(2)!.links);
        Assert.Equal(new[] { new EntryLink(2, 1) }, cafe.GetEntry(7)!.links);
        Assert.True(cafe.GetEntry(5)!.isGroup);
        Assert.Same(db, cafe.database);
    }

    [Theory]
    [InlineData("""{ "id": 1, "name": "A" }, { "id": 1, "name": "B" }""", "[]",
        "cafe.json: actors[1]: actor id 1 is used twice; the second is skipped")]
    [InlineData("[]", """[ { "id": 1, "title": "T", "entries": [ { "id": 0, "links": [9] } ] } ]""",
        "cafe.json: conversation 'T' entry 0: links to entry 9, which conversation 'T' lacks; the link is dropped")]
    [InlineData("[]", """[ { "id": 1, "title": "T", "entries": [ { "id": 0, "txt": "Hi" } ] } ]""",
        "cafe.json: conversations[0].entries[0]: unknown key \"txt\"")]
    [InlineData("[]", """[ { "id": 1, "title": "T", "entries": [ { "id": 0 }, { "id": 0 } ] } ]""",
        "cafe.json: conversations[0].entries[1]: conversation 'T' has entry id 0 twice; the second is skipped")]
    [InlineData("[]", """[ { "id": 1, "entries": [ { "id": 0 } ] } ]""",
        "cafe.json: conversations[0]: conversation 1 has no \"title\"; it is skipped")]
    [InlineData("[]", """[ { "id": 1, "title": "T", "entries": [ { "id": 0, "actor": 5 } ] } ]""",
        "cafe.json: conversation 'T' entry 0: actor 5 is not in this database")]
    [InlineData("[]", """[ { "id": 1, "title": "T", "entries": [ { "id": 0, "links": ["one"] } ] } ]""",
        "cafe.json: conversations[0].entries[0].links[0]: a link of entry 0 must be an entry id or {\"conversation\": id, \"entry\": id}")]
    public void A_content_error_names_the_file_the_path_and_the_id(string actors, string conversations, string error)
    {
        var json = $$"""{ "dialogueDatabase": 1, "actors": [ {{actors}} ], "conversations": {{conversations}} }""";

        var db = DialogueDatabase.FromJson(json, "cafe.json");

        Assert.Contains(error, DialogueFixture.Errors());
        Assert.True(db.actors.Count <= 1);
    }

    [Fact]
    public void Malformed_json_gives_an_empty_database_and_an_error()
    {
        var db = DialogueDatabase.FromJson("{ \"dialogueDatabase\": 1, ", "broken.json");

        Assert.Empty(db.conversations);
        Assert.Single(DialogueFixture.Errors(), e => e.StartsWith("broken.json: malformed JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void A_database_file_in_content_loads_through_resources()
    {
        var root = Path.Combine(Path.GetTempPath(), "dramalight-dialogue-" + Guid.NewGuid().ToString("N"), "content");
        var previous = Application.contentPath;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Resources", "Dialogue"));
            File.WriteAllText(Path.Combine(root, "Resources", "Dialogue", "Cafe.json"), DialogueFixture.CafeJson);
            Application.contentPath = root;

            var db = Resources.Load<DialogueDatabase>("Dialogue/Cafe");

            Assert.NotNull(db);
            Assert.Equal("Cafe", db.name);
            Assert.Equal(new[] { "Cafe", "Street", "Quiz" }, db.conversations.Select(c => c.title));
            Assert.Empty(DialogueFixture.Errors());
        }
        finally
        {
            Runtime.Reset();
            Application.contentPath = previous;
            Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);
        }
    }
}
