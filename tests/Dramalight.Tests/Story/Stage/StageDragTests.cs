/*
 * Drives the booted main-menu stage through simulated pointer input, and a bare stage controller
 * through its camera event. The drag test reaches the hub, waits until the makeover cards have
 * settled, then compares the heroine's rotation with the stage's stored rest rotation during and
 * after a drag. The camera test boots no game: it builds a controller with four cameras and reads
 * their priorities, where 100 marks the live one and 10 the others.
 */
using Dramalight.ChangeClothes;
using Dramalight.TestKit;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Story.Stage;

/// <summary>Turning the heroine by a drag on the stage, and the stage's cameras.</summary>
public sealed class StageDragTests
{
    // Over the stage above the cards, where no control lies.
    static readonly Vector2 Free = new(540, 1400);

    /// <summary>
    /// Runs one frame after placing the pointer, so each call is a separate input step the stage
    /// can react to.
    /// </summary>
    static void Press(Harness h, Vector2 at, bool down)
    {
        h.PointerAt(at, down);
        h.Frames(1);
    }

    [Theory]
    [InlineData(150f, false)]
    [InlineData(-320f, false)]
    [InlineData(200f, true)]
    public void A_drag_turns_her_by_its_width_and_once_released_she_turns_back_smoothly_to_exactly_her_rest(float width, bool onControl)
    {
        using var h = GameHarness.Boot(nameof(A_drag_turns_her_by_its_width_and_once_released_she_turns_back_smoothly_to_exactly_her_rest) + width + onControl);
        var (driver, stage) = StageRun.ToHub(h);
        var cards = MakeoverTests.UntilCards(driver);
        var her = stage.roleTransform!;
        Assert.Equal(stage.originalRotation, her.rotation);

        // A drag from a card belongs to the card; it must not turn her (nor choose the card: it ends elsewhere).
        var start = onControl ? ((RectTransform)cards.acneCard!.transform).CanvasRect.center : Free;
        // The drag is purely horizontal and made in five equal steps; for a width of 150 the
        // pointer moves 30 canvas units a frame. The last step lands on the end point, so
        // releasing there adds no further turn.
        var end = start + new Vector2(width, 0);
        Press(h, start, true);
        for (int i = 1; i <= 5; i++) Press(h, start + (end - start) * (i / 5f), true);
        // The turn is measured in screen pixels while the points are in canvas units, so the width
        // is converted before comparing.
        float pixels = CanvasViewport.CanvasToScreen(end).X - CanvasViewport.CanvasToScreen(start).X;
        if (onControl)
        {
            Press(h, end, false);
            h.Frames(30);
            Assert.Equal(stage.originalRotation, her.rotation);
            Assert.False(stage.isDragging || stage.shouldRotateBack);
            Assert.True(DataManager._playerData.makeupSculpt.isAcne);
            return;
        }
        Assert.True(stage.isDragging);
        // Turned about the vertical by 0.4 degree a pixel, the way the drag went.
        float turned = MainMenuController.AngleBetween(her.rotation, stage.originalRotation);
        Assert.Equal(MathF.Abs(pixels) * stage.rotationSpeed, turned, 1);
        // The difference of two Euler angles may wrap, so only the sign of its sine is used: 350
        // degrees counts as a turn of -10.
        var yaw = EulerMath.ToEuler(her.rotation).Y - EulerMath.ToEuler(stage.originalRotation).Y;
        Assert.True(MathF.Sign(MathF.Sin(yaw * MathF.PI / 180f)) == -MathF.Sign(pixels), $"turned {yaw} for a drag of {pixels} px");
        Assert.Equal(0f, Vector3.Cross(her.up, Vector3.UnitY).Length(), 3);

        Press(h, end, false);
        Assert.False(stage.isDragging);
        Assert.True(stage.shouldRotateBack);
        float last = turned;
        int frames = 0;
        // Each frame must bring her strictly closer to rest, or exactly onto it; the cap of 300
        // frames keeps a turn that stalls from looping forever.
        while (stage.shouldRotateBack)
        {
            Assert.True(++frames < 300, "she never came back to rest");
            h.Frames(1);
            float now = MainMenuController.AngleBetween(her.rotation, stage.originalRotation);
            Assert.True(now < last || now == 0f, $"the turn back went from {last} to {now} degrees");
            last = now;
        }
        Assert.True(frames > 5, $"back in {frames} frames: not a smooth turn");
        // Exactly the rest rotation, not merely close to it.
        Assert.Equal(stage.originalRotation, her.rotation);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, -1)]
    [InlineData(-1, -1)]
    public void A_camera_request_makes_that_camera_live_and_one_out_of_range_leaves_all_at_rest(int request, int live)
    {
        using var h = Harness.Start(nameof(A_camera_request_makes_that_camera_live_and_one_out_of_range_leaves_all_at_rest) + request);
        var root = new GameObject("Stage");
        // The root stays inactive while the controller is added and given its cameras, so they are
        // already set when it is activated.
        root.SetActive(false);
        var stage = root.AddComponent<MainMenuController>();
        var cameras = Enumerable.Range(0, 4).Select(i => new GameObject($"Camera {i}").AddComponent<VirtualCamera>()).ToArray();
        (stage.LookCamera, stage.MainCamera, stage.MakeupCamera, stage.ShoeCamera) = (cameras[0], cameras[1], cameras[2], cameras[3]);
        root.SetActive(true);
        // At creation the main view is live.
        Assert.Equal(new[] { 10, 100, 10, 10 }, cameras.Select(c => c.priority));
        // The cast to the enum checks no range, so 4 and -1 reach the handler as they are.
        ChangeClothesEvent.RefreshCameraEvent!((RefreshCameraType)request);
        // A live index of -1 matches no camera, so 10 is expected of all four, including the main
        // one that began at 100.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == live ? 100 : 10), cameras.Select(c => c.priority));
        EngineObject.DestroyImmediate(root);
        // Its handlers leave the bus with it.
        Assert.Null(ChangeClothesEvent.RefreshCameraEvent);
        Assert.Null(ChangeClothesEvent.ExitEvent);
    }
}
