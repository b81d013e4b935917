using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Content;

namespace Dramalight.Tests.Window;

/// <summary>Duskwend's first episode in the real window, played by itself (skipped without a display).</summary>
public sealed class DuskwendWindowTests : WindowTest
{
    [SkippableFact]
    public void The_first_episode_plays_in_the_window_on_the_square_at_dusk_with_its_figures_and_first_line()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "duskwend-episode-01.png");
        // A player whose current drama is Duskwend, saved before the game starts.
        string line = EpisodeWindow.PlayToFirstLine(_dir, shot, DuskwendContent.Drama, "Episode_01", episode =>
        {
            foreach (var figure in DuskwendContent.Cast)
                Assert.True(episode.transform.Find("Cast/" + figure)!.gameObject.activeInHierarchy, figure);
        });
        Assert.StartsWith("The bus left Mira", line, StringComparison.Ordinal);
        // The dusk set, its four figures and the line: many colours, not one flat fill.
        int colours = EpisodeWindow.Colours(shot);
        Assert.True(colours > 200, $"only {colours} colours in the shot");
    }
}
