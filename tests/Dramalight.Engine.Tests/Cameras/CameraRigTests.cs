/*
 * Checks how virtual cameras steer the main camera: choice by priority, blending, following a
 * target, control by a timeline track, and the storyboard overlay. Tests build the viewing side
 * with Brain and the shots with Shot, advance the engine with Step, then read the active camera
 * and the brain's own transform. A change to a priority or a component shows after the next step,
 * so a Step stands between a change and its assertion. xUnit makes a new instance per test, so the
 * content fixture is created before and disposed after each one.
 */
using Dramalight.Engine.Tests.Assets;

namespace Dramalight.Engine.Tests.Cameras;

public sealed class CameraRigTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight frames add up to exactly 1 s and blend
    /// weights do not drift.
    /// </summary>
    const float Frame = 0.125f;

    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>
    /// Puts the brain on the same object as the tagged Camera, so tests can read the resulting
    /// position from its transform and the field of view from its neighbour component.
    /// </summary>
    static CameraBrain Brain(CameraBlend blend)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.defaultBlend = blend;
        return brain;
    }

    /// <summary>
    /// The position is local: with a parent it is relative to that parent, because SetParent is
    /// told not to keep the world placement. Creation order matters to callers, since a camera
    /// switched on later wins among equal priorities.
    /// </summary>
    static VirtualCamera Shot(string name, int priority, Vector3 position, float fov = 60f, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var cam = go.AddComponent<VirtualCamera>();
        cam.priority = priority;
        cam.fieldOfView = fov;
        return cam;
    }

    [Fact]
    public void The_brain_shows_the_active_camera_of_highest_priority_and_the_last_switched_on_of_equals()
    {
        var brain = Brain(CameraBlend.Cut);
        var look = Shot("LookCamera", 10, new Vector3(1, 0, 0));
        var main = Shot("MainCamera", 100, new Vector3(2, 0, 0));
        var shoe = Shot("ShoeCamera", 10, new Vector3(3, 0, 0));
        Step();
        Assert.Same(main, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(2, 0, 0), brain.transform.position);

        // All three now tie at 10, and ShoeCamera wins because it was created, and so switched on,
        // last.
        main.priority = 10;
        Step();
        Assert.Same(shoe, brain.ActiveVirtualCamera);

        // Switching off and on again makes LookCamera the most recent of the equals without
        // touching its priority.
        look.gameObject.SetActive(false);
        look.gameObject.SetActive(true);
        Step();
        Assert.Same(look, brain.ActiveVirtualCamera);

        // Disabling the component alone takes the camera out of the choice, and ShoeCamera is next
        // because it was switched on after MainCamera.
        look.enabled = false;
        Step();
        Assert.Same(shoe, brain.ActiveVirtualCamera);
    }

    /// <summary>
    /// Weight is the share of the new camera in the view after the given number of eighths.
    /// EaseInOut at t = 0.25 gives 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625, while a cut is at full
    /// weight from the start.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 2, 0.25f)]
    [InlineData(CameraBlendStyle.Linear, 4, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 2, 0.15625f)]
    [InlineData(CameraBlendStyle.EaseInOut, 4, 0.5f)]
    [InlineData(CameraBlendStyle.Cut, 2, 1f)]
    public void A_change_of_camera_blends_position_and_field_of_view_by_the_blend_curve(CameraBlendStyle style, int eighths, float weight)
    {
        var brain = Brain(new CameraBlend(style, 1f));
        Shot("Wide", 10, Vector3.Zero, fov: 60f);
        var close = Shot("Close", 5, new Vector3(0, 0, 8), fov: 20f);
        // Settles on Wide first, so that raising the priority of Close is a real switch with a
        // view to blend from.
        Step();

        // The switch frame starts the 1 s blend; each later frame is an eighth of it.
        close.priority = 50;
        Step();
        Assert.Equal(style != CameraBlendStyle.Cut, brain.IsBlending);
        Step(eighths);

        // With weight 0.25 the view stands at Z = 2 with a field of view of 50; with weight 1 it
        // reaches 8 and 20.
        Assert.Equal(8f * weight, brain.transform.position.Z, 4);
        Assert.Equal(60f - 40f * weight, brain.GetComponent<Camera>()!.fieldOfView, 3);
        Assert.Same(close, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void The_default_blend_can_be_changed_at_run_time_and_a_blend_finishes_on_the_new_camera()
    {
        var brain = Brain(new CameraBlend(CameraBlendStyle.Linear, 0.5f));
        var a = Shot("A", 10, Vector3.Zero);
        var b = Shot("B", 20, new Vector3(4, 0, 0));
        // Five frames cover a switch frame plus four eighths, enough for a 0.5 s blend begun on
        // the first frame to end.
        Step(5);
        Assert.False(brain.IsBlending);

        brain.defaultBlend = CameraBlend.Cut;
        a.priority = 30;
        Step();

        Assert.Equal(Vector3.Zero, brain.transform.position);
        Assert.False(brain.IsBlending);
        // After a cut the old camera must have no part in the view, not even as a blend source.
        Assert.False(brain.IsLive(b));
    }

    [Fact]
    public void A_follow_camera_stands_at_its_target_plus_offset_and_looks_at_its_target()
    {
        var brain = Brain(CameraBlend.Cut);
        var cat = new GameObject("Cat");
        cat.transform.position = new Vector3(2, 0, 5);
        var shot = Shot("Follow", 10, Vector3.Zero);
        shot.follow = cat.transform;
        shot.followOffset = new Vector3(0, 0, -5);
        shot.lookAt = cat.transform;
        Step();

        // The target (2, 0, 5) plus the offset (0, 0, -5) gives (2, 0, 0), which leaves the cat
        // straight ahead along +Z.
        Assert.Equal(new Vector3(2, 0, 0), brain.transform.position);
        Assert.Equal(1f, Vector3.Dot(brain.transform.forward, Vector3.UnitZ), 4);
    }

    [Fact]
    public void A_camera_track_holds_its_shot_with_the_clip_blend_and_gives_the_view_back_with_the_default()
    {
        var brain = Brain(new CameraBlend(CameraBlendStyle.Linear, 1f));
        var root = new GameObject("Episode");
        // Priority 100 against 0 means Shot1 can be shown only if the track overrides the normal
        // choice.
        Shot("Default", 100, Vector3.Zero, parent: root.transform);
        var shot = Shot("Shot1", 0, new Vector3(0, 0, 10), parent: root.transform);
        var player = root.AddComponent<TimelinePlayer>();
        player.playOnAwake = false;
        player.asset = TimelineAsset.FromJson("""
            { "timeline": "ep", "duration": 3, "tracks": [ { "type": "CameraTrack", "name": "Shots", "clips": [
                { "start": 0, "duration": 1, "fields": { "virtualCamera": { "ref": "Shot1" }, "blend": { "style": "Cut" } } } ] } ] }
            """, "ep.json");
        Step();
        // Binds the brain to the camera outputs that have no binding yet; an existing binding is
        // left alone.
        foreach (var output in player.GetOutputs(typeof(CameraBrain)))
            if (player.GetBinding(output.track) == null) player.SetBinding(output.track, brain);

        player.Play();
        Step();
        Assert.Same(shot, brain.ActiveVirtualCamera);
        Assert.Equal(10f, brain.transform.position.Z, 4);

        player.Pause();
        // Ten frames are 1.25 s, longer than the 1 s clip, so the shot would be lost here if the
        // timeline ran on while paused.
        Step(10);
        Assert.Same(shot, brain.ActiveVirtualCamera);
        player.Play();
        // One frame before the pause and seven after it bring the timeline to 1 s, where the clip
        // ends and the default blend starts. Four more frames are half of that 1 s blend, so Z is
        // halfway from 10 to 0.
        Step(7 + 4);

        Assert.Equal("Default", brain.ActiveVirtualCamera!.name);
        Assert.True(brain.IsBlending);
        Assert.Equal(5f, brain.transform.position.Z, 4);
        Assert.Empty(ContentFixture.Errors());
    }

    [Fact]
    public void The_live_storyboard_is_drawn_over_the_view_beneath_the_ui_and_a_screen_texture_has_the_screen_size()
    {
        Screen.SetSize(720, 1280);
        var brain = Brain(new CameraBlend(CameraBlendStyle.Linear, 1f));
        var board = Shot("Board", 10, Vector3.Zero).gameObject.AddComponent<CameraStoryboard>();
        // The 4 by 4 source lends its depth and filter mode; its size must give way to that of the
        // screen.
        var texture = ScreenRenderTexture.Create(new RenderTexture(4, 4, 16) { filterMode = FilterMode.Point });
        board.image = texture;
        board.alpha = 0.5f;
        Step();
        var list = new DrawList();
        // A text command is already in the list, so a storyboard quad that was merely appended
        // would not be found at index 0.
        list.Ui.Add(new UiCommand { Kind = UiCommandKind.Text });

        FramePipeline.Build(list);

        Assert.Equal((720, 1280, 16, FilterMode.Point, "New Render Texture"), (texture.width, texture.height, texture.depth, texture.filterMode, texture.name));
        var quad = list.Ui[0];
        Assert.Equal((UiCommandKind.Quad, 0.5f), (quad.Kind, quad.Color.a));
        Assert.Same(texture, quad.Texture);
        // The quad is measured in 1080 by 1920 units rather than in the 720 by 1280 pixels of the
        // screen, a factor of 1.5 on both axes.
        Assert.Equal(new Rect(0, 0, 1080, 1920), quad.Bounds);
        Assert.Equal(brain.ActiveVirtualCamera, board.GetComponent<VirtualCamera>());
    }
}
