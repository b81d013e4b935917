/*
 * Covers two things: the title scene as the harness boots it from content, and the command line as
 * GameOptions.Parse reads it. The scene tests boot with Title as first scene, run frames until it
 * is active, then read its texts and the last drawn frame. The option tests need no harness: Parse
 * returns options with a null error, or null options with a text to show. Help comes back the
 * second way, like a refusal.
 */
using Dramalight.Tests.Support;

namespace Dramalight.Tests.App;

/// <summary>The title scene, booted headless from its content.</summary>
public sealed class TitleSceneTests
{
    /// <summary>
    /// Names the scene both to boot and to wait for, so the two cannot drift apart.
    /// </summary>
    const string Title = "Title";

    [Fact]
    public void The_game_boots_into_the_title_scene_from_content()
    {
        using var h = GameHarness.Boot(nameof(The_game_boots_into_the_title_scene_from_content), firstScene: Title);
        Assert.True(h.RunUntil(() => SceneManager.GetActiveScene().name == Title, 10));
        // The texts and LastFrame are read only after further frames have run with the scene
        // active.
        h.Frames(2);

        Assert.Equal("Dramalight", h.Find("Canvas/Title").GetComponent<Text>()!.text);
        Assert.Equal("Tap to start", h.Find("Canvas/Start/Label").GetComponent<Text>()!.text);
        Assert.NotNull(Camera.main);

        // What the frame draws: the set through one camera, then the title and its buttons.
        var frame = h.LastFrame;
        var pass = Assert.Single(frame.Passes);
        // A floor, not an exact count, so meshes can be added to or taken from the set without
        // breaking the test.
        Assert.True(pass.Meshes.Count > 20, $"only {pass.Meshes.Count} meshes drawn");
        // A text command is split into runs, so the title is looked for in each run rather than in
        // the command as a whole.
        Assert.Contains(frame.Ui, c => c.Kind == UiCommandKind.Text && c.Text!.Runs.Any(r => r.Text.Contains("Dramalight")));
        Assert.Contains(frame.Ui, c => c.Kind == UiCommandKind.Sliced);
        Assert.Empty(h.Errors);
        // Booting to the title is enough to create the store file; nothing is played or saved by
        // hand here.
        Assert.True(File.Exists(Path.Combine(h.DataDir, GameApp.StoreFileName)));
    }

    [Fact]
    public void The_tagline_follows_the_language()
    {
        using var h = GameHarness.Boot(nameof(The_tagline_follows_the_language), firstScene: Title);
        h.RunUntil(() => SceneManager.GetActiveScene().name == Title, 10);
        h.Frames(1);
        // Set while the scene is already up, so the tagline must change on a living object; the
        // frame that follows gives it the chance to do so.
        Dramalight.Engine.Localization.LocalizationManager.CurrentLanguage = "Russian";
        h.Frames(1);
        Assert.Equal("Каждый выбор пишет следующую серию.", h.Find("Canvas/Tagline").GetComponent<Text>()!.text);
    }

    /// <summary>
    /// A missing value and a value out of range share one message for --frames, while
    /// --device-language with no value gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of at least 1")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--device-language" }, "--device-language needs a value")]
    public void Bad_options_are_refused_with_a_message(string[] args, string message)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_describes_each_option(string flag)
    {
        // The valid --frames 5 stands before the flag, yet no options come back: help wins over
        // what was already read, and its text arrives through the error.
        Assert.Null(GameOptions.Parse(new[] { "--frames", "5", flag }, out var error));
        Assert.Equal(GameOptions.Help, error);
        var lines = error!.Split('\n');
        Assert.StartsWith(GameOptions.Usage, lines[0], StringComparison.Ordinal);
        foreach (var option in new[] { "--data-dir DIR", "--headless", "--frames N", "--screenshot FILE.png", "--link URL", "--device-language NAME",
                     "--device-memory-mb N", "--device-reachability KIND", "--device-type KIND", "--device-dpi N", "--help, -h" })
        {
            // Exactly one line may begin with the option, after its indent. It must then be over
            // ten characters longer than the option itself: for --headless, 10 characters long,
            // the trimmed line needs at least 21.
            var line = Assert.Single(lines, l => l.TrimStart().StartsWith(option, StringComparison.Ordinal));
            Assert.True(line.Trim().Length > option.Length + 10, $"'{option}' is not described: {line}");
        }
        Assert.Contains("code (ru, th, vi, en", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Good_options_are_read()
    {
        var o = GameOptions.Parse(new[] { "--data-dir", "d", "--headless", "--frames", "5", "--screenshot", "s.png", "--link", "https://x.test/a", "--device-language", "Thai" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        // A relative folder is resolved against the current directory, so the expected value is
        // built the same way.
        Assert.Equal(Path.GetFullPath("d"), o!.DataDir);
        Assert.True(o.Headless);
        Assert.Equal(5, o.Frames);
        Assert.EndsWith("s.png", o.Screenshot);
        Assert.Equal("https://x.test/a", o.Link);
        // Device options are not interpreted here but kept as a flat list, the name followed by
        // its value.
        Assert.Equal(new[] { "--device-language", "Thai" }, o.DeviceArgs);
    }
}
