namespace Dramalight;

/// <summary>
/// The driver of one episode, on the root of its template: it knows the player's place in the
/// drama, plays the right timeline group, and ends the episode for the end panel.
/// </summary>
public partial class EpisodeController : MonoBehaviour
{
    /// <summary>The episode's rewards, paid by the end panel.</summary>
    public int star;
    public int cash = 150;

    public string dramaName_GA = "";
    public string level_GA = "";
    public string epName = "";
    public string? epTimeline;
    public int epNumber;
}
