namespace Dramalight.Tests.Content;

/// <summary>
/// Stands in for the episode controller on an episode's root: it takes the operations the episode's
/// timeline markers call and writes them down, so a test sees what the content asks for and when.
/// </summary>
internal sealed class EpisodeStandIn : MonoBehaviour
{
    public readonly List<string> calls = new();
    public AudioClip? music;
    /// <summary>The end operation and its argument, once called.</summary>
    public (string Operation, string Argument)? end;

    public void AudioFadeIn(AudioClip clip)
    {
        calls.Add($"AudioFadeIn({clip?.name})");
        music = clip;
    }

    public void AudioFadeOutIn(AudioClip clip)
    {
        calls.Add($"AudioFadeOutIn({clip?.name})");
        music = clip;
    }

    public void AudioFadeOut() => calls.Add("AudioFadeOut()");

    /// <summary>A dress-up break: the player dresses at once and the timeline after it plays.</summary>
    public void OpenClothChanging(TimelinePlayer nextTimeline)
    {
        calls.Add($"OpenClothChanging({nextTimeline.name})");
        nextTimeline.gameObject.SetActive(true);
        nextTimeline.Play();
    }

    public void LoadingNextEpisode(string branch) => End(nameof(LoadingNextEpisode), branch);

    public void LoadingNextEpisodeScene(int branch) => End(nameof(LoadingNextEpisodeScene), branch.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The last episode's end: the game-end panel, where the player chooses what follows.</summary>
    public void GameTheEnd() => End(nameof(GameTheEnd), "");

    void End(string operation, string argument)
    {
        calls.Add($"{operation}({argument})");
        end ??= (operation, argument);
    }
}
