/*
 * Tests the stack of shop panels that IAP keeps on top of UIManager. Panels are opened and closed
 * through IAP, and the outcome is read from two sides: IAP.OpenPanels for the stack, top first,
 * and UIManager.PanelIsOpen for what is really open. The later tests make the two disagree, by
 * closing a panel directly or letting its template fail, and check that a stale entry does not get
 * in the way. PanelContent supplies the fixture panels, and Settle gives their loading time to
 * finish.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Panels;

public sealed class IAPTests
{
    // Steps: "+Shop" opens through the stack, "-Shop" closes through it. Expected: the stack top first, and the open panels.
    [Theory]
    [InlineData("+Shop", "Shop", "Shop")]
    [InlineData("+Shop +Shop", "Shop", "Shop")]
    [InlineData("+Shop +Spin", "Spin Shop", "Shop Spin")]
    [InlineData("+Shop +Spin +Shop", "Spin Shop", "Shop Spin")]
    [InlineData("+Shop +Spin -Shop", "Spin Shop", "Shop Spin")]
    [InlineData("+Shop +Spin -Spin", "Shop", "Shop")]
    [InlineData("+Shop +Spin -Spin -Shop", "", "")]
    [InlineData("+Shop +Spin -Spin +Spin", "Spin Shop", "Shop Spin")]
    [InlineData("-Shop", "", "")]
    [InlineData("+Shop -Spin", "Shop", "Shop")]
    public void The_stack_never_holds_a_panel_twice_and_closes_only_its_top(string steps, string stack, string open)
    {
        using var h = Harness.Start(nameof(The_stack_never_holds_a_panel_twice_and_closes_only_its_top) + steps);
        using var content = PanelContent.WithManager(h, (PanelName.ShopPanel, 2, 5), (PanelName.SpinPanel, 2, 6));

        foreach (var step in steps.Split(' '))
        {
            // The sign is the first character and the name the rest; anything but "Shop" is taken
            // as the spin panel.
            var name = step[1..] == "Shop" ? PanelName.ShopPanel : PanelName.SpinPanel;
            if (step[0] == '+') IAP.OpenIAPPanel(IAP.IAPCartType.shop, name);
            else IAP.CloseIAPPanel(name);
            // Settling after each step keeps a load in progress from blurring the next one.
            h.Settle();
        }

        // Opening a stacked panel again does not move it up: "+Shop +Spin +Shop" still reads "Spin
        // Shop". Closing Shop from beneath Spin changes nothing either.
        Assert.Equal(stack, string.Join(' ', IAP.OpenPanels.Select(e => Short(e.panelName))));
        // Listed in a fixed order, Shop before Spin, so this shows which panels are open but not
        // which one came first.
        var opened = new[] { PanelName.ShopPanel, PanelName.SpinPanel }.Where(UIManager.PanelIsOpen).Select(Short);
        Assert.Equal(open, string.Join(' ', opened));
        // Never a second copy, never a second open of a stacked panel.
        Assert.All(PanelContent.Instances(PanelName.ShopPanel).Concat(PanelContent.Instances(PanelName.SpinPanel)), p => Assert.Equal(1, p.InitCount));
        Assert.DoesNotContain(h.Log, e => e.Message.EndsWith("已经打开!", StringComparison.Ordinal));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Each_entry_keeps_where_its_shop_was_opened_from()
    {
        using var h = Harness.Start(nameof(Each_entry_keeps_where_its_shop_was_opened_from));
        using var content = PanelContent.WithManager(h, (PanelName.ShopPanel, 2, 5), (PanelName.NeedGemsPanel, 2, 6));

        IAP.OpenIAPPanel(IAP.IAPCartType.DialougeGem, PanelName.NeedGemsPanel);
        IAP.OpenIAPPanel(IAP.IAPCartType.Makeup, PanelName.ShopPanel);
        // NeedGemsPanel is already stacked, so this call adds no entry and must not overwrite the
        // DialougeGem origin of the first one.
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.NeedGemsPanel);

        Assert.Equal(new[] { (IAP.IAPCartType.Makeup, PanelName.ShopPanel), (IAP.IAPCartType.DialougeGem, PanelName.NeedGemsPanel) },
            IAP.OpenPanels.Select(e => (e.iapCartType, e.panelName)));
    }

    [Fact]
    public void A_shop_closed_past_the_stack_can_be_opened_through_it_again_and_the_one_beneath_closed()
    {
        using var h = Harness.Start(nameof(A_shop_closed_past_the_stack_can_be_opened_through_it_again_and_the_one_beneath_closed));
        using var content = PanelContent.WithManager(h, (PanelName.ShopPanel, 2, 5), (PanelName.NeedGemsPanel, 2, 6));
        IAP.OpenIAPPanel(IAP.IAPCartType.DialougeGem, PanelName.NeedGemsPanel);
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
        h.Settle();
        // Closing through UIManager goes round IAP, which leaves the shop's entry on the stack
        // with no open panel behind it.
        UIManager.Close(PanelName.ShopPanel);

        // NeedGemsPanel lies beneath the stale entry, yet it has to count as the top; otherwise
        // the only-the-top rule would leave it open for good.
        IAP.CloseIAPPanel(PanelName.NeedGemsPanel);
        Assert.False(UIManager.PanelIsOpen(PanelName.NeedGemsPanel));
        Assert.Empty(IAP.OpenPanels);

        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
        Assert.True(UIManager.PanelIsOpen(PanelName.ShopPanel));
        Assert.Equal(PanelName.ShopPanel, Assert.Single(IAP.OpenPanels).panelName);
    }

    [Fact]
    public void A_shop_whose_template_failed_to_load_does_not_stay_stacked()
    {
        using var h = Harness.Start(nameof(A_shop_whose_template_failed_to_load_does_not_stay_stacked));
        using var content = PanelContent.WithManager(h, (PanelName.NeedGemsPanel, 2, 6));
        // The JSON breaks off after "root", so the template cannot be parsed and the load fails.
        content.Write("Panels/ShopPanel.json", "{ \"template\": \"ShopPanel\", \"root\": ");
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
        IAP.OpenIAPPanel(IAP.IAPCartType.shop, PanelName.ShopPanel);
        // While the load is still pending the entry stays, so a second request does not stack the
        // shop twice.
        Assert.Single(IAP.OpenPanels);
        h.Settle();
        Assert.Contains("没有找到ShopPanel", h.Errors);

        // Opening another shop is the point by which the failed entry must be gone, leaving just
        // the new one.
        IAP.OpenIAPPanel(IAP.IAPCartType.DialougeGem, PanelName.NeedGemsPanel);

        Assert.Equal(PanelName.NeedGemsPanel, Assert.Single(IAP.OpenPanels).panelName);
    }

    /// <summary>
    /// Fits tests that use just these two panels, since every other name would also read "Spin".
    /// </summary>
    static string Short(PanelName name) => name == PanelName.ShopPanel ? "Shop" : "Spin";
}
