/*
 * Checks daily life with the cat in a furnished room: feeding, stroking, dressing and buying
 * furniture. CatStage.Furnished starts the room with saved data that a test can adjust, and the
 * tests then press the panel's buttons by path and wait for the function bar, the picker or an
 * item list before the next step. Rewards take two stages: EXP first waits in bubbles on the
 * reward panel and is credited when they are tapped. Results are read from the live data, or from
 * StoredPlayer where saving matters.
 */
using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

public class CatCareTests
{
    /// <summary>
    /// Columns are the food's name, then the feed, mood and EXP it gives. Feed and mood start at 0
    /// in the test, so the gains can be compared directly with the stored totals.
    /// </summary>
    public static TheoryData<string, int, int, int> Foods => new()
    {
        { "fishbone", 10, 1, 3 },
        { "catfood1", 30, 10, 6 },
        { "catfood2", 30, 30, 9 },
        { "Salami", 45, 45, 12 },
        { "salmon", 90, 90, 18 },
    };

    [Theory]
    [MemberData(nameof(Foods))]
    public void Each_food_is_eaten_and_pays_its_feed_mood_and_EXP_and_the_food_list_comes_back(string food, int feed, int mood, int exp)
    {
        // The food is added to the name so that the five cases do not share one harness name.
        using var s = CatStage.Furnished(nameof(Each_food_is_eaten_and_pays_its_feed_mood_and_EXP_and_the_food_list_comes_back) + food, d => d.feedEXP = d.moodEXP = 0);
        s.WaitForFunctionBar();
        s.Button("Function/Bar/Feed");
        s.WaitForList();
        s.Entry(food);
        // Tests something for fishbone alone, which must show the save button; for the other foods
        // the right side is already true.
        Assert.True(s.Panel!.keepCatBuyPanel!.saveButton!.gameObject.activeSelf || food != "fishbone");
        // Calls the panel's callback directly, so the five foods take the same path whichever
        // button would sell them.
        s.Panel.keepCatBuyPanel.buyCallback!(s.Panel.keepCatBuyPanel.selectData!, null);
        Assert.Equal(CatState.Feed, s.CatState);
        // The state is Feed at once, but the Eating animation follows later, hence the wait of up
        // to five seconds.
        Assert.True(s.H.WaitFor(() => s.State == "Eating", 5), $"the cat did not start eating; in {s.State}");
        // It eats at its bowl.
        Assert.Equal(s.Room.transform.Find("Markers/EatPoint")!.position, s.Room.transform.Find("Cat")!.position);
        s.WaitForList();
        // Accepts EatEnd or Idle, since the cat may already have moved on by the time the list is
        // back.
        Assert.Equal("EatEnd", s.State is "EatEnd" or "Idle" ? "EatEnd" : s.State);
        // Every bubble waits on screen; tapping them all credits the EXP.
        var reward = s.Panel.rewardPanel!;
        Assert.Equal(exp, reward.bubbleItems.Values.Sum(b => b.count));
        s.H.Seconds(1.5f);
        // The values are copied to a list first, so the loop does not break if a tap takes a
        // bubble out of bubbleItems.
        foreach (var bubble in reward.bubbleItems.Values.ToList()) bubble.SelectButton();
        s.H.Seconds(1.5f);
        Assert.Equal(exp, CatStage.StoredPlayer.keepCatData.rewardEXP1);
        Assert.Equal(feed, CatStage.StoredPlayer.keepCatData.feedEXP);
        Assert.Equal(mood, CatStage.StoredPlayer.keepCatData.moodEXP);
        Assert.Equal(CatState.Idle, s.CatState);
        Assert.False(s.H.Errors.Any(), string.Join("\n", s.H.Errors));
    }

    [Fact]
    public void An_unknown_food_ends_the_feeding_at_once_without_sending_the_cat_to_eat()
    {
        using var s = CatStage.Furnished(nameof(An_unknown_food_ends_the_feeding_at_once_without_sending_the_cat_to_eat));
        s.WaitForFunctionBar();
        bool ended = false;
        s.Cat.CatFeedingCallback!("cake", () => ended = true);
        // True before a single frame has run, so the end callback is called within the feeding
        // call itself.
        Assert.True(ended);
        Assert.Equal(CatState.Idle, s.CatState);
        // A further second shows that the cat is not sent to the bowl later on either.
        s.H.Seconds(1);
        Assert.Equal("Idle", s.State);
    }

