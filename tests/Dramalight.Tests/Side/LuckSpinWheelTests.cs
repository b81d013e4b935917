/*
 * Tests the draw behind the prize wheels without opening a panel. Wheel builds segments from bare
 * weights; Tickets turns them into a list in which each segment's index is repeated according to
 * its weight, Draw picks a winning index, and Fault tells whether a wheel can be used at all.
 */
namespace Dramalight.Tests.Side;

/// <summary>The weighted lot the wheels share.</summary>
public sealed class LuckSpinWheelTests
{
    /// <summary>
    /// Only the weight is filled in. A segment's position in the argument list is the index that
    /// the tests get back.
    /// </summary>
    static List<LuckSpinItem?> Wheel(params float[] weights) =>
        weights.Select(w =>
        {
            var item = new GameObject("Segment").AddComponent<LuckSpinItem>();
            item.itemData = new UIManagerData.RewardItemData { probValue = w };
            return (LuckSpinItem?)item;
        }).ToList();

    [Fact]
    public void Weights_give_their_tickets_in_single_precision()
    {
        using var h = Dramalight.TestKit.Harness.Start(nameof(Weights_give_their_tickets_in_single_precision));
        var tickets = LuckSpinWheel.Tickets(Wheel(0.1f, 0.25f, 0.3f, 0f, -0.5f, 0.5f));
        // Tenths count as tickets and a started tenth counts whole: 0.1 gives 1, 0.25 gives 3, 0.3
        // gives 3 and 0.5 gives 5, while 0 and -0.5 give none. Segments 3 and 4 are therefore
        // missing.
        Assert.Equal(new[] { 0, 1, 1, 1, 2, 2, 2, 5, 5, 5, 5, 5 }, tickets);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Weights_of_a_half_three_tenths_and_a_fifth_win_about_that_often_and_weight_zero_never(int seed)
    {
        using var h = Dramalight.TestKit.Harness.Start(nameof(Weights_of_a_half_three_tenths_and_a_fifth_win_about_that_often_and_weight_zero_never));
        RandomSource.Seed(seed);
        var wheel = Wheel(0.5f, 0f, 0.3f, 0.2f);
        var wins = new int[4];
        const int spins = 20_000;
        for (int i = 0; i < spins; i++) wins[LuckSpinWheel.Draw(wheel)]++;

        Assert.Equal(0, wins[1]);
        // About 10,000 of the 20,000 draws are expected here. The margin of two points allows 400
        // either way.
        Assert.InRange(wins[0] / (double)spins, 0.48, 0.52);
        Assert.InRange(wins[2] / (double)spins, 0.28, 0.32);
        Assert.InRange(wins[3] / (double)spins, 0.18, 0.22);
    }

    [Fact]
    public void A_wheel_needs_a_positive_weight_and_for_free_spins_a_segment_5()
    {
        using var h = Dramalight.TestKit.Harness.Start(nameof(A_wheel_needs_a_positive_weight_and_for_free_spins_a_segment_5));
        // With no tickets there is no winner, and -1 says so.
        Assert.Equal(-1, LuckSpinWheel.Draw(Wheel(0f, 0f)));
        Assert.NotNull(LuckSpinWheel.Fault(Wheel(0f, -1f, 0f, 0f, 0f, 0f), hasFreeSpin: false));
        // This wheel ends at index 1, so it has no segment 5. The same wheel passes below once
        // free spins are not asked for.
        Assert.NotNull(LuckSpinWheel.Fault(Wheel(0.5f, 0.5f), hasFreeSpin: true));
        Assert.Null(LuckSpinWheel.Fault(Wheel(0.5f, 0.5f), hasFreeSpin: false));
        // One positive weight anywhere is enough, and segment 5 only has to exist: its own weight
        // is zero here.
        Assert.Null(LuckSpinWheel.Fault(Wheel(0f, 0f, 0f, 0f, 0f, 0f, 0.1f), hasFreeSpin: true));
    }
}
