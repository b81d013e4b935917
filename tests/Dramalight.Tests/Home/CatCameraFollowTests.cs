/*
 * Checks the camera that follows the cat, using a fixed frame of 0.02 s so that its position after
 * a given number of frames can be worked out exactly.
 */
using Dramalight.KeepCat;
using Dramalight.TestKit;

namespace Dramalight.Tests.Home;

public class CatCameraFollowTests
{
    [Fact]
    public void The_camera_keeps_its_offset_easing_at_ten_units_a_second_and_jumps_when_left_far_behind()
    {
        using var h = Harness.Start(nameof(The_camera_keeps_its_offset_easing_at_ten_units_a_second_and_jumps_when_left_far_behind), frameStep: 0.02f);
        var cat = new GameObject("Cat");
        var follow = new GameObject("Camera").AddComponent<CatCameraFollow>();
        follow.followObject = cat.transform;
        follow.followOffset = new Vector3(0, 1, -2);
        // The first frame puts the camera on the offset and sets dis to the offset's length: the
        // root of 0 + 1 + 4, about 2.236.
        h.Frames(1);
        Assert.Equal(new Vector3(0, 1, -2), follow.transform.position);
        Assert.Equal(MathF.Sqrt(5), follow.dis, 4);

        // A step of 0.5 (under 1.5 × the distance): 0.2 units per 0.02 s step.
        cat.transform.position = new Vector3(0.5f, 0, 0);
        h.Frames(1);
        Assert.Equal(0.2f, follow.transform.position.X, 3);
        // Two more steps would reach 0.6, but the camera stops on its target at 0.5 and does not
        // overshoot.
        h.Frames(2);
        Assert.Equal(0.5f, follow.transform.position.X, 3);

        // Far behind: straight onto the offset point.
        cat.transform.position = new Vector3(20, 0, 0);
        // 20 units is far beyond 1.5 × 2.236, about 3.35, so no easing takes place.
        h.Frames(1);
        Assert.Equal(new Vector3(20, 1, -2), follow.transform.position);
    }
}