    [Fact]
    public void Eating_without_a_reported_length_gives_up_waiting_and_pays_every_bubble()
    {
        using var s = CatStage.Furnished(nameof(Eating_without_a_reported_length_gives_up_waiting_and_pays_every_bubble));
        s.WaitForFunctionBar();
        var paid = new List<(RewardItemType, int)>();
        // Replaces the static hook that receives the rewards, so each payment is kept with its
        // type and amount and no bubble appears.
        RewardPanel.SetBubbleItem = (t, n) => paid.Add((t, n));
        // Two pieces for three bubbles: the step is 0, yet no bubble's EXP is lost.
        var pieces = new List<GameObject> { new("a"), new("b") };
        // EatFood is started on its own here, without the feeding that leads up to it, so no
        // length is reported and the wait has to run out.
        s.Cat.StartCoroutine(s.Cat.EatFood(pieces, 3, 10, 1, 3));
        // Two seconds on top of the timeout leave room for the bubbles that are paid after it.
        s.H.Seconds(KeepCat_Cat.FeedLengthTimeout + 2);
        Assert.Contains(s.H.Errors, e => e.Contains("reported no eating length"));
        Assert.Equal(3, paid.Where(p => p.Item1 == RewardItemType.EXP).Sum(p => p.Item2));
        // 3 EXP over three bubbles must come as 1, 1 and 1; the sum above would also accept a
        // single payment of 3.
        Assert.Equal(new[] { 1, 1, 1 }, paid.Where(p => p.Item1 == RewardItemType.EXP).Select(p => p.Item2));
    }

    [Fact]
    public void A_saved_bowl_without_its_variant_falls_back_to_the_first_bowl_and_food_is_still_laid()
    {
        // No bowl object has this name, so the lookup fails and the bowl at index 0 is shown.
        // Without an active bowl there would be no place to lay the food.
        using var s = CatStage.Furnished(nameof(A_saved_bowl_without_its_variant_falls_back_to_the_first_bowl_and_food_is_still_laid), d => d.bowl = "bowl_lost");
        Assert.True(s.Cat.catBowlObject[0].activeSelf);
        Assert.NotNull(s.Cat.GetGatFeedingPosition);
        Assert.NotNull(s.Cat.CreateFoodObject(s.Cat.catFeedingObject[1], true));
    }

    [Fact]
    public void Stroking_the_cat_pays_mood_and_EXP_and_returns_to_the_item_list()
    {
        using var s = CatStage.Furnished(nameof(Stroking_the_cat_pays_mood_and_EXP_and_returns_to_the_item_list), d => d.moodEXP = 0);
        s.WaitForFunctionBar();
        s.Button("Function/Bar/Interact");
        s.WaitForList();
        s.Button("Buy/Buttons/Save");
        Assert.Equal(CatState.Stroke, s.CatState);
        Assert.True(s.Panel!.hadeObject!.activeSelf);
        s.H.Seconds(1.5f);
        Assert.Equal("Stroke", s.State);
        // Strokes across the cat on screen: the third counted move pays.
        var onCat = Camera.main!.WorldToScreenPoint(s.Room.transform.Find("Cat")!.position + new Vector3(0, 0.3f, 0));
        var centre = new Vector2(onCat.X, onCat.Y);
        // Up to three presses are tried, and the loop ends as soon as the cat leaves Stroke.
        for (int press = 0; press < 3 && s.State == "Stroke"; press++)
        {
            // The pointer goes to 0, 6, 12 and 18 pixels from the centre, which makes three moves
            // after the first touch. A frame runs after each position, or the moves in between
            // would not be seen.
            for (int i = 0; i < 4; i++) { s.H.Platform.SetPointer(centre + new Vector2(i * 6, 0), true); s.H.Frames(1); }
            s.H.Platform.SetPointer(centre, false);
            s.H.Frames(1);
        }
        s.WaitForList();
        Assert.False(s.Panel.hadeObject.activeSelf);
        // Mood is credited straight away, while the 4 EXP checked below still wait in their
        // bubbles.
        Assert.Equal(2, CatStage.Data.moodEXP);
        Assert.Equal(4, s.Panel.rewardPanel!.bubbleItems.Values.Sum(b => b.count));
    }

