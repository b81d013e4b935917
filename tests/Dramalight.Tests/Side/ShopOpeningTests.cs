/*
 * Opens the shop from the currency bar, a dialogue's gem answer, the need-gems pop-up and
 * directly, then checks where the list stands and what remains after closing. The wanted section
 * travels through the shared DataManager._dontSaveData.shopPosition, which is set before opening
 * and is back at ShopTop afterwards. IAP.OpenPanels lists the open purchase panels with the newest
 * first, and time stays at 0 until the last of them is closed. Positions are measured in canvas
 * space once the scroll has had time to end.
 */
using Dramalight.Tests.Foundation.Panels;

namespace Dramalight.Tests.Side;

/// <summary>Every road into the shop reaches the real shop at its section, and closing it gives the player back where they were.</summary>
public sealed class ShopOpeningTests
{
    const string BarPlus = "UI Manager/Layer 3 Overlay/CurrencyPanel/Bar/Gem/Plus";

    /// <summary>
    /// Looked up at each use, so it follows the current runtime; it is only usable once the shop
    /// has been opened.
    /// </summary>
    static ShopPanel Shop => (ShopPanel)UIManager.GetPanel(PanelName.ShopPanel)!;

    static RectTransform Child(int index) => (RectTransform)Shop.scrollRect!.content!.GetChild(index);

    /// <summary>How far below the top of the list's view the child's top edge stands, once the scroll is over.</summary>
    static float BelowViewTop(ShopStage s, int child)
    {
        s.H.Seconds(2.5f);
        // Y grows upwards, so a positive result means the child starts below the view's top: a
        // view top of 1000 and a child top of 965 give 35. A negative one means its top is cut
        // off.
        return Shop.scrollRect!.viewport!.CanvasRect.yMax - Child(child).CanvasRect.yMax;
    }

    static void CloseShop(ShopStage s)
    {
        s.H.Click(ShopStage.ShopPath + "/Header/Close");
        s.H.Seconds(0.5f);
    }

    [Fact]
    public void The_bar_plus_opens_the_shop_at_its_top_holding_the_game_and_the_close_gives_time_back()
    {
        using var s = ShopStage.Start(nameof(The_bar_plus_opens_the_shop_at_its_top_holding_the_game_and_the_close_gives_time_back));
        // A leftover target from some other opener. The plus must replace it, or the list would
        // scroll to the star section instead of staying at its top.
        DataManager._dontSaveData.shopPosition = ShopPosition.Stars;
        s.H.Click(BarPlus);
        var shop = s.WaitForShop();

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("(10/10)", shop.adToGemCountText!.text);
        Assert.Equal("8/8", shop.luckSpinAdCountText!.text);
        // The position is 1 at the top of the list and 0 at its bottom; the last argument compares
        // to three decimals.
        Assert.Equal(1f, shop.scrollRect!.verticalNormalizedPosition, 3);
        Assert.Equal(ShopPosition.ShopTop, DataManager._dontSaveData.shopPosition);
        Assert.True(!s.Errors.Any(), string.Join("\n", s.Errors));

        CloseShop(s);
        Assert.False(UIManager.PanelIsOpen(PanelName.ShopPanel));
        Assert.False(shop.gameObject.activeSelf);
        // The shop must also leave the list of open purchase panels, not just be hidden.
        Assert.Empty(IAP.OpenPanels);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(UIManager.PanelIsOpen(PanelName.CurrencyPanel));
    }

