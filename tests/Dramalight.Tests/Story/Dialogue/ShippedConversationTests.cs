namespace Dramalight.Tests.Story.Dialogue;

/// <summary>
/// Every shipped conversation database, shown in the game's interface: its answer fields are
/// usable, and every conversation can be played to its end taking the first, or the last, answer
/// of each menu (with gems to spare), with no error from the answer layer.
/// </summary>
public sealed class ShippedConversationTests
{
    const int MaxSteps = 400;

    static IEnumerable<string> DatabasePaths()
    {
        var root = Path.Combine(Application.contentPath, "Resources");
        return Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Where(f => File.ReadAllText(f).Contains("\"dialogueDatabase\"", StringComparison.Ordinal))
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    [SkippableFact]
    public void Every_price_and_favorability_field_is_usable()
    {
        using var s = new AnswerStage(nameof(Every_price_and_favorability_field_is_usable));
        var paths = DatabasePaths().ToList();
        Skip.If(paths.Count == 0, "no conversation databases are shipped yet");
        var faults = new List<string>();
        foreach (var path in paths)
        {
            var db = Resources.Load<DialogueDatabase>(path)!;
            foreach (var c in db.conversations)
                foreach (var e in c.entries)
                    foreach (var f in e.fields)
                    {
                        bool number = DialogueFields.TryParseWholeNumber(f.value, out int n);
                        if (f.title == DialogueFields.Gem && !(number && n > 0)) faults.Add($"{path} '{c.title}' {e}: Gem '{f.value}'");
                        if (f.title == DialogueFields.Favorability && !(number && db.GetActor(n) != null)) faults.Add($"{path} '{c.title}' {e}: Favorability '{f.value}'");
                    }
        }
        Assert.Empty(faults);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_conversation_plays_to_its_end(bool firstAnswer)
    {
        using var s = new AnswerStage(nameof(Every_conversation_plays_to_its_end));
        var paths = DatabasePaths().ToList();
        Skip.If(paths.Count == 0, "no conversation databases are shipped yet");
        var unfinished = new List<string>();
        foreach (var path in paths)
        {
            var db = Resources.Load<DialogueDatabase>(path)!;
            SetDialogueDatabase.Set(db);
            foreach (var c in db.conversations)
                if (!PlaysToItsEnd(s, c.title, firstAnswer)) unfinished.Add($"{path} '{c.title}'");
        }
        Assert.Empty(unfinished);
        Assert.DoesNotContain(s.Errors, e => e.Contains("nswer", StringComparison.Ordinal) || e.Contains(DialogueFields.Favorability, StringComparison.Ordinal));
    }

    static bool PlaysToItsEnd(AnswerStage s, string title, bool firstAnswer)
    {
        AnswerStage.Player.gemCount = 100_000;
        bool ended = false;
        void End(Conversation _) => ended = true;
        DialogueManager.conversationEnded += End;
        try
        {
            if (!DialogueManager.StartConversation(title)) return false;
            for (int step = 0; step < MaxSteps && !ended; step++)
            {
                var buttons = AnswerStage.Menu?.instantiatedButtons.Where(b => b.IsAlive() && b.gameObject.activeInHierarchy).ToList();
                if (DialogueManager.instance.currentResponses != null && buttons is { Count: > 0 })
                    (firstAnswer ? buttons[0] : buttons[^1]).button!.onClick.Invoke();
                else if (!DialogueManager.instance.Continue()) s.H.Frames(1);
            }
            return ended;
        }
        finally
        {
            DialogueManager.conversationEnded -= End;
            DialogueManager.StopConversation();
        }
    }
}
