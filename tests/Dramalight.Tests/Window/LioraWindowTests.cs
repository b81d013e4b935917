using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Figures;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Dramalight.Tests.Window;

/// <summary>The heroine's figure from its model file in the real window, whole and close (skipped without a display).</summary>
public sealed class LioraWindowTests : WindowTest
{
    static readonly Color Backdrop = new(0.80f, 0.76f, 0.86f);

    [SkippableFact]
    public void Liora_stands_lit_and_smooth_in_the_window()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        string whole = Path.Combine(_dir, "liora-whole.png"), face = Path.Combine(_dir, "liora-face.png"), look = Path.Combine(_dir, "liora-look.png");
        Vector2 headOnScreen, aboveOnScreen, shortsOnScreen;
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
            var loop = new GameLoop(window);
            var liora = LioraFigure.Place(loop.RunFrame);
            var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.fieldOfView = 30;
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Backdrop;
            cam.transform.position = new Vector3(0.25f, 1.05f, 3.5f);
            cam.transform.LookAt(new Vector3(0, 0.87f, 0));
            var sun = new GameObject("Sun").AddComponent<Light>();
            sun.transform.eulerAngles = new Vector3(35, 160, 0);
            sun.color = new Color(1f, 0.96f, 0.9f);
            sun.intensity = 0.75f;
            loop.Run(12);
            var head = liora.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == "Head");
            headOnScreen = ToVector2(cam.WorldToScreenPoint(head.position + new Vector3(0, 0.1f, 0.08f)));
            aboveOnScreen = ToVector2(cam.WorldToScreenPoint(new Vector3(0.1f, 1.76f, 0)));
            shortsOnScreen = ToVector2(cam.WorldToScreenPoint(new Vector3(0.05f, 0.86f, 0.1f)));
            window.SaveScreenshot(whole);
            WindowShots.Keep(whole);

            cam.fieldOfView = 20;
            cam.transform.position = head.position + new Vector3(0.12f, 0.12f, 0.75f);
            cam.transform.LookAt(head.position + new Vector3(0, 0.1f, 0));
            loop.Run(2);
            window.SaveScreenshot(face);
            WindowShots.Keep(face);

            // Mid-way through a look aside: head, eyes and hair turn together.
            cam.fieldOfView = 24;
            cam.transform.position = new Vector3(0.3f, 1.5f, 1.6f);
            cam.transform.LookAt(new Vector3(0, 1.4f, 0));
            liora.GetComponent<Animator>()!.Play("Look");
            loop.Run(22);
            window.SaveScreenshot(look);
            WindowShots.Keep(look);
        }

        var image = Raylib.LoadImage(whole);
        try
        {
            RlColor At(Vector2 screen) => Raylib.GetImageColor(image, (int)screen.X, image.Height - 1 - (int)screen.Y);
            var skin = At(headOnScreen);
            Assert.True(skin.R > skin.B + 40 && skin.R > 150, $"the face should show warm skin, not {skin.R},{skin.G},{skin.B}");
            var above = At(aboveOnScreen);
            Assert.True(Math.Abs(above.R - 204) < 12 && Math.Abs(above.B - 219) < 12, $"above her head at {aboveOnScreen} should be the backdrop, not {above.R},{above.G},{above.B}");
            var shorts = At(shortsOnScreen);
            Assert.True(shorts.B > shorts.R + 30, $"the shorts should be blue, not {shorts.R},{shorts.G},{shorts.B}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