    /// <summary>
    /// RVGem picks its section by what is left: child 0 while gem videos remain, child 7 when they
    /// are gone but spins remain (3 of 8 used), and child 3, the GemIAP section, when both are used
    /// up. The last column is the child expected at the top of the view.
    /// </summary>
    [Theory]
    [InlineData(ShopPosition.RVGem, 10, 0, 0)]
    [InlineData(ShopPosition.RVGem, 0, 3, 7)]
    [InlineData(ShopPosition.RVGem, 0, 8, 3)]
    [InlineData(ShopPosition.Stars, 10, 0, 5)]
    [InlineData(ShopPosition.GemIAP, 10, 0, 3)]
    [InlineData(ShopPosition.Daoly, 10, 0, 0)]
    public void An_opener_s_section_is_scrolled_into_view_once(ShopPosition position, int gemVideosLeft, int spinsUsed, int child)
    {
        using var s = ShopStage.Start(nameof(An_opener_s_section_is_scrolled_into_view_once));
        (ShopStage.Player.adToGemCount, ShopStage.Player.luckSpinAdCount) = (gemVideosLeft, spinsUsed);
        s.OpenShop(position);

        float below = BelowViewTop(s, child);
        // Child 7 stands too near the end to reach the usual offset, so the list stops at its
        // bottom, position 0. The other children come to rest 30 to 40 below the view's top.
        if (child == 7) Assert.InRange(Shop.scrollRect!.verticalNormalizedPosition, 0f, 0.001f);
        else Assert.InRange(below, 30f, 40f);
        Assert.True(below >= 0f, $"child {child} starts {below} above the view");
        // The target is used up by the opening, so a later one does not jump to the same section
        // again.
        Assert.Equal(ShopPosition.ShopTop, DataManager._dontSaveData.shopPosition);

        CloseShop(s);
        s.OpenShop(ShopPosition.ShopTop);
        Assert.InRange(BelowViewTop(s, 0), 25f, 35f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    public void A_gem_answer_short_of_gems_opens_the_shop_and_the_close_returns_to_the_conversation(bool inEpisode, int child)
    {
        using var s = ShopStage.Start(nameof(A_gem_answer_short_of_gems_opens_the_shop_and_the_close_returns_to_the_conversation));
        new GameObject("Dialogue Actions").AddComponent<DialogueActionController>();
        // The presence of an episode decides the cart type checked below: shop with one,
        // DialougeGem without.
        if (inEpisode) new GameObject("Episode").AddComponent<EpisodeController>();
        ShopStage.Player.gemCount = 5;
        bool taken = false;

        // Calls the handler directly instead of clicking an answer. The player's 5 gems do not
        // cover the 20 asked, so the callback must not run and no gems may be taken.
        DialogueAction.clickGemButton!(20, 2, () => taken = true);
        s.WaitForShop();

        Assert.False(taken);
        Assert.Equal(5, ShopStage.Player.gemCount);
        Assert.Equal(inEpisode ? IAP.IAPCartType.shop : IAP.IAPCartType.DialougeGem, Assert.Single(IAP.OpenPanels).iapCartType);
        Assert.Equal(0f, Time.timeScale);
        // The range covers both resting places of child 0 seen in the section test: 25 to 35 at
        // the list's top and 30 to 40 after a scroll.
        Assert.InRange(BelowViewTop(s, child), 25f, 40f);
        CloseShop(s);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(IAP.OpenPanels);
        Assert.DoesNotContain(s.Errors, e => e.Contains("ShopPanel", StringComparison.Ordinal));
    }

    [Fact]
    public void From_the_need_gems_pop_up_the_shop_opens_above_it_and_closes_back_to_it()
    {
        using var s = ShopStage.Start(nameof(From_the_need_gems_pop_up_the_shop_opens_above_it_and_closes_back_to_it));
        IAP.OpenIAPPanel(IAP.IAPCartType.DialougeGem, PanelName.NeedGemsPanel);
        Assert.True(s.H.WaitFor(() => UIManager.PanelIsOpen(PanelName.NeedGemsPanel)));
        s.H.Seconds(1f);

        s.H.Click(BarPlus);
        var shop = s.WaitForShop();
        var needGems = UIManager.GetPanel(PanelName.NeedGemsPanel)!;
        // A later sibling is drawn over an earlier one, so the shop needs the higher index to
        // cover the pop-up.
        Assert.True(shop.transform.GetSiblingIndex() > needGems.transform.GetSiblingIndex(), "the shop is drawn beneath the pop-up");
        Assert.Equal(new[] { PanelName.ShopPanel, PanelName.NeedGemsPanel }, IAP.OpenPanels.Select(p => p.panelName));

        CloseShop(s);
        Assert.True(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        Assert.Equal(PanelName.NeedGemsPanel, Assert.Single(IAP.OpenPanels).panelName);
        // The pop-up is still open and goes on holding time, so closing the shop alone must not
        // set the scale back to 1.
        Assert.Equal(0f, Time.timeScale);
        s.H.Click(((NeedGemsPanel)needGems).closeButton!.transform.GetPath());
        s.H.Seconds(1.5f);
        Assert.False(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_reward_pop_up_of_the_luck_spin_is_drawn_above_the_shop()
    {
        using var s = ShopStage.Start(nameof(The_reward_pop_up_of_the_luck_spin_is_drawn_above_the_shop));
        s.OpenShop();
        s.H.OpenAndWait(PanelName.RewardsPanel);
        // The pop-up's OK takes the tap over the shop, whichever layers they stand on.
        var ok = ((RewardsPanel)UIManager.GetPanel(PanelName.RewardsPanel)!).okButton!;
        Assert.True(UIManager.PanelIsOpen(PanelName.ShopPanel));
        // The ray may hit a graphic inside the button, such as its label, so the search goes up to
        // the owning Button. No hit gives null, which fails the check.
        Assert.Same(ok, EventSystem.current.RaycastAt(((RectTransform)ok.transform).CanvasRect.center)?.GetComponentInParent<Button>());
    }
}
