using Dramalight.TestKit;

namespace Dramalight.Tests.Content;

/// <summary>
/// Plays one Larkspire episode on the headless host the way its content is wired: the chosen timeline
/// group plays, its conversation clip starts the conversation, a chooser answers each menu, the last
/// entry switches an outro on and the outro's marker ends the episode. The episode player itself is
/// tested on its own; here <see cref="EpisodeStandIn"/> takes its place on the root, and the captions,
/// which need the panels, are muted.
/// </summary>
internal sealed class EpisodeRun
{
    readonly Harness _h;

    public EpisodeRun(Harness h)
    {
        _h = h;
        Sequencer.RegisterCommand(LarkspireGameTypes.SetActiveCommand, SetActive);
        DialogueManager.lineShown += line => lines.Add(line.dialogueEntry);
    }

    /// <summary>Every SetActive the conversations asked for, as "path=true".</summary>
    public readonly List<string> switches = new();
    public readonly List<DialogueEntry> lines = new();
    public GameObject? episode;
    public EpisodeStandIn? standIn;
    public TimelinePlayer? group;

    /// <summary>Plays <paramref name="key"/> from its group <paramref name="groupName"/> (empty: the first one) to its end operation.</summary>
    public (string Operation, string Argument) Play(string key, string? groupName, Func<Response[], Response> choose)
    {
        var template = LarkspireContent.LoadTemplate(_h, key);
        foreach (var component in template.GetComponents<Component>())
            if (LarkspireGameTypes.Components.Contains(component.GetType().Name)) EngineObject.DestroyImmediate(component);
        foreach (var player in template.GetComponentsInChildren<TimelinePlayer>(includeInactive: true))
            foreach (var track in player.asset!.tracks)
                if (track.GetType().Name == LarkspireGameTypes.CaptionTrack) track.muted = true;

        var controller = LarkspireContent.ControllerOf(key);
        foreach (var loaded in DialogueManager.masterDatabase.databases.ToList()) DialogueManager.RemoveDatabase(loaded);
        DialogueManager.AddDatabase(Resources.Load<DialogueDatabase>(controller.Database));

        episode = EngineObject.Instantiate(template);
        standIn = episode.AddComponent<EpisodeStandIn>();
        var groups = controller.Groups.Select(path => episode.transform.Find(path)!.GetComponent<TimelinePlayer>()!).ToList();
        // As the episode controller chooses: the named group, else the first one switched on.
        group = string.IsNullOrEmpty(groupName)
            ? groups.First(g => g.isActiveAndEnabled)
            : groups.Single(g => g.gameObject.name == groupName);
        group.Play();

        Assert.True(_h.RunUntil(() => DialogueManager.isConversationActive, 1500), $"{key}: the conversation never started");
        for (int steps = 0; DialogueManager.isConversationActive; steps++)
        {
            Assert.True(steps < 3000, $"{key}: the conversation does not end");
            var menu = DialogueManager.instance.currentResponses;
            if (menu != null) Assert.True(DialogueManager.instance.ChooseResponse(choose(menu)));
            else if (!DialogueManager.instance.Continue()) _h.Frames(1);
        }
        // An in-scene dress-up on the way is left at once, as its Done button leaves it.
        Assert.True(_h.RunUntil(() =>
        {
            if (EngineObject.FindObjectOfType<ClothChangingScene>() != null) UIMessage.Invoke(UIMessageName.ClothChangingClose);
            return standIn.end != null;
        }, 1200), $"{key}: no outro ended the episode");
        return standIn.end!.Value;
    }

    public void Unload()
    {
        if (episode.IsAlive()) EngineObject.Destroy(episode);
        _h.Frames(2);
    }

    void SetActive(SequencerCommand command)
    {
        var path = command.GetParameter(0);
        var on = bool.Parse(command.GetParameter(1));
        var root = (command.speaker ?? command.listener)?.root;
        var target = root?.Find(path) ?? GameObject.Find(path)?.transform;
        Assert.True(target != null, $"SetActive: nothing at '{path}' ({command.entry})");
        switches.Add($"{path}={on}");
        target!.gameObject.SetActive(on);
    }

    public static Response First(Response[] menu) => menu[0];
    public static Response Last(Response[] menu) => menu[^1];
    public static Response Middle(Response[] menu) => menu[menu.Length / 2];
}
