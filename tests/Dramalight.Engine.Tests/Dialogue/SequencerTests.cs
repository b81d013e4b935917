namespace Dramalight.Engine.Tests.Dialogue;

public sealed class SequencerTests : IDisposable
{
    readonly List<string> _calls = new();

    public SequencerTests()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        Sequencer.RegisterCommand("A", c => _calls.Add($"A[{string.Join("|", c.parameters)}]"));
        Sequencer.RegisterCommand("B", c => _calls.Add($"B[{string.Join("|", c.parameters)}]"));
    }

    public void Dispose() => Runtime.Reset();

    [Theory]
    [InlineData("A(1, 2)", "A[1|2]")]
    [InlineData("A()", "A[]")]
    [InlineData("  A( x ) ;B(y,z);  ", "A[x] B[y|z]")]
    [InlineData("A('a, b; c', \"d\")", "A[a, b; c|d]")]
    [InlineData("A(x,)", "A[x|]")]
    [InlineData("", "")]
    public void Commands_are_called_in_order_with_their_parameters(string sequence, string expected)
    {
        Sequencer.Play(sequence);

        Assert.Equal(expected, string.Join(" ", _calls));
        Assert.Empty(DialogueFixture.Errors());
    }

    [Theory]
    [InlineData("Missing(1); B(2)", "unknown command 'Missing' skipped")]
    [InlineData("A; B(2)", "'A' is not a command; write Name(parameters)")]
    [InlineData("9x(1); B(2)", "'9x' is not a command name")]
    public void A_bad_command_is_logged_and_skipped_and_the_rest_still_runs(string sequence, string error)
    {
        Sequencer.Play(sequence, source: "Dialogue 'Cafe' entry 3");

        Assert.Equal(new[] { "B[2]" }, _calls);
        Assert.Single(DialogueFixture.Errors(), e => e == $"Sequencer: Dialogue 'Cafe' entry 3: {error}");
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_command_runs()
    {
        Sequencer.RegisterCommand("Boom", _ => throw new InvalidOperationException("kaput"));

        Sequencer.Play("Boom(1); A(2)");

        Assert.Equal(new[] { "A[2]" }, _calls);
        Assert.Single(DialogueFixture.Errors(), e => e.Contains("command Boom(1) failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_parameter_reads_as_its_default()
    {
        SequencerCommand? seen = null;
        Sequencer.RegisterCommand("SetTimelineActor", c => seen = c);

        Sequencer.Play("SetTimelineActor(Cafe)");

        Assert.Equal(("Cafe", "", "x"), (seen!.GetParameter(0), seen.GetParameter(1), seen.GetParameter(2, "x")));
    }

    [Fact]
    public void An_entry_sequence_runs_when_its_line_starts_with_the_line_and_its_speaker()
    {
        using var f = new DialogueFixture();
        var seen = new List<(string Line, string Command, Transform? Speaker)>();
        Sequencer.RegisterCommand("Look", c => seen.Add((f.Transcript.LastOrDefault() ?? "", c.ToString(), c.speaker)));
        f.Database.GetConversation("Cafe")!.GetEntry(2)!.sequence = "Look(Mara, door)";
        var mara = new GameObject("Mara").transform;

        DialogueManager.StartConversation("Cafe", null, mara);
        Assert.Empty(seen);
        DialogueManager.instance.Continue();

        // The command runs before the line is shown, so it can set the scene for it.
        Assert.Equal(new[] { ("Mara: You came back.", "Look(Mara, door)", (Transform?)mara) }, seen);
        Assert.Equal("Mara: Will you stay?", f.Transcript[^1]);
    }

    [Fact]
    public void A_reset_forgets_the_registered_commands()
    {
        Runtime.Reset();

        Assert.False(Sequencer.IsRegistered("A"));
    }
}
