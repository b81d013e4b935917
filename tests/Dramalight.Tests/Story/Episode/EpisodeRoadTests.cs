/*
 * Boots the game on a data folder, takes one episode from its end through the reward panel into
 * the next episode, then boots again on the same folder and compares the stored record.
 * WriteEpisodes and, for a later starting point, SaveStart must run before the boot, because the
 * game reads the episode files and the record while starting. UntilPlaying and TakeTheGift bring
 * the running game to a known point before the end operation is called. Player, Schedule, Item and
 * StoredPlayer are statics of EpisodeStage; no stage is created here, so they show the booted
 * game's own state.
 */
using System.Text.Json;
using Dramalight.TestKit;
using Dramalight.Tests.Foundation.Boot;
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Episode;

/// <summary>
/// The whole road of an episode's end in the booted game: the end operation, the end panel's payment
/// (plain or after a video), the chest, the level, the saves, the next episode's controller playing,
/// and the stored record after a restart on the same data folder.
/// </summary>
public sealed class EpisodeRoadTests
{
    /// <summary>Every Larkspire episode as a small template: the episode controller, its timeline services and one group.</summary>
    static void WriteEpisodes(BootContent content)
    {
        Directory.CreateDirectory(Path.Combine(content.Root, "Resources", "Fixture"));
        // A long timeline without tracks, shared by the templates below through the asset name
        // "Fixture/Episode". The test ends the episode by calling the end operation, so nothing
        // waits for this timeline to run out.
        File.WriteAllText(Path.Combine(content.Root, "Resources", "Fixture", "Episode.json"),
            """{ "timeline": "Episode", "duration": 600, "tracks": [] }""");
        // Files are overwritten under their own names, so an episode keeps its place in the
        // content: Episode_03.json becomes the template "Larkspire Episode_03".
        foreach (var file in Directory.EnumerateFiles(Path.Combine(content.Root, "Fixture", "Larkspire"), "*.json"))
        {
            string name = "Larkspire " + Path.GetFileNameWithoutExtension(file);
            File.WriteAllText(file, JsonSerializer.Serialize(new
            {
                template = name,
                root = new
                {
                    name,
                    components = new object[]
                    {
                        new { type = nameof(EpisodeController), fields = new { star = 2, cash = 150, episodeGroups = new[] { new { @ref = "Main" } } } },
                        new { type = nameof(AllTimelineController) },
                    },
                    children = new[]
                    {
                        new { name = "Main", components = new[] { new { type = nameof(TimelinePlayer), fields = new { playOnAwake = false, asset = new { asset = "Fixture/Episode" } } } } },
                    },
                },
            }));
        }
    }

    /// <summary>A saved record that stands the player in <paramref name="episode"/>, written before the game starts.</summary>
    static void SaveStart(Harness h, string episode, int level, int rewardIndex)
    {
        PlayerPrefs.Open(Path.Combine(h.DataDir, GameApp.StoreFileName));
        // Item reads the catalogue through DataManager._allConfig, so a config has to be in place
        // before the episode's node is looked up.
        DataManager._allConfig = new AllConfigData();
        var node = Item.dramaNameTree!.FindScene(episode)!;
        var schedule = Player.CreateSceneData(node.sceneData, Drama, null);
        (schedule.dramaLevel, schedule.rewardIndex) = (level, rewardIndex);
        DataManager.SaveData();
        // Closed only after SaveData has written into the store, so this preparation no longer
        // holds the file when the game boots.
        PlayerPrefs.Close();
    }

    /// <summary>
    /// Null while no matching controller has a living group in the Playing state, so the same
    /// lookup serves as a wait condition and as the result. IsAlive comes first to keep destroyed
    /// groups from being asked for their state.
    /// </summary>
    static EpisodeController? Playing(string episode) =>
        EngineObject.FindObjectsOfType<EpisodeController>().FirstOrDefault(c =>
            c.epName == episode && c.episodeGroups.Any(g => g.IsAlive() && g.state == PlayState.Playing));

    static EpisodeController UntilPlaying(Harness h, string episode)
    {
        // Arguments are evaluated in order, so the message is built after the wait and describes
        // the controllers, panels and errors as they stood when it ended.
        Assert.True(h.WaitFor(() => Playing(episode) != null, 30), $"{episode} never played; errors: {string.Join(" | ", h.Errors)}; controllers: " +
            string.Join(", ", EngineObject.FindObjectsOfType<EpisodeController>().Select(c => $"{c.name} {c.epName} {string.Join("/", c.episodeGroups.Select(g => g.state))}")) +
            $"; open: {string.Join(",", Enum.GetValues<PanelName>().Where(UIManager.PanelIsOpen))}");
        return Playing(episode)!;
    }

