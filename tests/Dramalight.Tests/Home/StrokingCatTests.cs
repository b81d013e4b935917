/*
 * Runs the StrokingCat task inside a small two-state behaviour graph and feeds it pointer
 * positions frame by frame. A finished stroke moves the graph from Stroke to Rest, and raising the
 * again variable sends it back for a new run of the same task object. The tests read the task's
 * counters directly and compare the rewards that CatRoom collected, in order. Progress within a
 * stroke lives in the task, while the EXP paid so far lives in the graph's exp variable and so
 * lasts from one run to the next.
 */
using Dramalight.CatInteract;
using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

/// <summary>
/// Stroking on the headless host: the pointer drags across the cat (a box filling the middle of the
/// screen; 3 pixels are about 0.03 units), and the rewards go through the cat panel's channel.
/// </summary>
public sealed class StrokingCatTests
{
    /// <summary>
    /// The doubled dollar sign makes double braces the interpolation and leaves single braces as
    /// JSON. The layer is passed as a bit mask, hence the shift. Rest clears again on entry, so one
    /// raise starts only one new run.
    /// </summary>
    static string Graph(int maxMood = 5, int maxEXP = 10) => $$"""
        { "behaviourGraph": "Strokes", "variables": { "exp": { "type": "int" }, "again": { "type": "bool" } },
          "states": [
            { "id": "Stroke", "actions": [ { "type": "StrokingCat", "fields": {
                "catLayer": {{1 << CatRoom.CatLayer}}, "exp": { "var": "exp" }, "maxMood": {{maxMood}}, "maxEXP": {{maxEXP}} } } ],
              "transitions": [ { "to": "Rest" } ] },
            { "id": "Rest", "actions": [ { "type": "SetBoolean", "fields": { "boolVariable": { "var": "again" }, "setTo": false } } ],
              "transitions": [ { "to": "Stroke", "conditions": [ { "type": "CheckBoolean", "fields": { "valueA": { "var": "again" } } } ] } ] }
          ] }
        """;

    static CatRoom Open(string name, int maxMood = 5, int maxEXP = 10) => CatRoom.Open(name, Graph(maxMood, maxEXP));

    static StrokingCat Task(CatRoom room) => (StrokingCat)room.Owner.GetAction("Stroke", 0)!;

    /// <summary>
    /// Works only from Rest, whose transition checks again; one frame is enough for the graph to
    /// take it.
    /// </summary>
    static void StrokeAgain(CatRoom room)
    {
        room.Raise("again");
        room.Host.Frames(1);
        Assert.Equal("Stroke", room.State);
    }

    [Fact]
    public void Three_touches_that_each_drag_a_little_complete_a_stroke_the_first_hit_of_each_only_sets_the_start()
    {
        using var room = Open(nameof(Three_touches_that_each_drag_a_little_complete_a_stroke_the_first_hit_of_each_only_sets_the_start));
        // Each drag is a touch of its own: the press sets the start and the single move counts
        // one, so two drags give 2 and the third completes the stroke.
        room.Drag(-30, moves: 1);
        room.Drag(0, moves: 1);
        Assert.Equal("Stroke", room.State);
        Assert.Equal(2, Task(room).strokeCount);
        Assert.False(Task(room).isButtonDown);
        Assert.Empty(room.Rewards);

        room.Drag(30, moves: 1);
        Assert.Equal("Rest", room.State);
        // Completion puts the count back to 0 at once, without waiting for the next run.
        Assert.Equal(0, Task(room).strokeCount);
        Assert.Equal(new[] { (RewardItemType.Mood, 1), (RewardItemType.EXP, 4) }, room.Rewards);
    }

    [Fact]
    public void One_touch_that_moves_three_times_completes_a_stroke_and_a_touch_held_still_counts_nothing()
    {
        using var room = Open(nameof(One_touch_that_moves_three_times_completes_a_stroke_and_a_touch_held_still_counts_nothing));
        room.Pointer(0, 0, true);
        // Thirty more frames on the same spot add nothing, since only movement on the cat counts.
        for (int i = 0; i < 30; i++) room.Pointer(0, 0, true);
        Assert.Equal(0, Task(room).strokeCount);
        Assert.True(Task(room).isButtonDown);

        room.Pointer(3, 0, true);
        room.Pointer(6, 0, true);
        Assert.Equal("Stroke", room.State);
        // The third 3-pixel move brings the count to 3 and ends the stroke with the pointer still
        // down.
        room.Pointer(9, 0, true);
        Assert.Equal("Rest", room.State);
        Assert.Equal(2, room.Rewards.Count);
    }

