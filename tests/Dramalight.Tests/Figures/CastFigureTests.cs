using System.Text.Json;
using Dramalight.TestKit;
using Dramalight.Tests.Content;

namespace Dramalight.Tests.Figures;

/// <summary>Larkspire's supporting cast as skinned figures from the real content, and the states the episodes play on them.</summary>
public sealed class CastFigureTests
{
    static readonly string FigureFolder = Path.Combine(Application.contentPath, "Dramas", "Larkspire", "Figures");

    static readonly string[] Skeleton =
        ["Hips", "Spine", "Chest", "Neck", "Head", "UpperArm.L", "LowerArm.L", "Hand.L", "UpperArm.R", "LowerArm.R", "Hand.R",
         "UpperLeg.L", "LowerLeg.L", "Foot.L", "UpperLeg.R", "LowerLeg.R", "Foot.R"];

    /// <summary>Every figure file of the drama but the heroine's, whose looks the dress-up work builds.</summary>
    static IEnumerable<string> FigureNames() =>
        Directory.GetFiles(FigureFolder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!)
            .Where(n => !n.StartsWith("Liora", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static TheoryData<string> Figures() => new(FigureNames());

    /// <summary>Every animator state a timeline of the drama asks a figure for.</summary>
    internal static SortedSet<string> TimelineStates(string drama = "Larkspire")
    {
        var states = new SortedSet<string>(StringComparer.Ordinal);
        var folder = Path.Combine(Application.contentPath, "Resources", "Dramas", drama, "Timelines");
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            using var doc = LarkspireContent.ReadTimeline($"Dramas/{drama}/Timelines/" + Path.GetFileNameWithoutExtension(file));
            foreach (var track in doc.RootElement.GetProperty("tracks").EnumerateArray())
                if (track.GetProperty("type").GetString() == "AnimationTrack" && track.TryGetProperty("clips", out var clips))
                    foreach (var clip in clips.EnumerateArray())
                        if (clip.GetProperty("fields").TryGetProperty("state", out var state)) states.Add(state.GetString()!);
        }
        return states;
    }

    [Fact]
    public void Every_supporting_figure_of_the_story_has_a_file_and_the_timelines_ask_for_the_states_they_always_did()
    {
        Assert.Equal(CastFigures.Names.Order(StringComparer.Ordinal), FigureNames());
        Assert.Equal(["Idle", "Laugh", "Look Down", "Nod", "Point", "Reach", "Sad", "Surprise", "Talk", "Walk", "Wave"], TimelineStates());
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_is_one_skinned_model_with_a_named_skeleton_a_painted_face_and_every_state_the_timelines_use(string name) =>
        AssertSkinnedFigure("Larkspire", name);

    /// <summary>The figure of the drama is one skinned model with the named skeleton, its face and hair looks, and every state the drama's timelines play.</summary>
    internal static void AssertSkinnedFigure(string drama, string name)
    {
        using var h = LarkspireContent.Start(name);
        var figure = CastFigures.Place(name, () => { h.Frames(1); Thread.Yield(); }, drama);

        Assert.StartsWith(name, figure.name, StringComparison.Ordinal);
        Assert.Empty(figure.GetComponentsInChildren<PrimitiveShape>(includeInactive: true));
        var renderers = figure.GetComponentsInChildren<SkinnedMeshRenderer>();
        Assert.True(renderers.Length >= 3, $"{name}: a body, eyes and hair at least, not {renderers.Length} skinned parts");
        var bones = figure.GetComponentsInChildren<Transform>().Select(t => t.gameObject.name).ToHashSet();
        Assert.Superset(Skeleton.ToHashSet(), bones);
        Assert.All(renderers, r => Assert.True(r.bones.Length > 0 && r.bones.All(b => b != null), $"{name}: {r.gameObject.name} is bound to its bones"));
        var materials = renderers.SelectMany(r => r.sharedMaterials).ToList();
        Assert.Contains(materials, m => m?.name == $"{name}_Face" && m.mainTexture != null);
        Assert.Contains(materials, m => m?.name == $"{name}_Hair" && m.shader == "haircolor");

        var animator = figure.GetComponent<Animator>()!;
        foreach (var state in TimelineStates(drama)) Assert.True(animator.HasState(0, state), $"{name} has no state '{state}'");
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.DoesNotContain(Debug.History, e => e.Level == LogLevel.Error);
    }

    [Theory]
    // A gesture plays once and the figure settles back to standing; a mood or a walk goes on until the timeline changes it.
    [InlineData("Wave", false), InlineData("Nod", false), InlineData("Laugh", false), InlineData("Surprise", false),
     InlineData("Point", false), InlineData("Reach", false), InlineData("Talk", true), InlineData("Sad", true),
     InlineData("Look Down", true), InlineData("Walk", true)]
    public void A_gesture_ends_in_Idle_and_a_mood_keeps_playing(string state, bool loops)
    {
        using var h = LarkspireContent.Start(state);
        var figure = CastFigures.Place("Wren", () => { h.Frames(1); Thread.Yield(); });
        var animator = figure.GetComponent<Animator>()!;
        var limbs = figure.GetComponentsInChildren<Transform>().Where(t => t.gameObject.name is "Hand.R" or "Hand.L" or "Head" or "Foot.L").ToList();
        h.Frames(2);
        var standing = limbs.Select(t => t.position).ToList();
        animator.Play(state);
        h.Frames(1);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(loops, info.loop);
        h.Seconds(info.length + 1f);
        Assert.Equal(loops ? state : "Idle", animator.GetCurrentAnimatorStateInfo(0).name);
        if (loops) return;
        // Back to standing: the bones only the gesture moved come home too, not only the ones Idle breathes with.
        for (int i = 0; i < limbs.Count; i++)
            Assert.True(Vector3.Distance(standing[i], limbs[i].position) < 0.03f, $"{state}: {limbs[i].gameObject.name} stays {Vector3.Distance(standing[i], limbs[i].position)} m from where it stood");
    }

    [Theory]
    // Bone, and how far its world position must move (m) between the figure standing and mid-way through the state.
    [InlineData("Wave", "Hand.R", 0.5f), InlineData("Point", "Hand.R", 0.3f), InlineData("Reach", "Hand.R", 0.4f),
     InlineData("Nod", "Head", 0.0f), InlineData("Look Down", "Head", 0.0f), InlineData("Walk", "Foot.L", 0.05f)]
    public void A_state_moves_the_figures_bones_and_its_skin_with_them(string state, string bone, float reach)
    {
        using var h = LarkspireContent.Start(state);
        var figure = CastFigures.Place("Theo", () => { h.Frames(1); Thread.Yield(); });
        var animator = figure.GetComponent<Animator>()!;
        var target = figure.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == bone);
        var head = figure.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == "Head");
        h.Frames(2);
        var standing = target.position;
        var forehead = head.position + head.up * 0.15f;
        animator.Play(state);
        h.Seconds(0.3f * animator.GetCurrentAnimatorStateInfo(0).length);
        Assert.True(Vector3.Distance(standing, target.position) >= reach, $"{state}: {bone} moved only {Vector3.Distance(standing, target.position)} m");
        // The figure faces its own -Z: a nod or a look down tips the head towards -Z and down.
        if (bone == "Head")
        {
            var tipped = head.position + head.up * 0.15f;
            Assert.True(tipped.Z < forehead.Z - 0.02f && tipped.Y < forehead.Y, $"{state}: the head tipped from {forehead} to {tipped}");
        }
    }
}
