namespace Dramalight;

/// <summary>Asks the device for permission to show notifications, once before the first frame; the answer is not awaited.</summary>
public class NotificationPermission : MonoBehaviour
{
    protected override void Start() => NotificationPermissionService.RequestNotificationPermission();
}
