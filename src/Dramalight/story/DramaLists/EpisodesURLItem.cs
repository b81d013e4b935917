namespace Dramalight;

/// <summary>A button that opens its link outside the game.</summary>
public class EpisodesURLItem : MonoBehaviour
{
    public string URL = "";

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(ButtonCallback);

    public void ButtonCallback() => Application.OpenURL(URL);
}
