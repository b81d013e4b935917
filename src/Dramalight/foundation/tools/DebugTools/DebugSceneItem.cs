/*
 * Holds what the panel needs for a jump and hands it back on a tap. The panel calls Init once for
 * a new row and Refresh alone for one taken from its pool.
 */
namespace Dramalight;

/// <summary>A row of the debug panel's scene list: an episode key, its number and its timeline group; a tap jumps there.</summary>
public class DebugSceneItem : MonoBehaviour
{
    public DebugPanel? debugPanel;
    public string sceneName = "";
    public string timelineGroupName = "";
    public int number;
    public Text? sceneText;

    public void Init(DebugPanel dp, string sceneName, string timelineGroupName, int number)
    {
        debugPanel = dp;
        sceneText = GetComponentInChildren<Text>(includeInactive: true);
        // Added here and not in Refresh, so a reused row does not answer one tap several times.
        GetComponent<Button>()?.onClick.AddListener(CilckButton);
        Refresh(sceneName, timelineGroupName, number);
    }

    public void Refresh(string sceneName, string timelineGroupName, int number)
    {
        this.sceneName = sceneName;
        this.timelineGroupName = timelineGroupName ?? "";
        this.number = number;
        // The object's name carries the group only when there is one: "A" with group "B" becomes
        // "A B".
        gameObject.name = string.IsNullOrEmpty(this.timelineGroupName) ? sceneName : sceneName + " " + this.timelineGroupName;
        if (sceneText != null)
        {
            var text = sceneName + "  <color=red>" + number.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";
            if (!string.IsNullOrEmpty(this.timelineGroupName)) text += "\n" + this.timelineGroupName;
            sceneText.text = text;
        }
        // Pooled rows were switched off; the panel hides number 0 again after sorting.
        gameObject.SetActive(true);
    }

    public void CilckButton() => debugPanel?.LoadingScene(sceneName, timelineGroupName);
}
