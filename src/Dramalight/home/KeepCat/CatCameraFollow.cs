namespace Dramalight.KeepCat;

/// <summary>
/// Keeps a camera of the room at a fixed offset from the object it follows: it eases toward the
/// offset point at a bounded speed and jumps there when it has fallen too far behind.
/// </summary>
public class CatCameraFollow : MonoBehaviour
{
    public const float MaxSpeed = 10f;
    public const float JumpFactor = 1.5f;

    public Transform? followObject;
    public Vector3 followOffset;
    public float dis;

    protected override void Start()
    {
        if (followObject == null) return;
        transform.position = followObject.position + followOffset;
        dis = Vector3.Distance(transform.position, followObject.position);
    }

    protected override void FixedUpdate()
    {
        if (followObject == null) return;
        var target = followObject.position + followOffset;
        if (Vector3.Distance(transform.position, followObject.position) >= JumpFactor * dis) transform.position = target;
        float step = MaxSpeed * Time.fixedDeltaTime;
        var toTarget = target - transform.position;
        float distance = toTarget.Length();
        transform.position = distance <= step || distance < 1e-6f ? target : transform.position + toTarget / distance * step;
    }
}
