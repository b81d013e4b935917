/*
 * Plays a whole small episode frame by frame and compares what is on screen at chosen timeline
 * times with what the episode should show. The handlers on DialogueManager collect lines and menus
 * as they appear, and Until moves the run from one checkpoint to the next. The checkpoints build
 * on each other: the pause, the rebinding of the lead track and the answer to the menu all act on
 * the same running timeline. The second test breaks off the conversation midway and checks that
 * the timeline does not depend on it.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Fixtures;

namespace Dramalight.Tests.Story;

/// <summary>The fixture episode played headless from its first frame to its end, the way a player sees it.</summary>
public sealed class FixtureSceneTests
{
    /// <summary>
    /// Seconds per frame. A checkpoint is met on the first frame at or after its time, so it can be
    /// up to one step late; keep checked moments further than that from a cue.
    /// </summary>
    const float Step = 0.05f;

    [Fact]
    public void The_fixture_episode_plays_its_caption_haptic_shots_and_conversation_to_the_end()
    {
        using var h = Harness.Start(nameof(The_fixture_episode_plays_its_caption_haptic_shots_and_conversation_to_the_end), frameStep: Step);
        using var scene = StoryFixtureScene.Open(h.DataDir, () => h.Frames(1));
        var lines = new List<string>();
        var menus = new List<string[]>();
        // Subscribed before the timeline is run on, so that the lists hold the lines and menus
        // from the start and can be compared as a whole.
        DialogueManager.lineShown += s => lines.Add(s.ToString());
        DialogueManager.responseMenuShown += r => menus.Add(r.Select(x => x.formattedText).ToArray());
        var brain = h.Find("Main Camera").GetComponent<CameraBrain>()!;
        var liora = scene.Find("Liora");
        var mara = scene.Find("Mara").GetComponent<Animator>()!;
        var glow = scene.Find("Set/Lantern Glow");
        var panel = (PlotPromptPanel)UIManager.GetPanel(PanelName.PlotPromptPanel)!;

        Until(h, scene, 1.15);
        Assert.True(UIManager.PanelIsOpen(PanelName.PlotPromptPanel));
        Assert.Equal("Chapter One\n<color=#FFD27A>The Lantern Café</color>", panel.poltText!.text);
        Assert.Equal(new Color(0x14 / 255f, 0x0C / 255f, 0x24 / 255f, 0xE6 / 255f), panel.basePanel!.color);
        Assert.Equal("Wide", brain.ActiveVirtualCamera!.name);
        Assert.False(glow.activeSelf);

        Until(h, scene, 3.1);
        Assert.False(UIManager.PanelIsOpen(PanelName.PlotPromptPanel));
        Assert.Equal(new Vector3(-0.45f, 0, 0), liora.transform.localPosition);
        Assert.Equal(new[] { HapticType.LightImpact }, Haptics.Played.Select(p => p.Preset));
        Assert.True(glow.activeSelf);

        // A game pause (the pause menu) holds the cut-scene and the line under it; the resume goes on from there.
        Until(h, scene, 4);
        DataManager._gameData = new GameData();
        GameSettingsTool.Pause(PauseCaller.Setting);
        Assert.Equal(PlayState.Paused, scene.Player.state);
        double heldAt = scene.Player.time;
        // Five seconds of frames pass, yet the timeline time must be exactly the same and no
        // second line may appear. This catches a pause that stops the timeline but lets the
        // conversation run on.
        h.Seconds(5);
        Assert.Equal(heldAt, scene.Player.time);
        Assert.Single(lines);
        Assert.True(glow.activeSelf);
        GameSettingsTool.Resume(PauseCaller.Setting);
        Assert.Equal(PlayState.Playing, scene.Player.state);

        // The camera track holds the close shot although the wide camera has the higher priority.
        Until(h, scene, 5.5);
        Assert.Equal("Close", brain.ActiveVirtualCamera!.name);
        // At 5.5 s the close camera is already the active one while the picture still blends over
        // from the wide shot; by 6.5 s the blend must be done. Both moments are needed to tell a
        // blend from a cut.
        Assert.True(brain.IsBlending);
        Assert.Equal("Wide", brain.BlendingFrom!.name);
        Until(h, scene, 6.5);
        Assert.Equal("Close", brain.ActiveVirtualCamera!.name);
        Assert.False(brain.IsBlending);
        // Line two ran SetTimelineActor(Episode, Mara): the lead track now drives Mara, and the wave at 9 s is hers.
        var lead = scene.Player.asset!.FindTrack("Lead")!;
        // Compares the binding itself, because the wave below would not show whether the track or
        // something else had set Mara's animator.
        Assert.Same(mara, scene.Player.GetBinding(lead));
        Until(h, scene, 9.5);
        Assert.True(mara.GetCurrentAnimatorStateInfo(0).IsName("Wave"));

        Assert.True(h.RunUntil(() => menus.Count == 1, 200));
        Assert.Equal(new[]
        {
            "Mara: You came back. The lanterns missed you.",
            "Rhett: Half the town is on its way here.",
            "Mara: So, will you stay for the festival?",
        }, lines);
        Assert.Equal(new[] { "Stay for the festival", "Leave before dusk" }, menus[0]);
        // Looks the button up by its text. Buttons without a response can exist in the scene,
        // hence the null-conditional access.
        var stay = EngineObject.FindObjectsOfType<ResponseButton>().Single(b => b.response?.formattedText == "Stay for the festival");
        Assert.Equal("Favorability", stay.response!.destinationEntry.fields[0].title);
        h.Click(stay.transform.GetPath());
        Assert.False(DialogueManager.isConversationActive);

        Until(h, scene, 16);
        Assert.Equal(PlayState.Playing, scene.Player.state);
        // Until only promises a time of at least 16, so the exact value also shows that the
        // timeline does not run past that point.
        Assert.Equal(16, scene.Player.time);
        // The chosen answer ends the conversation without a further line, so the count is still
        // the three lines from before the menu.
        Assert.Equal(3, lines.Count);
        Assert.Single(Haptics.Played);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Stopping_the_conversation_closes_its_interface_and_the_cut_scene_plays_on()
    {
        using var h = Harness.Start(nameof(Stopping_the_conversation_closes_its_interface_and_the_cut_scene_plays_on), frameStep: Step);
        using var scene = StoryFixtureScene.Open(h.DataDir, () => h.Frames(1));
        int ended = 0, menus = 0;
        DialogueManager.conversationEnded += _ => ended++;
        DialogueManager.responseMenuShown += _ => menus++;
        Until(h, scene, 6);
        Assert.True(DialogueManager.isConversationActive);

        DialogueManager.StopAllConversations();
        Assert.False(DialogueManager.isConversationActive);
        Assert.Equal(1, ended);
        // Runs on to 16 s because the other test sees its menu only after 9.5 s; checking right
        // after the stop would miss a menu that still came up later.
        Until(h, scene, 16);
        Assert.Equal(0, menus);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<ResponseButton>(), b => b.response != null);
        // A panel object may already be destroyed, so IsAlive has to be asked before its active
        // state is read.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<SubtitlePanel>(), p => p.panel.IsAlive() && p.panel.activeInHierarchy);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Runs frames until the timeline reaches the given time, within a limit. A paused timeline
    /// never gets there, so the call then fails with the message instead of looping forever; resume
    /// before calling it.
    /// </summary>
    static void Until(Harness h, StoryFixtureScene scene, double seconds) =>
        Assert.True(h.RunUntil(() => scene.Player.time >= seconds, 1000), $"the timeline never reached {seconds} s");
}
