/*
 * Ties a button to one drama: the owning list panel calls Init, and a click then hands dramaName
 * back to that panel.
 */
namespace Dramalight;

/// <summary>A drama button of the drama list.</summary>
public class EpisodesItem : MonoBehaviour
{
    public string dramaName = "";
    public Slider? episodeSlider;
    public Text? episodeSliderText;
    public EpisodesListPanel? episodesListPanel;

    public void Init(EpisodesListPanel panel)
    {
        episodesListPanel = panel;
        var button = GetComponent<Button>();
        if (button == null) return;
        // Listeners add up, so a second Init would make one click choose twice.
        button.onClick.AddListener(panel.ClickButton);
        button.onClick.AddListener(SelectButton);
    }

    public void SelectButton() => episodesListPanel?.SelectEpisodeButton(dramaName);

    public void Show() { }
}
