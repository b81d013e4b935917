using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Tests.Window;

/// <summary>An episode of Larkspire's last act in the real window, played by itself (skipped without a display).</summary>
public sealed class LarkspireActWindowTests : WindowTest
{
    [SkippableFact]
    public void The_last_episode_plays_in_the_window_with_everyone_on_the_gallery_and_its_first_line_up()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "larkspire-episode-32.png");
        // A player who has reached the drama's last episode, saved before the game starts.
        string line = EpisodeWindow.PlayToFirstLine(_dir, shot, "Larkspire", "Episode_32", episode =>
        {
            foreach (var figure in new[] { "Liora", "Cael", "Maren", "Wren", "Theo" })
                Assert.True(episode.transform.Find("Cast/" + figure)!.gameObject.activeInHierarchy, figure);
        });
        Assert.StartsWith("The gallery of the lighthouse", line, StringComparison.Ordinal);
        // The night set, its figures and the line: many colours, not one flat fill.
        int colours = EpisodeWindow.Colours(shot);
        Assert.True(colours > 200, $"only {colours} colours in the shot");
    }
}
