/*
 * Checks the carousel through its cards' positions, scales, dots and counters. Each test builds
 * its own CarouselStage, moves the row by a drag, a tap or ShowItem, lets the snap settle and then
 * asks which card is centred. Most drags go straight to the view's handlers; the tap and pointer
 * tests go through the harness, so the cards' buttons take part. Expected cards are given by the
 * order of adding, because the view's own list changes as the row loops.
 */
namespace Dramalight.Tests.Story.DramaLists;

/// <summary>The looping carousel: placement, scale and dots, drags with their wraps, snaps and taps.</summary>
public sealed class CarouselTests
{
    /// <summary>The row is whole: cards one pitch apart, left to right in list order.</summary>
    static void AssertWhole(CarouselStage s, string what)
    {
        // The difference is signed, so a row in the wrong order fails as well as one with a gap. A
        // single card has no neighbour and passes.
        var row = s.Row;
        for (int i = 1; i < row.Length; i++)
            Assert.True(MathF.Abs(row[i] - row[i - 1] - CarouselStage.Pitch) < 0.01f, $"{what}: a gap or an overlap in [{string.Join(", ", row)}]");
    }

    [Fact]
    public void Three_cards_start_one_pitch_apart_with_the_second_centred_large_and_its_dot_wide()
    {
        using var s = new CarouselStage(nameof(Three_cards_start_one_pitch_apart_with_the_second_centred_large_and_its_dot_wide), 3);
        // The second card added starts at the centre, which is why the drags below count from card
        // 1.
        Assert.Equal([-640f, 0f, 640f], s.Row);
        var centre = s.Cards[1];
        Assert.Equal(1.14f, centre.transform.localScale.X, 4);
        Assert.Equal((70f, 0.65f), (centre.layoutElement!.preferredWidth, centre.group!.alpha));
        // 640 from the centre is past one card width: the smallest dot; 1.07 card widths away the card is 0.8 + 0.34 * (1 - smooth(0.533)).
        Assert.Equal((40f, 0.4f), (s.Cards[0].layoutElement!.preferredWidth, s.Cards[0].group!.alpha));
        // The scale falls over two card widths, 1200: t is 0.533, smooth about 0.55 and the scale
        // about 0.953. At the centre t is 0, which gives the 1.14 above.
        float t = 640f / 1200f, smooth = t * t * (3 - 2 * t);
        Assert.Equal(0.8f + 0.34f * (1 - smooth), s.Cards[2].transform.localScale.X, 4);
        // Each card must have a dot of its own, not a shared one.
        Assert.Equal(3, s.Cards.Select(c => c.countItem).Distinct().Count());
    }

