/*
 * Walks the dress-up tab by tab without buying anything and checks what each tab shows, then
 * follows the episode on after leaving. One test goes through the tabs with Next and leaves by the
 * last one; the other leaves early with Done. The expected order, camera and background come from
 * the Walk table, which the first test steps through by index. Both end by letting the road driver
 * play on, which shows that leaving hands control back to the story.
 */
using Dramalight.TestKit;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;
using static Dramalight.Tests.Story.InScene.InSceneStage;

namespace Dramalight.Tests.Story.InScene;

/// <summary>The in-scene dress-up of episode 10, walked and left with the pointer on the shipped game.</summary>
public sealed class InSceneFlowTests
{
    // Each tab, the camera it turns the scene to and whether the boutique (else the vanity) is behind her.
    static readonly (string Tab, string Camera, bool Boutique)[] Walk =
    [
        ("Outfit", "Outfit", true), ("Haircut", "Haircut", false), ("HaircutColor", "Haircut", false),
        ("Makeup", "Makeup", false), ("Lipstick", "Makeup", false), ("ContactLenses", "Makeup", false),
    ];

    /// <summary>
    /// The loop checks the open tab first and moves on at its end, so each pass starts on a tab
    /// that has already slid in.
    /// </summary>
    [Fact]
    public void Next_walks_the_six_tabs_each_with_its_camera_and_count_and_the_last_leads_into_the_rest_of_the_episode()
    {
        using var h = BootAtEpisode(nameof(Next_walks_the_six_tabs_each_with_its_camera_and_count_and_the_last_leads_into_the_rest_of_the_episode));
        // The conversation itself leads into the dress-up.
        var scene = PlayToDressUp(h, shortcut: false);
        var catalogue = DataManager._allConfig.clothChangingData;
        // Listed in the order of Walk, because the loop reads both with the same index; reordering
        // one means reordering the other.
        int[] totals = [catalogue.outfitsDatas.Count, catalogue.haircutData.hairStyles.Count, catalogue.haircutData.hairColors.Count,
            catalogue.makeupData.makeupColorDatas.Count, catalogue.makeupData.lipstickColorDatas.Count, catalogue.makeupData.eyeList.Count];
        // The outfit tab is the first, so there is nothing to go back to.
        Assert.False(Shows(Button("Outfit", "Back")));

        var seen = new List<string>();
        for (int i = 0; i < Walk.Length; i++)
        {
            var (tab, camera, boutique) = Walk[i];
            Assert.Equal(tab, OpenTab());
            // The live camera is only settled once the blend is over, so the wait must come before
            // the camera's name is compared.
            Assert.True(h.RunUntil(() => SceneController.I!.cameraBlend!.IsBlending == false, 120));
            Assert.Equal(camera, LiveCamera?.gameObject.name);
            // Exactly one of the two backgrounds may be on: the boutique for Outfit, the vanity
            // for the other five tabs.
            Assert.Equal((boutique, !boutique), (scene.outfitBG!.activeSelf, scene.haircutBG!.activeSelf));
            Assert.Equal(Items(scene, tab).Count, totals[i]);
            // Only the end of the label is compared, the total after the coloured part: with 12
            // items it must end in "</color>/12".
            Assert.EndsWith($"</color>/{totals[i]}", h.Find(Tab(tab) + "/Items/Count").GetComponent<Text>()!.text, StringComparison.Ordinal);
            // Cash first, then videos, then gems, cheaper first; equal prices in catalogue order.
            var order = Items(scene, tab).Select(item => (ClothChangingPanelBase<OutfitItem>.GetCustomOrder(item.currencyType), item.price, item.index)).ToList();
            // Tuples sort by their first part, then the second, then the third, so the list equals
            // its sorted copy only if it was in that order already. The index settles equal
            // prices.
            Assert.Equal(order.Order(), order);
            // The list in code and the children on screen are ordered separately, so the sibling
            // order is checked against the list too.
            Assert.Equal(Items(scene, tab).Select(item => item.transform), Items(scene, tab).OrderBy(item => item.transform.GetSiblingIndex()).Select(item => item.transform));
            seen.Add(tab);
            if (tab == "Haircut")
            {
                // The saved style is chosen on opening; it is hers, so nothing is for sale.
                var saved = ItemOf(scene, tab, Player.makeupSculpt.haircutName);
                // The selection marker is a child of the chosen item, so its parent tells which
                // item is selected.
                Assert.Same(saved.transform, PanelOf(scene).selectObject!.parent);
                Assert.DoesNotContain(new[] { "Cash", "Gem", "Video", "Free" }, b => Shows(Button(tab, b)));
                // A style has no name to show: no tag.
                Assert.False(PanelOf(scene).displayNameObject!.activeSelf);
            }
            if (tab == "HaircutColor")
            {
                // The saved colour, chosen on opening, with its name over it.
                var tag = PanelOf(scene).displayNameObject!;
                Assert.True(tag.activeInHierarchy);
                Assert.Equal("Raven", PanelOf(scene).displayNameText!.text);
                Assert.Same(ItemOf(scene, tab, "Raven").transform, tag.transform.parent);
            }
            if (tab == "HaircutColor")
            {
                // Back and on again: the hair tab in between.
                h.Click(Button(tab, "Back"));
                // Going back and on again must end on the same tab; the pauses let each tab slide
                // in before the next click.
                Assert.True(h.RunUntil(() => OpenTab() == "Haircut", 120));
                h.Seconds(0.7f);
                h.Click(Button("Haircut", "Next"));
                Assert.True(h.RunUntil(() => OpenTab() == tab, 120));
                h.Seconds(0.7f);
            }
            // The last tab is left out here because its Next does not open a tab but leaves the
            // scene, which is checked after the loop.
            if (i + 1 < Walk.Length)
            {
                h.Click(Button(tab, "Next"));
                Assert.True(h.RunUntil(() => OpenTab() == Walk[i + 1].Tab, 120), $"Next on {tab} led to {OpenTab()}");
                h.Seconds(0.7f);
            }
        }
        Assert.Equal(Walk.Select(w => w.Tab), seen);

        h.Click(Button("ContactLenses", "Next"));
        // The scene is looked up by name each time, so null means that it is no longer found as an
        // active object.
        Assert.True(h.RunUntil(() => OpenScene == null, 120), "the last Next did not leave");
        Assert.True(RoadDriver.Current!.transform.Find("Timelines/Outro")!.gameObject.activeSelf);
        // The callback is static and would outlive the scene if leaving did not clear it.
        Assert.Null(ClothChangingScene.playTimeline);
        // Plays the rest of the episode to its completion panel; by then the schedule must already
        // point to the next episode.
        Driver(h).Until(() => UIManager.PanelIsOpen(PanelName.GameCompletedPanel), 40_000, "the end of episode 10");
        Assert.Equal("Episode_11", Schedule.sceneData!.episode);
        Assert.True(!h.Errors.Any(), string.Join("\n", h.Errors));
    }