    [Fact]
    public void A_pointer_held_off_the_cat_counts_nothing_and_keeps_the_stroke_in_progress()
    {
        using var room = Open(nameof(A_pointer_held_off_the_cat_counts_nothing_and_keeps_the_stroke_in_progress));
        room.Pointer(0, 0, true);
        room.Pointer(3, 0, true);
        // Off the cat (it is about 190 pixels wide each side) and on again, still pressed.
        room.Pointer(250, 0, true);
        room.Pointer(260, 0, true);
        Assert.Equal(1, Task(room).strokeCount);
        Assert.True(Task(room).isButtonDown);
        // The press began on the cat and was not released, so coming back counts as one more move,
        // from 1 to 2.
        room.Pointer(40, 0, true);
        Assert.Equal(2, Task(room).strokeCount);
        // A press that starts off the cat is not a stroke either.
        room.Pointer(40, 0, false);
        room.Pointer(250, 0, true);
        room.Pointer(260, 0, true);
        Assert.Equal(2, Task(room).strokeCount);
        // A press that starts beside the cat never sets isButtonDown, and the earlier count of 2
        // is kept.
        Assert.False(Task(room).isButtonDown);
        Assert.Empty(room.Rewards);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(2, 0)]
    [InlineData(30, 10)]
    public void A_payout_raises_mood_by_a_third_of_maxMood_in_whole_numbers(int maxMood, int mood)
    {
        // Adding maxMood gives each row a test name of its own.
        using var room = Open($"{nameof(A_payout_raises_mood_by_a_third_of_maxMood_in_whole_numbers)}-{maxMood}", maxMood);
        room.Drag(0, moves: 3);
        // Integer division drops the remainder: 5 / 3 is 1, 2 / 3 is 0 and 30 / 3 is 10. A mood of
        // 0 is still sent as a reward.
        Assert.Equal((RewardItemType.Mood, mood), room.Rewards[0]);
    }

    [Fact]
    public void Stroking_pays_4_4_and_2_EXP_of_10_then_mood_only_until_the_graph_resets_the_EXP()
    {
        using var room = Open(nameof(Stroking_pays_4_4_and_2_EXP_of_10_then_mood_only_until_the_graph_resets_the_EXP));
        for (int stroke = 0; stroke < 4; stroke++)
        {
            // The graph starts in Stroke, so only the later rounds need to be sent back there.
            if (stroke > 0) StrokeAgain(room);
            room.Drag(0, moves: 3);
            Assert.Equal("Rest", room.State);
        }
        // The third payout is cut to the 2 that remain below 10, and the fourth stroke sends no
        // EXP entry at all.
        Assert.Equal(new[]
        {
            (RewardItemType.Mood, 1), (RewardItemType.EXP, 4),
            (RewardItemType.Mood, 1), (RewardItemType.EXP, 4),
            (RewardItemType.Mood, 1), (RewardItemType.EXP, 2),
            (RewardItemType.Mood, 1),
        }, room.Rewards);
        Assert.Equal(10, room.Blackboard.GetVariableValue<int>("exp"));

        // The cap depends only on this variable, so setting it to 0 brings back the full payout of
        // 4.
        room.Blackboard.SetVariableValue("exp", 0);
        StrokeAgain(room);
        room.Drag(0, moves: 3);
        Assert.Equal((RewardItemType.EXP, 4), room.Rewards[^1]);
    }

    [Fact]
    public void A_new_run_clears_the_count_and_the_press_but_keeps_the_haptic_clock()
    {
        using var room = Open(nameof(A_new_run_clears_the_count_and_the_press_but_keeps_the_haptic_clock));
        // A stroke of 0.2 s of contact: no haptic tick yet.
        room.Pointer(0, 0, true);
        // The pointer rests at 0 for ten calls in all, then moves to 3 and 6 here and to 9 below,
        // which completes the stroke.
        for (int i = 1; i <= 11; i++) room.Pointer(i < 10 ? 0 : 3 * (i - 9), 0, true);
        room.Pointer(9, 0, true);
        Assert.Equal("Rest", room.State);
        Assert.Empty(Haptics.Played);
        var task = Task(room);
        Assert.True(task.musicTime > 0.15f);
        // Let go while the graph rests: the task misses the release and still thinks the pointer is down.
        room.Pointer(9, 0, false);
        Assert.True(task.isButtonDown);

        StrokeAgain(room);
        // The new run resets the count and the press flag itself, which matters because the
        // release went unseen.
        Assert.Equal(0, task.strokeCount);
        Assert.False(task.isButtonDown);
        // Contact goes on from where the haptic clock stood: a soft tick at 0.3 s in all, then every 0.3 s.
        for (int i = 0; i < 30; i++) room.Pointer(0, 0, true);
        // About 0.2 s carried over plus 0.5 s here passes both 0.3 s and 0.6 s, giving two ticks;
        // a clock started afresh would give only one.
        Assert.Equal(new[] { HapticType.SoftImpact, HapticType.SoftImpact }, Haptics.Played.Select(p => p.Preset));
    }
}
