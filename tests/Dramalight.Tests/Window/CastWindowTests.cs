/*
 * Stages one episode's timeline without the rest of the game and photographs three of its moments.
 * The set prefabs and the episode template load together, the template is stripped of its game
 * components, and its first timeline group then drives a camera made here. Bone positions are
 * projected to the screen at the talk shot, while the scene still stands as photographed. Once the
 * window has closed, those points are checked for the height of the wave and the colour of the
 * face; the wide and close shots are only kept.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Content;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The supporting cast in a real episode's set, shots and light, in the window (skipped without a display).</summary>
public sealed class CastWindowTests : WindowTest
{
    const string Key = "Episode_03";

    [SkippableFact]
    public void At_the_Salt_Cup_Wren_and_Theo_stand_with_Liora_in_the_episodes_shots_and_Theo_waves()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        TypeRegistry.Register(typeof(GameApp).Assembly);
        string wide = Path.Combine(_dir, "cast-episode-wide.png"), talk = Path.Combine(_dir, "cast-episode-talk.png"), close = Path.Combine(_dir, "cast-episode-close.png");
        Vector2 wrenHead, theoHand, theoShoulder;
        // Each frame advances a fixed 1/30 second, so the frame counts below are exact timeline
        // times, however fast the machine draws.
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
            var loop = new GameLoop(window);
            var brain = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            var cam = brain.AddComponent<Camera>();
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = new Color(0.12f, 0.07f, 0.21f);
            var blend = brain.AddComponent<CameraBrain>();
            // The template's address goes last: below, handles[^1] is taken as the template and
            // SkipLast(1) as the sets, so a new address belongs before it.
            var addresses = LarkspireContent.Node(Key).sceneData.dependPrefabs.Select(LarkspireContent.SceneAddress).Append(LarkspireContent.TemplateAddress(Key)).ToList();
            var handles = addresses.Select(Addressables.LoadAssetAsync<GameObject>).ToList();
            Assert.True(loop.RunUntil(() => handles.All(x => x.IsDone), 30), "the episode's templates did not arrive");
            Assert.All(handles, x => Assert.True(x.Status == AsyncOperationStatus.Succeeded, x.Error));
            foreach (var set in handles.SkipLast(1)) EngineObject.Instantiate(set.Result!);
            // The episode's own controllers need the whole game; its timeline and figures play alone here.
            var template = handles[^1].Result!;
            // The components are removed from the loaded template itself, before it is
            // instantiated, so the copy never holds them. DestroyImmediate is needed because the
            // copy is made in this same frame.
            foreach (var component in template.GetComponents<Component>())
                if (LarkspireGameTypes.Components.Contains(component.GetType().Name)) EngineObject.DestroyImmediate(component);
            var episode = EngineObject.Instantiate(template);
            var group = episode.transform.Find(LarkspireContent.ControllerOf(Key).Groups[0])!.GetComponent<TimelinePlayer>()!;
            // Caption and conversation tracks are muted, which leaves the group's other tracks to
            // play.
            foreach (var track in group.asset!.tracks)
                if (track.GetType().Name is LarkspireGameTypes.CaptionTrack or "ConversationTrack") track.muted = true;
            // The camera outputs must be bound to the brain made here before Play, or the
            // episode's shots would not reach this camera.
            foreach (var output in group.GetOutputs(typeof(CameraBrain))) group.SetBinding(output.track, blend);
            group.Play();

            // The wide shot at four seconds: Wren at the counter, Liora and Theo by the door.
            loop.Run(120);
            window.SaveScreenshot(wide);
            WindowShots.Keep(wide);

            // The talk shot, mid-way through Theo's wave.
            loop.Run(195);
            // 120 + 195 = 315 frames at 1/30 second puts this shot 10.5 seconds into the timeline.
            window.SaveScreenshot(talk);
            WindowShots.Keep(talk);
            // The point is raised 0.08 above the head bone's origin, so that the pixel read later
            // falls on the face.
            wrenHead = OnScreen(cam, Bone(episode, "Cast/Wren", "Head").position + new Vector3(0, 0.08f, 0));
            theoHand = OnScreen(cam, Bone(episode, "Cast/Theo", "Hand.R").position);
            theoShoulder = OnScreen(cam, Bone(episode, "Cast/Theo", "UpperArm.R").position);

            // The closest shot the conversation cuts to: Theo's face, once the timeline lets the cameras' priorities choose.
            foreach (var output in group.GetOutputs(typeof(CameraBrain))) group.SetBinding(output.track, null);
            episode.transform.Find("Cameras/Close Theo")!.gameObject.SetActive(true);
            loop.Run(45);
            window.SaveScreenshot(close);
            WindowShots.Keep(close);
        }

        // These are screen points with Y running upward, so the raised hand has the larger Y; 40
        // pixels is the least gap accepted.
        Assert.True(theoHand.Y > theoShoulder.Y + 40, $"Theo's waving hand at {theoHand} should be well above his shoulder at {theoShoulder}");
        var image = Raylib.LoadImage(talk);
        try
        {
            // The row is flipped because image rows count from the top. Red must lead blue by more
            // than 30: 200 against 150 passes, an even grey does not.
            var skin = Raylib.GetImageColor(image, (int)wrenHead.X, image.Height - 1 - (int)wrenHead.Y);
            Assert.True(skin.R > skin.B + 30, $"Wren's face at {wrenHead} should show warm skin, not {skin.R},{skin.G},{skin.B}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Single makes a missing or doubled bone name under the figure throw, rather than letting the
    /// test measure the wrong joint.
    /// </summary>
    static Transform Bone(GameObject episode, string figure, string bone) =>
        episode.transform.Find(figure)!.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == bone);

    static Vector2 OnScreen(Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
