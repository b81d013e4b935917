/*
 * Plays the fixture story at a fixed 0.05 s a frame until the answer menu is up, saves one
 * screenshot and judges from its pixels whether the text can be read. The canvas rects of the
 * subtitle and the answer's label are taken while the scene is alive, because the picture is
 * examined only after the scene and window are disposed. Contrast then maps each rect onto the
 * picture and returns the spread of brightness inside it.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Fixtures;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The fixture episode in the real window, captured mid-way with a line and the answer menu up (skipped without a display).</summary>
public sealed class FixtureSceneWindowTests : WindowTest
{
    [SkippableFact]
    public void The_fixture_episode_shows_its_subtitle_and_answer_menu_readably()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        string shot = Path.Combine(_dir, "story-fixture.png");
        Rect subtitle, firstAnswer;
        using (var window = new FixedStepWindow(new RaylibPlatform(), 0.05f))
        {
            var loop = new GameLoop(window);
            using var scene = StoryFixtureScene.Open(_dir, loop.RunFrame);
            // Stops after 400 frames, which is 20 seconds of game time; the assertion below tells
            // a timeout from an open menu.
            for (int i = 0; i < 400 && DialogueManager.instance.currentResponses == null; i++) loop.RunFrame();
            Assert.NotNull(DialogueManager.instance.currentResponses);
            loop.Run(10);
            var ui = DialogueManager.dialogueUI!;
            Assert.Equal("So, will you stay for the festival?", ui.subtitlePanel!.subtitleText!.text);
            subtitle = ((RectTransform)ui.subtitlePanel.subtitleText.transform).CanvasRect;
            var answer = EngineObject.FindObjectsOfType<ResponseButton>().Single(b => b.response?.formattedText == "Stay for the festival");
            firstAnswer = ((RectTransform)answer.label!.transform).CanvasRect;
            window.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            Assert.True(Contrast(image, subtitle) > 120, "the subtitle should stand out from its panel");
            Assert.True(Contrast(image, firstAnswer) > 120, "the answer's label should stand out from its button");
        }
        finally { Raylib.UnloadImage(image); }
    }

    // The spread of brightness inside a canvas rect: letters on a plain panel give a wide spread.
    static int Contrast(Raylib_cs.Image image, Rect canvas)
    {
        float scale = image.Width / 1080f;
        // The limits start reversed so that the first sample sets both. A rect with no area leaves
        // them so and gives -255, which fails the check.
        int lo = 255, hi = 0;
        for (float y = canvas.yMin; y < canvas.yMax; y += 3)
            for (float x = canvas.xMin; x < canvas.xMax; x += 3)
            {
                // Canvas y grows upwards while image rows count down from the top, hence the flip.
                // At a scale of 0.5, canvas (200, 300) reads column 100, row 809.
                var c = Raylib.GetImageColor(image, (int)(x * scale), image.Height - 1 - (int)(y * scale));
                int v = (c.R * 30 + c.G * 59 + c.B * 11) / 100;
                lo = Math.Min(lo, v);
                hi = Math.Max(hi, v);
            }
        return hi - lo;
    }
}