    /// <summary>Late in the drama the one-time gift comes first, and holds the game paused until it is taken.</summary>
    static int TakeTheGift(Harness h)
    {
        // Returns 0 when no gift is open or on its way, so the caller can add the result to the
        // expected gems in either case.
        if (!UIManager.PanelIsOpen(PanelName.GiftGemPanel) && !UIManager.IsLoading(PanelName.GiftGemPanel)) return 0;
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.GiftGemPanel) && Time.timeScale == 0f));
        h.Seconds(0.4f);
        h.Click("UI Manager/Layer 3 Overlay/GiftGemPanel/Card/Collect");
        // The time scale must be back at 1 before the test goes on, or the following steps would
        // run in a paused game.
        Assert.True(h.WaitFor(() => !UIManager.PanelIsOpen(PanelName.GiftGemPanel) && Time.timeScale == 1f));
        return GiftGemPanel.GiftGems;
    }

    [Theory]
    // Saved episode and level, chest count before, the branch the content ends on, a video's multiple (1: No), next episode, the drama wrapped.
    [InlineData("Episode_01", 1, 0, 0, 1, "Episode_02", false)]
    [InlineData("Episode_03", 3, 3, 1, 3, "Episode_04B", false)]
    [InlineData("Episode_32", 32, 1, 0, 1, "Episode_01", true)]
    public void The_end_pays_moves_on_saves_and_the_next_episode_plays_also_after_a_restart(
        string from, int level, int chestBefore, int branch, int multiple, string next, bool wrapped)
    {
        using var h = Harness.Start(nameof(The_end_pays_moves_on_saves_and_the_next_episode_plays_also_after_a_restart));
        using var content = new BootContent(h);
        WriteEpisodes(content);
        // The first row needs no record: a new game starts in Episode_01 on level 1.
        if (from != "Episode_01" || level != 1) SaveStart(h, from, level, chestBefore);
        content.Boot(h);
        ServiceSettings.Current.Ads.Seconds = 1f;
        var ended = UntilPlaying(h, from);
        int gift = TakeTheGift(h);

        // Ending twice must move the position by one episode: from Episode_01 to Episode_02, not
        // to the one after it.
        ended.LoadingNextEpisodeScene(branch);
        ended.LoadingNextEpisodeScene(branch);
        Assert.Equal(next, Schedule.sceneData!.episode);
        Assert.Equal(wrapped, DataManager._dontSaveData.isEndSceneNode);
        Assert.True(h.WaitFor(() => UIManager.PanelIsOpen(PanelName.GameCompletedPanel)));
        // The new position is already stored when the panel opens, before anything has been paid.
        Assert.Contains($"\"episode\":\"{next}\"", StoredPlayer);
        var panel = Assert.IsType<GameCompletedPanel>(UIManager.GetPanel(PanelName.GameCompletedPanel));
        Assert.True(h.WaitFor(() => !panel.isClackButton && !panel.IsChestOpening));

        // The panel adds this completion to the saved count, so with an interval of 4 a saved 3 is
        // due and a saved 1 is not.
        bool chest = chestBefore + 1 >= Item.rewardInterval;
        if (multiple == 1)
        {
            var mask = GuideMask.Instance;
            // After a first completion the spotlight may cover the panel. A tap reaches No only
            // once the hole has arrived there, which isClick reports; without an open guide there
            // is nothing to wait for.
            Assert.True(h.RunUntil(() => mask == null || !mask.isOpenGuide || mask.isClick));
            h.Click("UI Manager/Layer 2 Popup/GameCompletedPanel/Rewards/No");
        }
        else
        {
            // The multiple is the whole part of the slider. At five units a second, standing on
            // the half leaves about 0.1 s before the moving slider reaches another multiple.
            panel.clainmSlider!.value = multiple + 0.5f;
            h.Click("UI Manager/Layer 2 Popup/GameCompletedPanel/Rewards/Video");
            Assert.True(h.WaitFor(() => !panel.isNotReceive), "the video never paid");
            Assert.True(h.WaitFor(() => !panel.isClackButton && panel.nextButtonGroup!.gameObject.activeSelf));
            h.Click("UI Manager/Layer 2 Popup/GameCompletedPanel/Rewards/Next");
        }
        // The video multiplies the chest's gems but not the gift's. The second row gives 6 stars,
        // 450 cash and the gift plus three times the chest.
        var wallet = (2 * multiple, 150 * multiple, gift + (chest ? Item.rewardGemCount * multiple : 0));
        Assert.Equal(wallet, (Player.starCount, Player.cashCount, Player.gemCount));

        UntilPlaying(h, next);
        Assert.Equal(level + 1, Schedule.dramaLevel);
        Assert.Equal(chest ? 0 : chestBefore + 1, Schedule.rewardIndex);
        Assert.Equal(wrapped, Schedule.isRepeat);
        Assert.False(DataManager._dontSaveData.isEndSceneNode);

        // A new run of the game on the same data folder.
        Runtime.Reset();
        TypeRegistry.Register(typeof(BootContent).Assembly);
        content.Boot(h);
        UntilPlaying(h, next);
        // The second run must load the same balances: neither the episode's reward nor the gift is
        // paid again.
        Assert.Equal(wallet, (Player.starCount, Player.cashCount, Player.gemCount));
        using var stored = JsonDocument.Parse(StoredPlayer);
        var record = stored.RootElement;
        Assert.Equal((wallet.Item1, wallet.Item2, wallet.Item3),
            (record.GetProperty("starCount").GetInt32(), record.GetProperty("cashCount").GetInt32(), record.GetProperty("gemCount").GetInt32()));
        // Single fails on a missing record as well as on a second one for the same drama.
        var saved = record.GetProperty("dramaSchedule").EnumerateArray().Single(s => s.GetProperty("dramaName").GetString() == Drama);
        Assert.Equal(next, saved.GetProperty("sceneData").GetProperty("episode").GetString());
        Assert.Equal(level + 1, saved.GetProperty("dramaLevel").GetInt32());
        Assert.Equal(chest ? 0 : chestBefore + 1, saved.GetProperty("rewardIndex").GetInt32());
        Assert.Equal(wrapped, saved.GetProperty("isRepeat").GetBoolean());
        Assert.Contains(from, saved.GetProperty("playDramas").EnumerateArray().Select(e => e.GetString()));
    }
}
