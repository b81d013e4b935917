/*
 * Runs the conversation databases found under Resources through the real interface, so new content
 * is tested without a change here. DatabasePaths finds them and ShippedDatabases loads them, or
 * skips the test when there are none. One test reads the price and favorability fields, and
 * another plays conversations to their end through PlaysToItsEnd, which repeats Step. The last
 * walks episode 1 with the same Step up to its first gem answer and tries to buy it without gems
 * and then with enough.
 */
namespace Dramalight.Tests.Story.Dialogue;

/// <summary>
/// Every shipped conversation database, shown in the game's interface: its answer fields are
/// usable, and every conversation can be played to its end taking the first, or the last, answer
/// of each menu (with gems to spare), with no error from the answer layer.
/// </summary>
public sealed class ShippedConversationTests
{
    /// <summary>
    /// Bounds the play loops, since a conversation may lead back into itself. One that needs more
    /// than 400 steps counts as unfinished.
    /// </summary>
    const int MaxSteps = 400;

    static IEnumerable<string> DatabasePaths()
    {
        var root = Path.Combine(Application.contentPath, "Resources");
        // A database is known by the marker in its text, not by its folder or name. The path is
        // then given the form Resources.Load takes: relative, no extension, forward slashes, so
        // "A\B.json" becomes "A/B". Ordinal sorting gives the same order on every machine.
        return Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Where(f => File.ReadAllText(f).Contains("\"dialogueDatabase\"", StringComparison.Ordinal))
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>The shipped databases by path; the test is skipped while there are none.</summary>
    static List<(string path, DialogueDatabase db)> ShippedDatabases()
    {
        var paths = DatabasePaths().ToList();
        // Skipping ends the test here; with an empty list the loops in the callers would pass
        // without having checked anything.
        Skip.If(paths.Count == 0, "no conversation databases are shipped yet");
        return paths.Select(p => (p, Resources.Load<DialogueDatabase>(p)!)).ToList();
    }

    [SkippableFact]
    public void Every_price_and_favorability_field_is_usable()
    {
        using var s = new AnswerStage(nameof(Every_price_and_favorability_field_is_usable));
        // Faults are collected rather than asserted one by one, so a single run lists them all.
        var faults = new List<string>();
        foreach (var (path, db) in ShippedDatabases())
        {
            foreach (var c in db.conversations)
                foreach (var e in c.entries)
                    foreach (var f in e.fields)
                    {
                        bool number = DialogueFields.TryParseWholeNumber(f.value, out int n);
                        // A price must be a whole number above zero: "0", "-5" and "ten" are all
                        // faults. A favorability value must be the id of an actor in the same
                        // database.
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
        var unfinished = new List<string>();
        foreach (var (path, db) in ShippedDatabases())
        {
            SetDialogueDatabase.Set(db);
            foreach (var c in db.conversations)
                if (!PlaysToItsEnd(s, c.title, firstAnswer)) unfinished.Add($"{path} '{c.title}'");
        }
        Assert.Empty(unfinished);
        // "nswer" matches both "Answer" and "answer", whatever the case of the first letter.
        Assert.DoesNotContain(s.Errors, e => e.Contains("nswer", StringComparison.Ordinal) || e.Contains(DialogueFields.Favorability, StringComparison.Ordinal));
    }

    [SkippableFact]
    public void At_the_first_priced_menu_of_episode_1_the_price_is_charged_only_when_the_gems_cover_it()
    {
        using var s = new AnswerStage(nameof(At_the_first_priced_menu_of_episode_1_the_price_is_charged_only_when_the_gems_cover_it));
        var path = DatabasePaths().FirstOrDefault(p => p.EndsWith("/Episode_01", StringComparison.Ordinal));
        Skip.If(path == null, "episode 1's conversation is not shipped yet");
        var db = Resources.Load<DialogueDatabase>(path)!;
        SetDialogueDatabase.Set(db);
        Assert.True(DialogueManager.StartConversation(db.conversations[0].title));
        GemAnswerButton? gem = null;
        // Takes the first answer of each menu until one holds a gem button. That button is stored
        // and null returned, so nothing is clicked and its menu stays open for the checks below.
        for (int step = 0; step < MaxSteps && gem == null && DialogueManager.isConversationActive; step++)
            Step(s, buttons => (gem = buttons.OfType<GemAnswerButton>().FirstOrDefault()) == null ? buttons[0] : null);
        Assert.NotNull(gem);
        var menu = DialogueManager.instance.currentResponses;
        int from = AnalyticsService.Events.Count;

        // A frame for the menu's layout, as a player sees it before tapping: until then its buttons lie on one another.
        s.H.Frames(1);
        s.Click(gem.text);
        Assert.Equal((0, 0), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.Same(menu, DialogueManager.instance.currentResponses);
        Assert.Equal(IAP.IAPCartType.DialougeGem, IAP.OpenPanels[0].iapCartType);

        // Five more than the price, so exactly 5 must be left whatever the episode charges.
        AnswerStage.Player.gemCount = gem.gemCount + 5;
        s.Click(gem.text);

        Assert.Equal((5, 2), (AnswerStage.Player.gemCount, AnswerStage.Player.starCount));
        Assert.NotSame(menu, DialogueManager.instance.currentResponses);
        // Two clicks are reported, one for the refused tap and one for the taken one, but a single
        // payment. Events are cut down to their kind, "resource Sink Gem 20" to "resource Sink
        // Gem" and the others to the part before the first colon, so the check does not depend on
        // the episode's ids or prices.
        Assert.Equal(new[] { "DialogueClick", "DialogueClick", "DialogueConsumeGem", "resource Sink Gem", "CurrencySink", "resource Source Star", "CurrencySource" },
            AnswerStage.Events(from).Select(e => e.StartsWith("resource", StringComparison.Ordinal) ? string.Join(' ', e.Split(' ').Take(3)) : e.Split(':')[0]));
    }

    /// <summary>One step of play: at a menu, clicks the button <paramref name="choose"/> picks (none: stays); else goes on.</summary>
    static void Step(AnswerStage s, Func<List<ResponseButton>, ResponseButton?> choose)
    {
        // Buttons of an earlier menu may still exist, so only live, visible ones are offered to
        // the choice.
        var buttons = AnswerStage.Menu?.instantiatedButtons.Where(b => b.IsAlive() && b.gameObject.activeInHierarchy).ToList();
        if (DialogueManager.instance.currentResponses != null && buttons is { Count: > 0 }) choose(buttons)?.button!.onClick.Invoke();
        else if (!DialogueManager.instance.Continue()) s.H.Frames(1);
    }

    static bool PlaysToItsEnd(AnswerStage s, string title, bool firstAnswer)
    {
        // Refilled for each conversation, so that gems spent in one can't get a priced answer
        // refused in the next.
        AnswerStage.Player.gemCount = 100_000;
        bool ended = false;
        void End(Conversation _) => ended = true;
        // Subscribed before the start, so that a conversation that ends at once is seen too.
        DialogueManager.conversationEnded += End;
        try
        {
            if (!DialogueManager.StartConversation(title)) return false;
            for (int step = 0; step < MaxSteps && !ended; step++)
                Step(s, buttons => firstAnswer ? buttons[0] : buttons[^1]);
            return ended;
        }
        finally
        {
            // Runs after a failed start or an unfinished play as well, so the next conversation
            // begins with no old handler and nothing left running from this one.
            DialogueManager.conversationEnded -= End;
            DialogueManager.StopConversation();
        }
    }
}
