/*
 * Checks the cat's meters, its level chest and the ways out of the room. Meters are a saved value
 * plus a time stamp, and the value shown is worked out from both when read, so the tests move the
 * stamp instead of waiting. The chest test fills the bar, claims and compares the stored level,
 * EXP and gems. The leaving tests follow the quit from the panel's close to the cat's walk and the
 * scene change, including a close that arrives late.
 */
using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

public class CatRewardTests
{
    /// <summary>
    /// 60 minutes / 2.4 = 25 points, so 50 shows 25, and 61 minutes shows the same. A stamp 24
    /// minutes ahead adds 10 points, giving 60. Three days would take 1800 points, so the meter
    /// stops at 0.
    /// </summary>
    [Theory]
    [InlineData(60, 50, 25)]
    [InlineData(61, 50, 25)]
    [InlineData(-24, 50, 60)]
    [InlineData(60 * 24 * 3, 100, 0)]
    public void A_meter_falls_a_point_per_2_4_minutes_from_its_stamp_across_days(double minutesAgo, float saved, float shown)
    {
        using var s = CatStage.Furnished(nameof(A_meter_falls_a_point_per_2_4_minutes_from_its_stamp_across_days) + minutesAgo, d => d.moodEXP = saved);
        // Negating the argument puts a negative `minutesAgo` in the future.
        TimeManagerTool.AddTime(TimeDataType.Mood, Clock.Now.AddMinutes(-minutesAgo));
        Assert.Equal(shown, RewardPanel.GetMoodValue());
    }

    [Fact]
    public void A_raised_meter_is_saved_with_its_stamp_so_a_restart_neither_refills_nor_drains_it()
    {
        using var s = CatStage.Furnished(nameof(A_raised_meter_is_saved_with_its_stamp_so_a_restart_neither_refills_nor_drains_it));
        s.WaitForFunctionBar();
        // An old stamp worth 10 points. If raising the meter saved the value but kept this stamp,
        // the reading after the restart would be 90 instead of 100.
        TimeManagerTool.AddTime(TimeDataType.Feed, Clock.Now.AddMinutes(-24));
        RewardPanel.SetBubbleItem!(RewardItemType.Feed, 90);
        Assert.Equal(100, RewardPanel.GetFeedValue());
        // A quit straight after, without any other save.
        s.Restart();
        // The saved value is checked apart from the computed one below, which also depends on the
        // stamp.
        Assert.Equal(100, CatStage.Data.feedEXP);
        Assert.Equal(100, RewardPanel.GetFeedValue());
    }

    [Fact]
    public void A_full_bar_pulses_the_chest_and_two_claims_raise_the_level_once_and_keep_the_EXP_above_zero()
    {
        using var s = CatStage.Furnished(nameof(A_full_bar_pulses_the_chest_and_two_claims_raise_the_level_once_and_keep_the_EXP_above_zero), d => d.rewardEXP1 = 28);
        s.WaitForFunctionBar();
        var reward = s.Panel!.rewardPanel!;
        // 28 + 4 = 32 passes the 30 needed, while the text stays at 30/30.
        reward.RefreshDisplayData(4);
        s.H.Seconds(1);
        Assert.True(reward.isRewardBoxTween);
        Assert.True(reward.lightFX!.activeSelf);
        Assert.Equal("30/30", reward.silderValueText!.text);
        int gems = CatStage.Player.gemCount;
        s.Button("Reward/Level/Chest");
        s.H.Seconds(0.5f);
        Assert.True(reward.rewardGroup!.gameObject.activeSelf);
        // The button and the direct call after it both try to claim the same reward. Only one may
        // count: 32 - 30 leaves 2 EXP, where a second would leave -28, and the gems rise by 10
        // once.
        s.Button("Reward/Claim/Window/Claim");
        reward.RewardCloseButton();
        s.H.Seconds(1);
        Assert.Equal(2, CatStage.StoredPlayer.keepCatData.rewardLevel1);
        Assert.Equal(2, CatStage.StoredPlayer.keepCatData.rewardEXP1);
        Assert.Equal(gems + 10, CatStage.Player.gemCount);
        Assert.False(reward.isRewardBoxTween);
        Assert.False(reward.rewardGroup.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_closes_the_panel_and_the_cat_walks_out_before_the_way_back_to_the_hub()
    {
        using var s = CatStage.Furnished(nameof(Leaving_closes_the_panel_and_the_cat_walks_out_before_the_way_back_to_the_hub));
        s.WaitForFunctionBar();
        s.Button("Function/Bar/Quit");
        // The panel is gone right after the press, with no frame run; the graph needs frames to
        // reach Leave.
        Assert.Null(s.Panel);
        Assert.Equal(CatState.Leave, s.CatState);
        s.H.Frames(2);
        Assert.Equal("Leave", s.State);
        // The scene change must wait for the walk, which ends exactly on ExitPoint.
        Assert.NotEqual(LoadingScene.MainMenu, DataManager._dontSaveData.loadingScene);
        Assert.True(s.H.WaitFor(() => DataManager._dontSaveData.loadingScene == LoadingScene.MainMenu, 5));
        Assert.Equal(s.Room.transform.Find("Markers/ExitPoint")!.position, s.Room.transform.Find("Cat")!.position);
    }

    [Fact]
    public void The_late_close_of_a_quit_spares_the_panel_opened_again_meanwhile()
    {
        using var s = CatStage.Furnished(nameof(The_late_close_of_a_quit_spares_the_panel_opened_again_meanwhile));
        s.WaitForFunctionBar();
        // Starts a quit whose close comes after `QuitCloseDelay`; the panel is then closed by hand
        // and opened anew before that delay ends.
        s.Cat.Quit();
        UIManager.Close(PanelName.KeepCatPanel);
        s.H.Frames(2);
        UIManager.Open(PanelName.KeepCatPanel);
        Assert.True(s.H.WaitFor(() => s.Panel != null, 2));
        // Counted from after the reopening, so the pending close has certainly come due by the
        // check.
        s.H.Seconds(KeepCat_Cat.QuitCloseDelay + 0.5f);
        Assert.NotNull(s.Panel);
        // Left open, the same quit closes it.
        s.Cat.Quit();
        s.H.Seconds(KeepCat_Cat.QuitCloseDelay + 0.5f);
        Assert.Null(s.Panel);
    }
}