    [Fact]
    public void Dressing_previews_commits_and_backing_out_restores_the_saved_hat()
    {
        // The saved value and the object's name can differ: choker "2" is the object choker2, and
        // glasses "1" is glass1 further down.
        using var s = CatStage.Furnished(nameof(Dressing_previews_commits_and_backing_out_restores_the_saved_hat), d => { d.hat = "hat_crown"; d.chocker = "2"; });
        s.WaitForFunctionBar();
        // Looks through hats, chokers and glasses together; First throws when no object has the
        // name, so a misspelt one fails the test.
        GameObject Worn(string name) => s.Cat.hatObject.Concat(s.Cat.chokerObject).Concat(s.Cat.glassesObject).First(o => o.name == name);
        Assert.True(Worn("hat_crown").activeSelf && Worn("choker2").activeSelf);
        s.Button("Function/Bar/Dress");
        s.WaitForPicker();
        Assert.Equal(CatState.Decoration, s.CatState);
        s.Button("Classify/Tiles/Row/Hat");
        s.WaitForList();
        // Selecting an entry already puts the hat on the cat as a preview, without a purchase.
        s.Entry("hat_top");
        Assert.True(Worn("hat_top").activeSelf);
        Assert.False(Worn("hat_crown").activeSelf);
        // Leaving without buying ends the preview, so the hat from the saved data comes back.
        s.Button("Buy/Buttons/Back");
        s.WaitForPicker();
        Assert.True(Worn("hat_crown").activeSelf);
        Assert.Equal(CatState.Idle, s.CatState);

        // The glasses bought for cash: the price is taken once and the pair is worn after a restart.
        s.Button("Classify/Tiles/Row/Glasses");
        s.WaitForList();
        s.Entry("1");
        int cash = CatStage.Player.cashCount;
        s.Button("Buy/Buttons/Cash");
        Assert.Equal(cash - 100, CatStage.Player.cashCount);
        Assert.Equal("1", CatStage.StoredPlayer.keepCatData.glasses);
        // After the restart the glasses can come only from the saved data, which shows that the
        // purchase was stored.
        s.Restart();
        Assert.True(s.Cat.glassesObject.Single(g => g.name == "glass1").activeSelf);
    }

    [Fact]
    public void Furnishing_with_too_little_cash_opens_the_shop_and_changes_nothing()
    {
        using var s = CatStage.Furnished(nameof(Furnishing_with_too_little_cash_opens_the_shop_and_changes_nothing));
        // Set after the room is up and below the price of the pink bowl, so the purchase further
        // down is refused.
        CatStage.Player.cashCount = 40;
        s.WaitForFunctionBar();
        s.Button("Function/Bar/Prop");
        s.WaitForPicker();
        s.Button("Classify/Tiles/Row/Bowl");
        s.WaitForList();
        Assert.Equal("bowl_blue", s.Panel!.keepCatBuyPanel!.selectData!.Name);
        s.Entry("bowl_pink");
        // The bowl is previewed in the room although it cannot be paid for.
        Assert.True(s.Cat.catBowlObject.Single(b => b.name == "bowl_pink").activeSelf);
        s.Button("Buy/Buttons/Cash");
        Assert.Equal(ShopPosition.Daoly, DataManager._dontSaveData.shopPosition);
        Assert.True(UIManager.PanelIsOpen(PanelName.ShopPanel) || UIManager.IsLoading(PanelName.ShopPanel));
        // The preview changes the object on show but not the data, so the blue bowl is still the
        // saved one.
        Assert.Equal("bowl_blue", CatStage.Data.bowl);
        Assert.Equal(40, CatStage.Player.cashCount);
    }
}
