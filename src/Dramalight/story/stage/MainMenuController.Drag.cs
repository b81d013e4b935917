/*
 * Turns the heroine with the first touch and eases her back once it lifts. Drag sets isDragging
 * and shouldRotateBack, and Update runs TurnBack each frame until it clears the latter.
 */
namespace Dramalight;

public partial class MainMenuController
{
    /// <summary>Below this angle (degrees) the turn back snaps to the rest rotation.</summary>
    public const float RestAngle = 0.1f;

    protected override void Update()
    {
        if (roleTransform == null) return;
        if (Input.touchCount > 0) Drag(Input.GetTouch(0));
        if (shouldRotateBack) TurnBack();
    }

    void Drag(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // A drag that starts on a control belongs to the control.
                if (!ManagementTool.IsPointerOverUIObject()) isDragging = true;
                break;
            case TouchPhase.Moved when isDragging:
                // The minus sign turns her against the sign of the finger's movement: at 0.4
                // degrees per pixel, 100 pixels to the right give -40 degrees. Normalising keeps
                // rounding errors from building up over many moves.
                roleTransform!.rotation = Quaternion.Normalize(
                    EulerMath.FromEuler(new Vector3(0, -rotationSpeed * touch.deltaPosition.X, 0)) * roleTransform.rotation);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when isDragging:
                isDragging = false;
                shouldRotateBack = true;
                break;
        }
    }

    void TurnBack()
    {
        var current = roleTransform!.rotation;
        // Each frame covers a share of the angle still left, about 0.083 at speed 5 and 60 frames
        // a second, so the turn slows towards the end and needs the snap below to finish. The
        // clamp stops a long frame from overshooting.
        float t = Math.Clamp(resetSpeed * Time.deltaTime, 0f, 1f);
        var next = Quaternion.Normalize(Quaternion.Slerp(current, originalRotation, t));
        if (AngleBetween(next, originalRotation) < RestAngle)
        {
            roleTransform.rotation = originalRotation;
            shouldRotateBack = false;
        }
        else roleTransform.rotation = next;
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // Abs is needed because q and -q are the same rotation; Min keeps rounding above 1 from
        // making Acos return NaN, which would never pass the RestAngle test.
        float dot = Math.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }
}
