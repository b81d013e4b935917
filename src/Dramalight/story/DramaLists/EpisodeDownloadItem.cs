namespace Dramalight;

/// <summary>A card of another series: a tap on it, centred, opens its link outside the game.</summary>
public class EpisodeDownloadItem : ScrollViewItem
{
    public override void Init() { }

    public override void ClickButton() => Application.OpenURL(epName);

    public override void ItemShow() { }
}
