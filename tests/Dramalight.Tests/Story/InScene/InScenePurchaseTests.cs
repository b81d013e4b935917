/*
 * Buys one item with each kind of buy button and follows it from the tap to a restart of the game.
 * Every case takes the same path: select, pay, watch the cut-scene, arrive on the next tab, leave
 * with Done, and boot again on the same data folder. The money is checked after paying, after the
 * cut-scene and after the restart, so a late or repeated charge would be seen. Purchases supplies
 * the cases, and the switch at the end checks ownership in the way each tab stores it.
 */
using Dramalight.Tests.Story.Dialogue;
using Dramalight.Tests.Support;
using static Dramalight.Tests.Story.Episode.EpisodeStage;
using static Dramalight.Tests.Story.InScene.InSceneStage;

namespace Dramalight.Tests.Story.InScene;

/// <summary>Buying in the in-scene dress-up with the pointer: the charge, the owned item, the way on, and after a restart.</summary>
public sealed class InScenePurchaseTests
{
    /// <summary>
    /// Enough to pay twice (2 x 800 cash, 2 x 13 gems), so a double charge would go through and be
    /// noticed.
    /// </summary>
    const int Cash = 2000, Gems = 40;

    static void Wallet(PlayerData player)
    {
        (player.cashCount, player.gemCount) = (Cash, Gems);
        // The one-time gem gift would add to the wallet on the way.
        player.isGiftGem = true;
        // Makes the outfit tab offer its item under Free instead of Cash; the flag must be false
        // again after the purchase.
        player.makeupSculpt.isBuyOutfitFree = true;
    }

    // Tab, item, buy button, what it costs (cash, gems), the tab that follows.
    public static TheoryData<string, string, string, int, int, string> Purchases() => new()
    {
        { "Haircut", "hair_011", "Cash", 800, 0, "HaircutColor" },
        // 15 gems at the tab's discount.
        { "HaircutColor", "Honey", "Gem", 0, 13, "Makeup" },
        { "Lipstick", "Berry", "Video", 0, 0, "ContactLenses" },
        // The first outfit is the player's gift, whatever its price.
        { "Outfit", "Clothes_Unders_01", "Free", 0, 0, "Haircut" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_charges_once_plays_its_cut_scene_leads_to_the_next_tab_and_is_owned_after_a_restart(
        string tab, string id, string button, int cash, int gems, string next)
    {
        using var h = BootAtEpisode(nameof(A_purchase_charges_once_plays_its_cut_scene_leads_to_the_next_tab_and_is_owned_after_a_restart) + button, Wallet);
        ServiceSettings.Current.Ads.Seconds = 1f;
        var scene = PlayToDressUp(h);
        GoTo(h, tab);
        var item = ItemOf(scene, tab, id);
        Click(h, item);
        Assert.False(item.IsUnlock());
        // Just one buy button may show, the one that matches how the item is paid for.
        Assert.Equal([button], new[] { "Cash", "Gem", "Video", "Free" }.Where(b => Shows(Button(tab, b))));
        int from = AnalyticsService.Events.Count;

        h.Click(Button(tab, button));
        if (button == "Video") Assert.True(h.WaitFor(() => item.IsUnlock(), 20), "the video's reward never came");
        Assert.True(item.IsUnlock());
        // For hair_011 this is 2000 - 800 = 1200 cash and 40 gems; for Honey 2000 cash and 40 - 13
        // = 27 gems.
        Assert.Equal((Cash - cash, Gems - gems), (Player.cashCount, Player.gemCount));
        var sinks = AnswerStage.Events(from).Where(e => e.StartsWith("resource Sink", StringComparison.Ordinal)).ToList();
        string expected = button switch
        {
            "Cash" => $"resource Sink Cash {cash}",
            "Gem" => $"resource Sink Gem {gems}",
            "Video" => "resource Sink RV 0",
            _ => "resource Sink Free 0",
        };
        // Comparing the whole list also catches a second event or one in the wrong currency. Free
        // and video purchases are logged with 0.
        Assert.Equal([expected], sinks);

        // Her cut-scene, then the next tab.
        var cutScene = scene.transform.Find("Timelines/" + tab)!.GetComponent<TimelinePlayer>()!;
        Assert.Equal(PlayState.Playing, cutScene.state);
        // No tab is open while the cut-scene runs. It must still be playing once the tab has gone,
        // and the idle timeline must be back when the next tab opens.
        Assert.True(h.RunUntil(() => OpenTab() == null, 60), "the tab did not slide away");
        Assert.Equal(PlayState.Playing, cutScene.state);
        Assert.True(h.RunUntil(() => OpenTab() == next, 600), $"after the purchase {OpenTab() ?? "no tab"} opened");
        Assert.Equal(PlayState.Playing, scene.idleTimeline!.state);
        Assert.Equal((Cash - cash, Gems - gems), (Player.cashCount, Player.gemCount));

        h.Seconds(0.7f);
        h.Click(Panel + "/Done");
        Assert.True(h.RunUntil(() => OpenScene == null, 60));
        if (tab == "Haircut")
        {
            // Back in the episode, Liora wears what was bought.
            var liora = RoadDriver.Current!.transform.Find("Cast/Liora")!.GetComponentInChildren<ClothChangingController>()!;
            Assert.True(h.WaitFor(() => liora.haircutSMRKey == id, 10), $"the episode's Liora wears {liora.haircutSMRKey}");
        }
        // Starts the game afresh on the same folder, so what is checked from here on comes from
        // the save.
        Restart(h);
        Driver(h).Until(() => RoadDriver.Playing != null, 40_000, "the restart");
        Assert.Equal((Cash - cash, Gems - gems), (Player.cashCount, Player.gemCount));
        // Fetched after the restart; a reference taken earlier would belong to the previous run.
        var look = Player.makeupSculpt;
        switch (tab)
        {
            case "Haircut": Assert.Equal((id, true), (look.haircutName, look.IsUnlockHaircutContain(id))); break;
            // Colours are stored as values, not by name, so the expected one is looked up in the
            // catalogue by its display name.
            case "HaircutColor": Assert.Equal(Catalogued(c => c.haircutData.hairColors.Single(x => x.displayName == id).defaultColor), look.haircutColor.defaultColor); break;
            case "Lipstick": Assert.True(look.IsUnlockLipstickColor(look.lipstickColor)); break;
            default:
                // The outfit paid for is hers and she wears it, with the top she had on.
                Assert.True(look.IsUnlockSuitContain(id));
                // The bought piece goes in as the bottom and the default top stays, which is why
                // the suit type is Top and not a single full outfit.
                Assert.Equal((SuitType.Top, MakeupSculptData.DefaultTop, id), (look.suit.suitType, look.suit.topName, look.suit.bottomName));
                Assert.False(look.isBuyOutfitFree);
                break;
        }
        Assert.True(!h.Errors.Any(), string.Join("\n", h.Errors));
    }

    /// <summary>
    /// Reads the catalogue at the time of the call, so after a restart it is the newly loaded one.
    /// </summary>
    static T Catalogued<T>(Func<ClothChangingData, T> pick) => pick(DataManager._allConfig.clothChangingData);
}
