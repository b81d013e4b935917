/*
 * Runs the fixture graph in a bare `CatRoom` and checks the current state after counted frames or
 * seconds. A test opens a room, lets the cat in with `LetIn` or by raising isPlay, then writes
 * `Data.catState` or raises a variable and runs frames so that the graph can react. Results are
 * read from the state name, the blackboard, and the lists where the room records callbacks and
 * rewards. Timings are chosen just short of and just past the durations written in the graph and
 * its timeline.
 */
using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

/// <summary>The cat's graph fixture on the headless host: its states follow the room's raised variables and the cat's state.</summary>
public sealed class CatGraphTests
{
    [Fact]
    public void The_cat_walks_in_once_isPlay_is_raised_and_tells_the_room_when_it_has_entered()
    {
        using var room = CatRoom.Open(nameof(The_cat_walks_in_once_isPlay_is_raised_and_tells_the_room_when_it_has_entered));
        // Half a second at the room's 1/60 step, to show that the cat does not come in unasked.
        room.Host.Frames(30);
        Assert.Equal("Outside", room.State);
        Assert.Empty(room.Callbacks.calls);

        room.Raise("isPlay");
        room.Host.Frames(1);
        Assert.Equal("Enter", room.State);
        // The graph clears the variable it was raised with, and the cat starts at the door.
        Assert.False(room.Blackboard.GetVariableValue<bool>("isPlay"));
        // Compared to one decimal with the x of EnterPoint, which the room puts at -3.
        Assert.Equal(-3f, room.Cat.transform.position.X, 1);

        // The entrance lasts the 0.5 seconds of `rotationTime`: one frame plus 0.45 is about 0.47,
        // still in Enter, and 0.1 more makes about 0.57.
        room.Host.Seconds(0.45f);
        Assert.Equal("Enter", room.State);
        Assert.Empty(room.Callbacks.calls);
        room.Host.Seconds(0.1f);
        Assert.Equal("Idle", room.State);
        Assert.Equal(new[] { "catEnter" }, room.Callbacks.calls);
        // This is CatPoint's position, so the entrance moves the cat there from the door as well
        // as turning it.
        Assert.Equal(new Vector3(0, 0, 1), room.Cat.transform.position);
        Assert.Empty(room.Host.Errors);
    }

    /// <summary>
    /// Rows give the starting state, the cat state written and the state expected. Where the first
    /// and last agree, the graph has no transition for that value: Feed waits for isFeed, and
    /// Stroke waits for its own action to finish. Leave is reached even from Outside, through the
    /// "anyState" entry.
    /// </summary>
    public static TheoryData<string, CatState, string> Transitions => new()
    {
        { "Outside", CatState.Feed, "Outside" },
        { "Outside", CatState.Stroke, "Outside" },
        { "Outside", CatState.Leave, "Leave" },
        { "Idle", CatState.Idle, "Idle" },
        { "Idle", CatState.Feed, "Feed" },
        { "Idle", CatState.Stroke, "Stroke" },
        { "Idle", CatState.Decoration, "Decoration" },
        { "Idle", CatState.Leave, "Leave" },
        { "Decoration", CatState.Idle, "Idle" },
        { "Decoration", CatState.Feed, "Feed" },
        { "Decoration", CatState.Stroke, "Stroke" },
        { "Decoration", CatState.Leave, "Leave" },
        { "Feed", CatState.Idle, "Feed" },
        { "Feed", CatState.Leave, "Leave" },
        { "Stroke", CatState.Decoration, "Stroke" },
        { "Stroke", CatState.Leave, "Leave" },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Each_state_follows_the_cat_state_the_room_writes(string from, CatState written, string expected)
    {
        using var room = CatRoom.Open($"{nameof(Each_state_follows_the_cat_state_the_room_writes)}-{from}-{written}");
        if (from != "Outside") room.LetIn();
        if (from is "Decoration" or "Feed" or "Stroke")
        {
            // Works because these graph states share their names with `CatState` members; the
            // frame after it lets Idle's transition fire.
            room.Data.catState = Enum.Parse<CatState>(from);
            room.Host.Frames(1);
        }
        Assert.Equal(from, room.State);

        room.Data.catState = written;
        room.Host.Frames(2);
        Assert.Equal(expected, room.State);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void A_feeding_eats_for_the_timeline_s_length_reports_it_and_hands_the_food_list_back()
    {
        using var room = CatRoom.Open(nameof(A_feeding_eats_for_the_timeline_s_length_reports_it_and_hands_the_food_list_back));
        room.LetIn();
        room.Data.catState = CatState.Feed;
        room.Host.Frames(10);
        // Nothing plays until the food is in the bowl.
        Assert.Equal("Feed", room.State);
        Assert.Equal(PlayState.Stopped, room.Eat.state);

        room.Raise("isFeed");
        room.Host.Frames(1);
        Assert.Equal("Eating", room.State);
        Assert.Equal(PlayState.Playing, room.Eat.state);
        // The length is reported as eating starts, and 4 is the duration of the room's Eat
        // timeline.
        Assert.Equal(new[] { "catEnter", "feedLength 4" }, room.Callbacks.calls);
        Assert.False(room.Blackboard.GetVariableValue<bool>("isFeed"));

        // One frame plus 3.9 seconds stays under the timeline's 4; the next 0.2 passes it.
        room.Host.Seconds(3.9f);
        Assert.Equal("Eating", room.State);
        room.Host.Seconds(0.2f);
        Assert.Equal("Idle", room.State);
        Assert.Equal(CatState.Idle, room.Data.catState);
        Assert.Equal(new[] { "catEnter", "feedLength 4", "feedingEnd" }, room.Callbacks.calls);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void A_stroke_ends_with_the_room_told_and_the_cat_back_in_Idle()
    {
        using var room = CatRoom.Open(nameof(A_stroke_ends_with_the_room_told_and_the_cat_back_in_Idle));
        room.LetIn();
        room.Data.catState = CatState.Stroke;
        room.Host.Frames(1);
        Assert.Equal("Stroke", room.State);

        // Presses at -20 pixels from the centre, moves to -17, -14 and -11, then releases there.
        // Each pointer step runs its own frame, so the state can be checked straight after.
        room.Drag(-20, moves: 3);
        Assert.Equal("Idle", room.State);
        Assert.Equal(CatState.Idle, room.Data.catState);
        Assert.Equal(new[] { "catEnter", "catInteractEnd" }, room.Callbacks.calls);
        // The room replaced `RewardPanel.SetBubbleItem` with a recorder, so these are the raw
        // payments in the order made.
        Assert.Equal(new[] { (RewardItemType.Mood, 1), (RewardItemType.EXP, 4) }, room.Rewards);
        // The EXP paid so far stays in the graph's variable for the next stroke.
        Assert.Equal(4, room.Blackboard.GetVariableValue<int>("strokeExp"));
    }
}
