/*
 * Builds the JSON text of a behaviour graph from small string helpers and joins the pieces in one
 * constant-like field. The helpers return fragments for conditions, transitions and actions, and
 * the final template splices them into its states. `CatRoom.Open` parses the result when a test
 * passes no JSON of its own. The refs, fields and variable names in the text must match what the
 * room creates, and the state ids are the strings tests read from `CatRoom.State`.
 */
namespace Dramalight.Tests.Home;

/// <summary>
/// A small cat graph over the room's contract: it walks in once "isPlay" is raised, idles looking at
/// the player, follows the cat's state into feeding (eats once "isFeed" is raised, for the length of
/// the eating timeline), stroking and dressing, and leaves from any state.
/// </summary>
static class CatGraphFixture
{
    /// <summary>
    /// Handed to `BehaviourGraph.FromJson` next to the text; the graph itself comes from `Json`.
    /// </summary>
    public const string File = "content/Resources/Graphs/CatFixture.json";

    /// <summary>
    /// The `$$` raw string keeps single braces as JSON and fills only the doubled ones, so
    /// `Is("Feed")` compares `KeepCatGraphData.catState` with "Feed".
    /// </summary>
    static string Is(string state) =>
        $$"""{ "type": "CheckCatState", "fields": { "catState": { "field": "KeepCatGraphData.catState" }, "staticCatState": "{{state}}" } }""";

    /// <summary>
    /// The name must be a `CatRoomCallbacks` field that takes no argument; the float callback goes
    /// through `WaitTimelineEnd` instead.
    /// </summary>
    static string Call(string callback) =>
        $$"""{ "type": "CallCustomMethodAction", "fields": { "targetComponent": { "field": "CatRoomCallbacks.{{callback}}" } } }""";

    static string To(string state, string condition) => $$"""{ "to": "{{state}}", "conditions": [ {{condition}} ] }""";

    /// <summary>
    /// The variable has to be declared under "variables" in the template.
    /// </summary>
    static string Raised(string variable) => $$"""{ "type": "CheckBoolean", "fields": { "valueA": { "var": "{{variable}}" } } }""";

    /// <summary>
    /// Runs first in Enter and Eating. If isFeed stayed raised, the next visit to Feed would pass
    /// straight on to Eating.
    /// </summary>
    static string Lower(string variable) => $$"""{ "type": "SetBoolean", "fields": { "boolVariable": { "var": "{{variable}}" }, "setTo": false } }""";

    /// <summary>
    /// Must stay declared above `Json`: static initialisers run in textual order, and a later one
    /// would be spliced in as null, leaving a gap in the action list.
    /// </summary>
    static readonly string SetIdle = """{ "type": "SetCatState", "fields": { "value": { "field": "KeepCatGraphData.catState" }, "catState": "Idle" } }""";

    /// <summary>
    /// Eating and Stroke set the cat state to Idle before their unconditional return. Otherwise
    /// Idle would still see Feed or Stroke and send the cat straight back.
    /// </summary>
    public static readonly string Json = $$"""
        { "behaviourGraph": "CatFixture",
          "variables": { "isPlay": { "type": "bool" }, "isFeed": { "type": "bool" }, "strokeExp": { "type": "int" } },
          "start": "Outside",
          "anyState": [ {{To("Leave", Is("Leave"))}} ],
          "states": [
            { "id": "Outside", "transitions": [ {{To("Enter", Raised("isPlay"))}} ] },
            { "id": "Enter", "actions": [
                {{Lower("isPlay")}},
                { "type": "SetPosition", "fields": { "valueA": { "ref": "Cat" }, "operation": "Set", "valueB": { "field": "Transform.position", "path": "EnterPoint" } } },
                { "type": "RotateToAngle", "fields": { "characterTransform": { "ref": "Cat" }, "targetTransform": { "ref": "CatPoint" }, "rotationTime": 0.5 } },
                {{Call("catEnterCallback")}} ],
              "transitions": [ { "to": "Idle" } ] },
            { "id": "Idle", "actions": [
                { "type": "TweenLookAt", "fields": { "characterTransform": { "ref": "Cat" }, "targetTransform": { "ref": "Player" }, "rotationSpeed": 0.25 } } ],
              "transitions": [ {{To("Feed", Is("Feed"))}}, {{To("Stroke", Is("Stroke"))}}, {{To("Decoration", Is("Decoration"))}} ] },
            { "id": "Decoration", "transitions": [ {{To("Idle", Is("Idle"))}}, {{To("Feed", Is("Feed"))}}, {{To("Stroke", Is("Stroke"))}} ] },
            { "id": "Feed", "transitions": [ {{To("Eating", Raised("isFeed"))}} ] },
            { "id": "Eating", "actions": [
                {{Lower("isFeed")}},
                { "type": "WaitTimelineEnd", "fields": { "timeline": { "ref": "Eat" }, "setTimeCallback": { "field": "CatRoomCallbacks.setFeedTimelineLength" } } },
                {{SetIdle}},
                {{Call("feedingEndCallback")}} ],
              "transitions": [ { "to": "Idle" } ] },
            { "id": "Stroke", "actions": [
                { "type": "StrokingCat", "fields": { "catLayer": 256, "exp": { "var": "strokeExp" }, "maxMood": 5, "maxEXP": 10 } },
                {{SetIdle}},
                {{Call("catInteractEndCallback")}} ],
              "transitions": [ { "to": "Idle" } ] },
            { "id": "Leave", "actions": [
                { "type": "TweenLookAt", "fields": { "characterTransform": { "ref": "Cat" }, "targetTransform": { "ref": "EnterPoint" }, "rotationSpeed": 0.25 } } ] }
          ] }
        """;
}
