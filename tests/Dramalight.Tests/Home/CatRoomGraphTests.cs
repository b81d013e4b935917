/*
 * Drives the cat's behaviour graph in a started room, either by writing KeepCatGraphData.catState
 * or by calling CatEnter, then steps the harness and compares the graph's current state name. The
 * transition test writes only after the function bar has opened, so the walk-in cannot interfere.
 * The entrance test starts without a furnished corner, where the cat stays Outside until CatEnter
 * is called.
 */
using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

/// <summary>The shipped cat graph in the shipped room: the state it takes for each state the room writes.</summary>
public class CatRoomGraphTests
{
    /// <summary>
    /// Each row gives the state to enter first, the state then written, and the graph state
    /// expected. A null first value writes straight from where the walk-in ends.
    /// </summary>
    public static TheoryData<CatState?, CatState, string> Transitions => new()
    {
        { null, CatState.Feed, "Feed" },
        { null, CatState.Stroke, "Stroke" },
        { null, CatState.Decoration, "Decoration" },
        { null, CatState.Leave, "Leave" },
        { null, CatState.Idle, "Idle" },
        { CatState.Decoration, CatState.Idle, "Idle" },
        { CatState.Decoration, CatState.Feed, "Feed" },
        { CatState.Decoration, CatState.Stroke, "Stroke" },
        { CatState.Decoration, CatState.Leave, "Leave" },
        { CatState.Feed, CatState.Leave, "Leave" },
        { CatState.Stroke, CatState.Leave, "Leave" },
        // Once in a feeding or a stroke the cat finishes it: only leaving cuts in.
        { CatState.Feed, CatState.Decoration, "Feed" },
        { CatState.Stroke, CatState.Feed, "Stroke" },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void From_each_state_the_cat_follows_the_state_the_room_writes(CatState? before, CatState written, string expected)
    {
        using var s = CatStage.Furnished(nameof(From_each_state_the_cat_follows_the_state_the_room_writes) + before + written);
        s.WaitForFunctionBar();
        var data = s.Room.GetComponent<KeepCatGraphData>()!;
        if (before is { } first)
        {
            data.catState = first;
            // Two frames let the graph take up the written value. Checking the first state here
            // keeps a failed start from passing as a correct transition.
            s.H.Frames(2);
            Assert.Equal(first.ToString(), s.State);
        }
        data.catState = written;
        s.H.Frames(2);
        Assert.Equal(expected, s.State);
    }

    [Fact]
    public void Before_the_room_is_furnished_the_cat_waits_at_the_door_and_walks_in_once_isPlay_is_raised()
    {
        // The cat is adopted, but bowl, nest and shelf are left out, unlike in CatStage.Furnished.
        using var s = CatStage.Start(nameof(Before_the_room_is_furnished_the_cat_waits_at_the_door_and_walks_in_once_isPlay_is_raised), d => d.isAdoptCat = d.isOnceMore = true);
        s.H.Seconds(1);
        var cat = s.Room.transform.Find("Cat")!;
        Assert.Equal("Outside", s.State);
        Assert.Equal(s.Room.transform.Find("Markers/EnterPoint")!.position, cat.position);
        bool entered = false;
        s.Cat.CatEnter(() => entered = true);
        s.H.Frames(2);
        Assert.Equal("Enter", s.State);
        Assert.Equal("Walk", Animating(s));
        Assert.True(s.H.WaitFor(() => entered, 5));
        Assert.Equal("Idle", s.State);
        Assert.Equal(s.Room.transform.Find("Markers/CatPoint")!.position, cat.position);
    }

    static string Animating(CatStage s)
    {
        // During a crossfade the state being entered counts; the current one counts only when no
        // transition runs. A state outside the list gives an empty string.
        var animator = s.Room.transform.Find("Cat")!.GetComponentInChildren<Animator>()!;
        foreach (var state in new[] { "Idle", "Walk", "Eat", "Stroked", "React" })
            if (animator.GetNextAnimatorStateInfo(0).IsName(state) || animator.GetCurrentAnimatorStateInfo(0).IsName(state) && !animator.IsInTransition(0)) return state;
        return "";
    }
}
