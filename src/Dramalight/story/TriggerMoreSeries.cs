namespace Dramalight;

/// <summary>Placed in the content of the story's last episode: its GameTheEnd (bound to a signal) opens the game-end panel.</summary>
public class TriggerMoreSeries : MonoBehaviour
{
    public void GameTheEnd() => UIManager.Open(PanelName.GameEndPanel);
}
