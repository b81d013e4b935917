/*
 * Turns the heroine with a horizontal drag and eases her back to originalRotation after release.
 * Each frame Update hands the first touch to Turn, which sets isDragging and shouldRotateBack, and
 * then takes one return step if the latter is set.
 */
namespace Dramalight;

public partial class ClothChangingScene
{
    /// <summary>Below this many degrees from rest the heroine snaps back exactly.</summary>
    public const float RestAngle = 0.1f;

    protected override void Update()
    {
        if (roleTransform == null) return;
        if (Input.touchCount > 0) Turn(Input.GetTouch(0));
        if (!shouldRotateBack) return;
        // The clamp stops a long frame from overshooting: at resetSpeed 5, a 0.02 s frame covers a
        // tenth of the remaining turn, and 0.2 s or more covers it all.
        var back = Quaternion.Slerp(roleTransform.rotation, originalRotation, Math.Clamp(resetSpeed * Time.deltaTime, 0f, 1f));
        if (AngleBetween(back, originalRotation) < RestAngle)
        {
            roleTransform.rotation = originalRotation;
            shouldRotateBack = false;
        }
        else roleTransform.rotation = back;
    }

    void Turn(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // A press on a panel is for the panel, not the heroine.
                if (!ManagementTool.IsPointerOverUIObject()) isDragging = true;
                break;
            case TouchPhase.Moved when isDragging:
                // At speed 0.4, a delta of 50 to the right gives -20 degrees about Y.
                float degrees = rotationSpeed * -touch.deltaPosition.X;
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
                roleTransform!.rotation = Quaternion.Normalize(turn * roleTransform.rotation);
                // Dragging again cancels a return in progress, which would otherwise pull against
                // the finger.
                shouldRotateBack = false;
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when isDragging:
                isDragging = false;
                shouldRotateBack = true;
                break;
        }
    }


    /// <summary>The angle in degrees between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the clamp
        // keeps rounding above 1 from making Acos return NaN.
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
