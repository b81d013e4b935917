using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Figures;

namespace Dramalight.Tests.Window;

/// <summary>The supporting cast from their model files in the real window (skipped without a display).</summary>
public sealed class CastWindowTests : WindowTest
{
    [SkippableFact]
    public void The_cast_stands_in_a_row_facing_the_camera()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        string row = Path.Combine(_dir, "cast-row.png");
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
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
                figure.transform.position = new Vector3((i - 2) * 0.5f, 0, 0);
                figures.Add(figure);
            }
            cam.transform.position = new Vector3(0, 1.0f, -8.5f);
            cam.transform.LookAt(new Vector3(0, 0.95f, 0));
            loop.Run(12);
            window.SaveScreenshot(row);
            WindowShots.Keep(row);
            var state = Environment.GetEnvironmentVariable("CAST_STATE");
            if (!string.IsNullOrEmpty(state))
            {
                foreach (var f in figures) f.GetComponent<Animator>()!.Play(state);
                loop.Run(int.Parse(Environment.GetEnvironmentVariable("CAST_FRAMES") ?? "20"));
                var posed = Path.Combine(_dir, "cast-state.png");
                window.SaveScreenshot(posed);
                WindowShots.Keep(posed);
            }
            if (Environment.GetEnvironmentVariable("CAST_CLOSE") == "all")
                for (int i = 0; i < figures.Count; i++)
                {
                    var head = figures[i].GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == "Head");
                    cam.fieldOfView = 20;
                    cam.transform.position = head.position + new Vector3(-0.15f, 0.1f, -1.1f);
                    cam.transform.LookAt(head.position + new Vector3(0, 0.08f, 0));
                    loop.Run(2);
                    var face = Path.Combine(_dir, $"cast-face-{CastFigures.Names[i]}.png");
                    window.SaveScreenshot(face);
                    WindowShots.Keep(face);
                }
        }
    }
}