    /// <summary>
    /// The start is card 1, or card 0 when alone, and a drag to the left moves on to higher
    /// numbers. With 3 cards, -100 falls back to card 1 while -200 already goes on to card 2. With
    /// 7 cards, -2600 is four pitches and 40 more, so 1 + 4 = 5; 4480 is seven pitches, a full
    /// round back to card 1; 9000 is two rounds and 40 over.
    /// </summary>
    public static TheoryData<int, float, int> Snaps() => new()
    {
        // cards, drag (one step), the card centred after the snap (by the order of adding)
        { 1, 300, 0 }, { 1, -900, 0 }, { 1, 2600, 0 },
        { 2, 100, 1 }, { 2, -200, 0 }, { 2, 200, 0 }, { 2, -700, 0 }, { 2, 3000, 0 },
        { 3, -100, 1 }, { 3, -200, 2 }, { 3, 200, 0 }, { 3, -640, 2 }, { 3, 1280, 2 }, { 3, -1920, 1 },
        { 7, -200, 2 }, { 7, 200, 0 }, { 7, -2600, 5 }, { 7, 4480, 1 }, { 7, -4480, 1 }, { 7, 9000, 1 },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void A_drag_snaps_to_the_nearest_or_the_next_card_and_the_looping_row_keeps_every_card_without_a_gap(int cards, float drag, int centred)
    {
        using var s = new CarouselStage(nameof(A_drag_snaps_to_the_nearest_or_the_next_card_and_the_looping_row_keeps_every_card_without_a_gap) + cards, cards);
        // The view shows the drama being played: the card added first when it is the only one.
        s.View.ShowItem(cards == 1 ? "Drama 0" : "Drama 1");
        Assert.Equal(0f, CarouselStage.X(cards == 1 ? s.Cards[0] : s.Cards[1]));

        s.Drag(drag);
        AssertWhole(s, "mid-drag");
        // A lone card has nothing to wrap with, so it simply follows the pointer, even 2600 out of
        // the view.
        if (cards == 1) Assert.Equal(drag, CarouselStage.X(s.Cards[0]));
        s.Settle();
        AssertWhole(s, "after the snap");
        // Wrapping moves cards within the list; this catches one that was lost or entered twice.
        Assert.Equal(cards, s.View.itemList.Distinct().Count());
        Assert.Same(s.Cards[centred], s.Centred);
        Assert.Equal(1.14f, s.Centred.transform.localScale.X, 4);
        Assert.Equal(70f, s.Centred.layoutElement!.preferredWidth);
        // Every other dot is narrower: one card is the page.
        Assert.All(s.Cards.Where(c => c != s.Centred), c => Assert.True(c.layoutElement!.preferredWidth < 70f));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void Dragging_round_in_small_steps_loops_the_cards_in_their_order(int cards)
    {
        using var s = new CarouselStage(nameof(Dragging_round_in_small_steps_loops_the_cards_in_their_order) + cards, cards);
        var seen = new List<int>();
        for (int turn = 0; turn < cards + 1; turn++)
        {
            // Ten steps of -64 make exactly one pitch, so each turn brings the next card to the
            // centre.
            s.Drag(Enumerable.Repeat(-64f, 10).ToArray());
            s.Settle();
            AssertWhole(s, $"turn {turn}");
            seen.Add(s.Cards.IndexOf((CountingCard)s.Centred));
        }
        // The first turn leaves card 1 for card 2, hence i + 2. Three cards give 2, 0, 1, 2; the
        // extra turn shows the order starting again.
        Assert.Equal(Enumerable.Range(0, cards + 1).Select(i => (i + 2) % cards), seen);
    }

    [Fact]
    public void A_snap_moves_one_card_width_in_0_15_s_and_lands_exactly_and_a_new_drag_stops_it()
    {
        using var s = new CarouselStage(nameof(A_snap_moves_one_card_width_in_0_15_s_and_lands_exactly_and_a_new_drag_stops_it), 3);
        s.Drag(-400f);
        // The drag leaves card 1 at -400 and card 2 at 240. moveToPosition holds the way still to
        // go and counts down to 0.
        Assert.Equal(240f, s.View.moveToPosition.X);
        s.H.Frames(3);
        // 3 frames of 1/60 s at 4000 a second.
        Assert.Equal(240f - 3 * 600f / 0.15f / 60f, s.View.moveToPosition.X, 2);
        // About 40 are left at this point. The new drag must end the snap at once, and its release
        // without a step starts another that brings card 2 home.
        s.View.OnBeginDrag(new PointerEventData { position = new Vector2(540, 960) });
        Assert.False(s.View.isMoveTo);
        s.View.OnEndDrag(new PointerEventData { position = new Vector2(540, 960) });
        s.Settle();
        Assert.Same(s.Cards[2], s.Centred);
    }

    [Fact]
    public void A_drag_whose_last_step_is_zero_counts_as_a_step_to_the_left()
    {
        using var s = new CarouselStage(nameof(A_drag_whose_last_step_is_zero_counts_as_a_step_to_the_left), 3);
        // 200 right of the centre: after a step right the card left of the centre would come, after a step left the one right of it.
        s.Drag(200f, 0f);
        // With a plain 200 the row would go on to card 0, as in Snaps; the zero step after it
        // turns the direction, so card 1 comes back from 200.
        Assert.False(s.View.isRight);
        s.Settle();
        Assert.Same(s.Cards[1], s.Centred);
    }

    [Fact]
    public void A_tap_on_an_off_centre_card_centres_it_and_a_second_tap_chooses_it()
    {
        using var s = new CarouselStage(nameof(A_tap_on_an_off_centre_card_centres_it_and_a_second_tap_chooses_it), 3);
        s.H.Click("Canvas/View/Card 2");
        s.Settle();
        Assert.Same(s.Cards[2], s.Centred);
        // The first tap only moves the row; a choice needs the card to be centred already.
        Assert.Equal(0, s.Cards[2].chosen);
        s.H.Click("Canvas/View/Card 2");
        Assert.Equal(1, s.Cards[2].chosen);
        Assert.All(s.Cards.Take(2), c => Assert.Equal(0, c.chosen));
    }

    [Fact]
    public void A_drag_with_the_pointer_across_the_cards_reaches_the_carousel_and_chooses_nothing()
    {
        using var s = new CarouselStage(nameof(A_drag_with_the_pointer_across_the_cards_reaches_the_carousel_and_chooses_nothing), 3);
        // The press starts on a card's button, so the movement has to reach the view and the
        // release must not count as a click. Card 2 ends at 640 - 420 = 220 and snaps in.
        s.H.Drag("Canvas/View/Card 1", new Vector2(-420, 0));
        s.Settle();
        Assert.Same(s.Cards[2], s.Centred);
        Assert.All(s.Cards, c => Assert.Equal(0, c.chosen));
    }

    [Fact]
    public void A_card_without_its_picture_shows_plain_and_one_with_it_shows_the_picture()
    {
        var picture = Sprite.Create(new Texture2D(4, 4));
        using var s = new CarouselStage(nameof(A_card_without_its_picture_shows_plain_and_one_with_it_shows_the_picture), 2, i => i == 0 ? picture : null);
        Assert.True(s.Cards[0].epImage!.enabled);
        Assert.Same(picture, s.Cards[0].epImage!.sprite);
        // Only the cover image is switched off; the card stays active and keeps its place in the
        // row.
        Assert.False(s.Cards[1].epImage!.enabled);
        Assert.True(s.Cards[1].gameObject.activeInHierarchy);
    }

    [Fact]
    public void Centring_a_drama_without_a_card_leaves_the_row_and_still_refreshes_every_card()
    {
        using var s = new CarouselStage(nameof(Centring_a_drama_without_a_card_leaves_the_row_and_still_refreshes_every_card), 3);
        // Row makes a new array on each read, so this copy does not follow later moves.
        var before = s.Row;
        int shown = s.Cards.Sum(c => c.shown);
        s.View.ShowItem("Elsewhere");
        Assert.Equal(before, s.Row);
        // One ItemShow per card, although no card has that name.
        Assert.Equal(shown + 3, s.Cards.Sum(c => c.shown));
        s.View.ShowItem("Drama 2");
        Assert.Equal(0f, CarouselStage.X(s.Cards[2]));
        AssertWhole(s, "centred");
    }
}
