/*
 * Lines up the cast figures before a camera and takes pictures for a person to judge: one of the
 * whole row, then one close-up of each head. It asserts nothing about the pictures, so it fails
 * only when a step throws. The environment variables CAST_STATE and CAST_FRAMES choose the
 * animation state and how many frames run before the first picture.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Figures;

namespace Dramalight.Tests.Window;

public sealed class TmpLookTests : WindowTest
{
    [SkippableFact]
    public void Look()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        using var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f);
        var loop = new GameLoop(window);
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.fieldOfView = 30;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.80f, 0.76f, 0.86f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(35, 20, 0);
        sun.color = new Color(1f, 0.96f, 0.9f);
        sun.intensity = 0.75f;
        var figures = new List<GameObject>();
        for (int i = 0; i < CastFigures.Names.Length; i++)
        {
            var figure = CastFigures.Place(CastFigures.Names[i], loop.RunFrame);
            // Spaces the figures 0.62 apart with index 2 at the centre: index 0 stands at x =
            // -1.24, index 3 at 0.62.
            figure.transform.position = new Vector3((i - 2) * 0.62f, 0, 0);
            figures.Add(figure);
        }
        cam.transform.position = new Vector3(0, 1.0f, -9.5f);
        cam.transform.LookAt(new Vector3(0, 0.95f, 0));
        var state = Environment.GetEnvironmentVariable("CAST_STATE");
        if (!string.IsNullOrEmpty(state)) foreach (var f in figures) f.GetComponent<Animator>()!.Play(state);
        // Only an unset variable falls back to 12; text that is not a whole number makes int.Parse
        // throw.
        loop.Run(int.Parse(Environment.GetEnvironmentVariable("CAST_FRAMES") ?? "12"));
        window.SaveScreenshot(Path.Combine(_dir, "look-row.png"));
        WindowShots.Keep(Path.Combine(_dir, "look-row.png"));
        for (int i = 0; i < figures.Count; i++)
        {
            // Single throws unless the figure has exactly one transform named Head.
            var head = figures[i].GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == "Head");
            cam.fieldOfView = 20;
            cam.transform.position = head.position + new Vector3(-0.25f, 0.1f, -1.1f);
            cam.transform.LookAt(head.position + new Vector3(0, 0.08f, 0));
            // One more frame must run after the camera moves, or the screenshot would still show
            // the previous view.
            loop.Run(1);
            var face = Path.Combine(_dir, $"look-face-{i}.png");
            window.SaveScreenshot(face);
            WindowShots.Keep(face);
        }
    }
}
