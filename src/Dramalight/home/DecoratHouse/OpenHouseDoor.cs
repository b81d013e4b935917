namespace Dramalight;

/// <summary>Swings the house's doors open (bound in authored events).</summary>
public class OpenHouseDoor : MonoBehaviour
{
    public List<Transform> doors = new();

    public void OpenDoor()
    {
        foreach (var door in doors)
            if (door != null) door.localEulerAngles = Vector3.Zero;
    }
}
