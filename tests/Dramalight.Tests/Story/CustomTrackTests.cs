namespace Dramalight.Tests.Story;

/// <summary>The game's own tracks played by the engine's timeline player: object switches, haptics and captions.</summary>
public sealed class CustomTrackTests : IDisposable
{
    readonly List<string> _calls = new();

    public CustomTrackTests()
    {
        Runtime.Reset();
        DataManager._gameData = new GameData();
        PlotPromptPanel.ShowPlotPrompt = (term, show, type, back, ink, font) => _calls.Add($"show '{term}' {show} {type} {back} {ink} {font?.bold}");
        PlotPromptPanel.HidePlotPrompt = hide => _calls.Add($"hide {hide}");
    }

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void An_object_is_on_for_its_clip_stays_on_through_a_pause_and_goes_off_at_the_end_or_a_stop()
    {
        var root = new GameObject("Episode");
        var vase = new GameObject("Vase");
        vase.transform.SetParent(root.transform, false);
        vase.SetActive(false);
        var player = StoryScene.Player("Props", """
            { "type": "ObjectActiveTrack", "name": "Vase",
              "clips": [ { "start": 0.5, "duration": 1, "fields": { "_Object": { "ref": "Vase" } } },
                         { "start": 2, "duration": 1, "fields": { "_Object": { "ref": "Vase" } } } ] }
            """, 4, root.transform);
        player.Play();
        StoryScene.Until(player, 0.75);
        Assert.True(vase.activeSelf);
        player.Pause();
        StoryScene.Step(4);
        Assert.True(vase.activeSelf);
        player.Play();
        StoryScene.Until(player, 1.75);
        Assert.False(vase.activeSelf);
        StoryScene.Until(player, 2.25);
        Assert.True(vase.activeSelf);
        player.Stop();
        Assert.False(vase.activeSelf);
    }

    [Fact]
    public void A_haptic_clip_plays_its_preset_once_also_across_a_pause_and_is_silent_with_vibration_off()
    {
        var player = StoryScene.Player("Taps", """
            { "type": "VibrateTrack", "name": "Haptics",
              "clips": [ { "start": 0.5, "duration": 1, "fields": { "presetType": 6 } },
                         { "start": 2, "duration": 0.5, "fields": { "presetType": 0 } } ] }
            """);
        player.Play();
        StoryScene.Until(player, 1);
        player.Pause();
        player.Play();
        StoryScene.Until(player, 1.75);
        GameSettingsTool.VibrateEnabled = false;
        StoryScene.Until(player, 3);
        Assert.Equal(new[] { HapticType.HeavyImpact }, Haptics.Played.Select(p => p.Preset));
    }

    [Theory]
    // state on the clip's template, hide text, keep the panel up: what the caption delegates hear
    [InlineData(PlotPromptState.OutIn, false, false, "show 'Dawn' 0.5 0.75 RGBA(0.1, 0.1, 0.2, 1) RGBA(1, 0.9, 0.6, 1) True|hide 0.4")]
    [InlineData(PlotPromptState.Out, false, false, "hide 0.4")]
    [InlineData(PlotPromptState.In, false, false, "show 'Dawn' 0.5 0.75 RGBA(0.1, 0.1, 0.2, 1) RGBA(1, 0.9, 0.6, 1) True")]
    [InlineData(PlotPromptState.OutIn, true, false, "show '' 0.5 0.75 RGBA(0.1, 0.1, 0.2, 1) RGBA(1, 0.9, 0.6, 1) True|hide 0.4")]
    [InlineData(PlotPromptState.OutIn, false, true, "show 'Dawn' 0.5 0.75 RGBA(0.1, 0.1, 0.2, 1) RGBA(1, 0.9, 0.6, 1) True")]
    public void A_caption_clip_shows_and_hides_by_its_template_state(PlotPromptState state, bool hideText, bool keepPanel, string expected)
    {
        // The clip's own state says In: only the template's state counts.
        var player = StoryScene.Player("Caption", $$"""
            { "type": "PlotPromptTrack", "name": "Caption",
              "clips": [ { "start": 0.5, "duration": 1, "fields": {
                  "term": "Dawn", "showTime": 0.5, "hideTime": 0.4, "doTextTime": 0.75,
                  "baseColor": [0.1, 0.1, 0.2, 1], "textColor": [1, 0.9, 0.6, 1], "fontAsset": { "bold": true },
                  "isHideText": {{(hideText ? "true" : "false")}}, "isClosePanel": {{(keepPanel ? "true" : "false")}},
                  "plotPromptState": "In", "template": { "plotPromptState": "{{state}}" } } } ] }
            """);
        player.Play();
        StoryScene.Until(player, 1);
        player.Pause();
        player.Play();
        StoryScene.Until(player, 3);
        Assert.Equal(expected, string.Join("|", _calls));
    }

    [Fact]
    public void A_caption_clip_with_hidden_text_stays_without_text_when_its_timeline_loops()
    {
        var player = StoryScene.Player("Caption", """
            { "type": "PlotPromptTrack", "name": "Caption",
              "clips": [ { "start": 0, "duration": 0.5, "fields": { "term": "Dawn", "isHideText": true } } ] }
            """, 1);
        player.extrapolationMode = TimelineWrapMode.Loop;
        player.Play();
        StoryScene.Step(12);
        Assert.Equal(2, _calls.Count(c => c.StartsWith("show '' ", StringComparison.Ordinal)));
        Assert.DoesNotContain(_calls, c => c.Contains("Dawn", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_caption_panel_a_caption_clip_only_asks_for_the_panel()
    {
        PlotPromptPanel.ShowPlotPrompt = null;
        PlotPromptPanel.HidePlotPrompt = null;
        var player = StoryScene.Player("Caption", """
            { "type": "PlotPromptTrack", "name": "Caption", "clips": [ { "start": 0, "duration": 0.5, "fields": { "term": "Dawn" } } ] }
            """, 1);
        player.Play();
        StoryScene.Until(player, 1);
        Assert.Equal(PlayState.Stopped, player.state);
        Assert.Empty(_calls);
    }
}