    [Fact]
    public void A_double_tap_on_next_moves_one_tab_and_done_leaves_keeping_only_what_was_bought()
    {
        using var h = BootAtEpisode(nameof(A_double_tap_on_next_moves_one_tab_and_done_leaves_keeping_only_what_was_bought));
        var scene = PlayToDressUp(h);
        // Both tones are noted before anything is tried on, to compare with the record after
        // leaving.
        var saved = Player.makeupSculpt.haircutColor;
        (Color High, Color Main) before = (saved.highlightColor, saved.defaultColor);

        // The second tap lands while the tab slides out.
        h.Click(Button("Outfit", "Next"));
        h.Click(Button("Outfit", "Next"));
        // OpenTab gives null while two tabs show, so this waits for a single one. The extra second
        // would let a second step reach HaircutColor if the second tap had counted.
        Assert.True(h.RunUntil(() => OpenTab() != null, 120));
        h.Seconds(1f);
        Assert.Equal("Haircut", OpenTab());

        GoTo(h, "HaircutColor");
        var tried = ItemOf(scene, "HaircutColor", "Chestnut");
        Click(h, tried);
        // Trying the colour on must neither unlock it nor take away its price button.
        Assert.False(tried.IsUnlock());
        Assert.True(Shows(Button("HaircutColor", "Cash")));

        h.Click(Panel + "/Done");
        Assert.True(h.RunUntil(() => OpenScene == null, 60));
        Assert.True(RoadDriver.Current!.transform.Find("Timelines/Outro")!.gameObject.activeSelf);
        // Chestnut was only tried on, so the record must hold the same two tones as before.
        Assert.Equal(before, (Player.makeupSculpt.haircutColor.highlightColor, Player.makeupSculpt.haircutColor.defaultColor));
        Assert.Contains("\"haircutName\"", StoredPlayer);
        Driver(h).Until(() => RoadDriver.Playing?.epName == "Episode_11", 40_000, "episode 11");
        Assert.True(!h.Errors.Any(), string.Join("\n", h.Errors));
    }
}
