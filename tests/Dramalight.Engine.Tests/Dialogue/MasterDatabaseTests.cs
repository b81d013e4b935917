namespace Dramalight.Engine.Tests.Dialogue;

public sealed class MasterDatabaseTests : IDisposable
{
    readonly DialogueFixture _f = new();

    public void Dispose() => _f.Dispose();

    static DialogueDatabase Room(int actorId, string actorName, string title)
    {
        var db = new DialogueDatabase();
        db.AddActor(new DialogueActor { id = actorId, name = actorName });
        var conversation = new Conversation { id = 1, title = title };
        conversation.entries.Add(new DialogueEntry { id = 0, actorId = actorId, text = { text = "Meow." } });
        db.AddConversation(conversation);
        return db;
    }

    [Theory]
    [InlineData(1, "Liora")]
    [InlineData(2, "Mara")]
    [InlineData(7, "Whiskers")]
    public void Actors_are_found_by_id_across_the_loaded_databases(int id, string name)
    {
        DialogueManager.AddDatabase(Room(7, "Whiskers", "Cat"));

        Assert.Equal(name, DialogueManager.masterDatabase.GetActor(id)?.name);
    }

    [Fact]
    public void The_first_loaded_database_answers_an_id_both_know()
    {
        DialogueManager.AddDatabase(Room(2, "Impostor", "Cat"));

        Assert.Equal("Mara", DialogueManager.masterDatabase.GetActor(2)!.name);
    }

    [Fact]
    public void A_removed_database_no_longer_answers_and_its_conversations_cannot_start()
    {
        var cat = Room(7, "Whiskers", "Cat");
        DialogueManager.AddDatabase(cat);
        DialogueManager.AddDatabase(cat);
        Assert.Equal(2, DialogueManager.masterDatabase.databases.Count);

        DialogueManager.RemoveDatabase(cat);

        Assert.Null(DialogueManager.masterDatabase.GetActor(7));
        Assert.False(DialogueManager.StartConversation("Cat"));
        Assert.True(DialogueManager.StartConversation("Cafe"));
    }

    [Fact]
    public void Removing_every_database_then_adding_one_leaves_only_that_one()
    {
        var cat = Room(7, "Whiskers", "Cat");
        DialogueManager.AddDatabase(cat);

        foreach (var db in DialogueManager.masterDatabase.databases.Reverse().ToArray()) DialogueManager.RemoveDatabase(db);
        DialogueManager.AddDatabase(Room(8, "Rex", "Dog"));

        Assert.Equal(new[] { "Dog" }, DialogueManager.masterDatabase.databases.SelectMany(d => d.conversations).Select(c => c.title));
        Assert.Null(DialogueManager.masterDatabase.GetConversation("Cafe"));
    }

    [Fact]
    public void A_database_built_in_code_plays_like_a_loaded_one()
    {
        DialogueManager.AddDatabase(Room(7, "Whiskers", "Cat"));
        DialogueManager.StartConversation("Cat");
        DialogueManager.instance.Continue();

        Assert.Equal(new[] { "Whiskers: Meow.", "end: Cat" }, _f.Transcript);
    }
}
