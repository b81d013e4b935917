/*
 * Dresses the figure, photographs her from several cameras and checks chosen pixels for skin,
 * clothes, makeup and hair colour. Each point to check is projected to the screen while its camera
 * is in place and kept in a local, because the pictures are read only after the window has closed.
 * A point therefore holds only for pictures taken with that same camera and pose. Read hands out a
 * pixel reader for one picture, and Leans decides which of two colours a hair pixel is closer to
 * in hue.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Figures;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Dramalight.Tests.Window;

/// <summary>The heroine's figure from its model files in the real window: dressed whole, her face bare and made up, two hair colours (skipped without a display).</summary>
public sealed class LioraWindowTests : WindowTest
{
    /// <summary>
    /// In bytes this is about (204, 194, 219); the check above her head compares with the 204 and
    /// 219, so change them together.
    /// </summary>
    static readonly Color Backdrop = new(0.80f, 0.76f, 0.86f);
    static readonly string[] Outfit = ["Body_Tops_1", "Body_Under_1", "Clothes_Tops_05", "Clothes_Unders_06", "Shoe_06"];

    [SkippableFact]
    public void Liora_stands_dressed_lit_and_smooth_and_her_face_and_hair_take_their_colours()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
        string Shot(string name) => Path.Combine(_dir, $"liora-{name}.png");
        Vector2 headOnScreen, aboveOnScreen, shortsOnScreen, lipsOnScreen, browOnScreen, crownOnScreen, endsOnScreen;
        using (var window = new FixedStepWindow(new RaylibPlatform(), 1f / 30f))
        {
            var loop = new GameLoop(window);
            var liora = LioraFigure.Place(loop.RunFrame);
            // The body variants of her outfit stand in for the bare halves the model comes with.
            foreach (var half in new[] { "Liora_Body_Upper", "Liora_Body_Lower" }) LioraFigure.Armature(liora).Find(half)!.gameObject.SetActive(false);
            foreach (var piece in Outfit) LioraFigure.Wear(liora, piece, loop.RunFrame);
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
            // Single fails the test unless exactly one transform has this name.
            var head = liora.GetComponentsInChildren<Transform>().Single(t => t.gameObject.name == "Head");
            // The offset moves the point from the head's joint up and forward, onto the face.
            headOnScreen = ToVector2(cam.WorldToScreenPoint(head.position + new Vector3(0, 0.1f, 0.08f)));
            aboveOnScreen = ToVector2(cam.WorldToScreenPoint(new Vector3(0.1f, 1.76f, 0)));
            shortsOnScreen = ToVector2(cam.WorldToScreenPoint(new Vector3(0.05f, 0.86f, 0.1f)));
            window.SaveScreenshot(Shot("whole"));

            // Her face close, held still: bare, then made up (brows, eye shadow, blush, lips) with the makeup layer on.
            liora.GetComponent<Animator>()!.speed = 0;
            cam.fieldOfView = 20;
            cam.transform.position = new Vector3(0.08f, 1.6f, 0.62f);
            cam.transform.LookAt(new Vector3(0, 1.575f, 0));
            // The front of the face where the mouth and a brow are, read off the head's own vertices.
            // She breathes, so the place is taken from the head as it is posed for this frame.
            var headRenderer = LioraFigure.Armature(liora).Find("Liora_Head")!.GetComponent<SkinnedMeshRenderer>()!;
            var headMesh = headRenderer.sharedMesh!;
            var list = new DrawList();
            // Building a draw list by hand gives access to the meshes as posed for this frame; the
            // head's is found by its material.
            SceneRenderer.Build(list);
            var posed = list.Passes[0].Meshes.First(m => ReferenceEquals(m.Material, headRenderer.sharedMaterial)).Mesh;
            // Searches the unposed mesh for vertices within 0.004 of x and 0.003 of y, takes the
            // one furthest forward, and returns the posed vertex of the same index. Both meshes
            // must therefore keep the same vertex order. If no vertex is that close, MaxBy throws,
            // so new coordinates must lie on the face.
            Vector3 Front(float x, float y) => posed.vertices[Enumerable.Range(0, headMesh.vertexCount)
                .Where(i => MathF.Abs(headMesh.vertices[i].X - x) < 0.004f && MathF.Abs(headMesh.vertices[i].Y - y) < 0.003f).MaxBy(i => headMesh.vertices[i].Z)];
            lipsOnScreen = ToVector2(cam.WorldToScreenPoint(Front(0.003f, 1.533f)));
            browOnScreen = ToVector2(cam.WorldToScreenPoint(Front(0.036f, 1.611f)));
            loop.Run(2);
            window.SaveScreenshot(Shot("face-bare"));
            var face = LioraFigure.Armature(liora).Find("Liora_Head")!.GetComponent<SkinnedMeshRenderer>()!.sharedMaterial!;
            // The switch and the colours are set on the material itself, after the bare picture
            // has been saved, and show from the next frames on.
            face.SetFloat("_switch", 1f);
            face.SetColor("_meimao_Color", new Color(0.22f, 0.13f, 0.10f));
            face.SetColor("_yanying_Color", new Color(0.55f, 0.32f, 0.55f));
            face.SetColor("_saihong_Color", new Color(0.95f, 0.45f, 0.52f));
            face.SetColor("_zui_color", new Color(0.78f, 0.08f, 0.16f));
            loop.Run(2);
            window.SaveScreenshot(Shot("face-made-up"));

            // Two hair colours, crown to ends, from a three-quarter view.
            var hair = LioraFigure.Armature(liora).Find("Liora_Hair")!.GetComponent<SkinnedMeshRenderer>()!.sharedMaterial!;
            cam.fieldOfView = 24;
            cam.transform.position = new Vector3(0.55f, 1.68f, 0.9f);
            cam.transform.LookAt(new Vector3(0, 1.56f, 0));
            // Crown and ends are fixed world points, projected once for both hair colours, as the
            // camera does not move inside the loop below.
            crownOnScreen = ToVector2(cam.WorldToScreenPoint(new Vector3(0.02f, 1.695f, 0.0f)));
            endsOnScreen = ToVector2(cam.WorldToScreenPoint(new Vector3(0.115f, 1.43f, 0.0f)));
            foreach (var (name, top, bottom) in HairColours)
            {
                hair.SetColor("_TOPColor", top);
                hair.SetColor("_BottomColor", bottom);
                loop.Run(2);
                window.SaveScreenshot(Shot($"hair-{name}"));
            }

            // Mid-way through a look aside: head, eyes, hair and clothes turn together.
            cam.fieldOfView = 24;
            cam.transform.position = new Vector3(0.3f, 1.5f, 1.6f);
            cam.transform.LookAt(new Vector3(0, 1.4f, 0));
            // The speed was set to 0 for the close-ups; without this the look would stay on its
            // first frame.
            liora.GetComponent<Animator>()!.speed = 1;
            liora.GetComponent<Animator>()!.Play("Look");
            // 22 frames of 1/30 s put the animation about 0.73 s in.
            loop.Run(22);
            window.SaveScreenshot(Shot("look"));
        }
        foreach (var name in new[] { "whole", "face-bare", "face-made-up", "hair-honey", "hair-plum", "look" }) WindowShots.Keep(Shot(name));

        Read(Shot("whole"), at =>
        {
            var skin = at(headOnScreen);
            Assert.True(skin.R > skin.B + 40 && skin.R > 150, $"the face should show warm skin, not {Show(skin)}");
            var above = at(aboveOnScreen);
            Assert.True(Math.Abs(above.R - 204) < 12 && Math.Abs(above.B - 219) < 12, $"above her head at {aboveOnScreen} should be the backdrop, not {Show(above)}");
            var shorts = at(shortsOnScreen);
            Assert.True(shorts.B > shorts.R + 30, $"the shorts should be blue, not {Show(shorts)}");
        });
        // Filled from the bare picture and used as the baseline for the made-up one, so the two
        // reads must stay in this order.
        RlColor bareLips = default, bareBrow = default;
        Read(Shot("face-bare"), at => { bareLips = at(lipsOnScreen); bareBrow = at(browOnScreen); });
        Read(Shot("face-made-up"), at =>
        {
            var lips = at(lipsOnScreen);
            // Crimson is tested in two ways: red far above green in the pixel itself, and green at
            // least 30 levels lower than on the bare lips.
            Assert.True(lips.R > lips.G + 90 && lips.G + 30 < bareLips.G, $"made-up lips should be crimson, not {Show(lips)} (bare {Show(bareLips)})");
            var brow = at(browOnScreen);
            Assert.True(brow.R + brow.G + brow.B + 60 < bareBrow.R + bareBrow.G + bareBrow.B, $"made-up brows should be darker than bare ones: {Show(brow)} against {Show(bareBrow)}");
        });
        var crowns = new List<RlColor>();
        foreach (var (name, top, bottom) in HairColours)
            Read(Shot($"hair-{name}"), at =>
            {
                var crown = at(crownOnScreen);
                var ends = at(endsOnScreen);
                crowns.Add(crown);
                // Each tone shows in its own place: the crown leans to the top colour, the ends to the bottom one.
                Assert.True(Leans(crown, top, bottom), $"{name}: the crown {Show(crown)} should lean to {top}");
                Assert.True(Leans(ends, bottom, top), $"{name}: the ends {Show(ends)} should lean to {bottom}");
            });
        // Guards against both pictures showing the same hair, which the leaning checks, made one
        // picture at a time, do not compare.
        Assert.NotEqual(crowns[0], crowns[1]);
    }

    /// <summary>
    /// The names are part of the screenshot file names, so the list of pictures to keep must change
    /// with them.
    /// </summary>
    static readonly (string Name, Color Top, Color Bottom)[] HairColours =
    [
        ("honey", new Color(0.45f, 0.28f, 0.12f), new Color(0.95f, 0.80f, 0.50f)),
        ("plum", new Color(0.20f, 0.12f, 0.26f), new Color(0.80f, 0.45f, 0.75f)),
    ];

    /// <summary>Whether the pixel's hue is nearer one colour than the other (brightness left aside, as light changes it).</summary>
    static bool Leans(RlColor pixel, Color to, Color from)
    {
        // Scaling to length 1 removes brightness and leaves the mix of channels; the tiny addition
        // keeps a black pixel from being a zero vector. A pixel (90, 56, 24) has the same mix as
        // the honey top colour, so its distance to that is almost 0, against about 0.21 to the
        // bottom one.
        var p = Vector3.Normalize(new Vector3(pixel.R, pixel.G, pixel.B) + new Vector3(1e-3f));
        float near = Vector3.Distance(p, Vector3.Normalize(new Vector3(to.r, to.g, to.b)));
        float far = Vector3.Distance(p, Vector3.Normalize(new Vector3(from.r, from.g, from.b)));
        return near < far;
    }

    /// <summary>
    /// Loads the picture, passes the check a function from screen point to pixel, and unloads it
    /// even when an assertion throws. The function works only during the call, so checks copy out
    /// the colours they need later.
    /// </summary>
    static void Read(string shot, Action<Func<Vector2, RlColor>> check)
    {
        var image = Raylib.LoadImage(shot);
        // Screen points are already in pixels with y upwards, so only the row is flipped. Nothing
        // is clamped, so points must lie inside the picture.
        try { check(screen => Raylib.GetImageColor(image, (int)screen.X, image.Height - 1 - (int)screen.Y)); }
        finally { Raylib.UnloadImage(image); }
    }

    static string Show(RlColor c) => $"{c.R},{c.G},{c.B}";

    /// <summary>
    /// Drops the depth that WorldToScreenPoint returns in Z.
    /// </summary>
    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
