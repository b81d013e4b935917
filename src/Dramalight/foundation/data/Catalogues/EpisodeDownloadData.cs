namespace Dramalight;

/// <summary>A further series shown in the drama panel, with the link it opens.</summary>
[Serializable]
public class EpisodeDownloadData
{
    public Sprite? sprite;
    public string URL = "";
}
