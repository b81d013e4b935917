/*
 * Dresses a heroine through the dress-up panel and checks both that the dress arrives and that the
 * panel's sheet is drawn. A stage with its own camera and light is built beside the title scene,
 * and the heroine is loaded onto it before the panel opens. Selecting an item in the first tab
 * starts the change, which is awaited on the heroine's own controller. The screenshot is examined
 * only after the window closes.
 */
using Dramalight.ChangeClothes;
using Dramalight.Engine.RaylibBackend;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The dress-up panel over the real heroine in the window (skipped without a display).</summary>
public sealed class DressUpWindowTests : WindowTest
{
    [SkippableFact]
    public void The_dress_up_panel_shows_its_tabs_and_the_open_outfits_over_the_dressed_heroine()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "dress-up-outfits.png");
        using (var platform = new RaylibPlatform())
        {
            var loop = TitleBackdrop.Boot(platform, _dir, 6, 2400, 45);
            // The title's cameras go off before the stage camera is made, so the search cannot
            // switch that one off and it alone draws the scene.
            foreach (var other in EngineObject.FindObjectsOfType<Camera>()) other.gameObject.SetActive(false);
            var cam = new GameObject("Stage Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.fieldOfView = 30;
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = new Color(0.86f, 0.8f, 0.9f);
            // Away from the title's set, framed in the screen's upper part, above the sheet.
            var spot = new Vector3(60, 0, 0);
            cam.transform.position = spot + new Vector3(0.3f, 1.1f, 6.4f);
            // The camera looks at a point only 0.25 above the floor, which lifts the figure in the
            // frame and keeps her clear of the sheet below.
            cam.transform.LookAt(spot + new Vector3(0, 0.25f, 0));
            var handle = Addressables.InstantiateAsync("Larkspire/Models/Liora Heroine");
            Assert.True(loop.RunUntil(() => handle.IsDone), "the heroine never arrived");
            handle.Result!.transform.position = spot;
            var sun = new GameObject("Sun").AddComponent<Light>();
            sun.transform.eulerAngles = new Vector3(35, 160, 0);
            sun.intensity = 0.8f;
            loop.OpenAndWait(PanelName.CurrencyPanel);
            loop.OpenAndWait(PanelName.ChangeClothesPanel);
            loop.Run(20);
            // The outfits tab is open first; a dress bought and worn, then the goods placed again.
            var panel = (ChangeClothesPanel)UIManager.GetPanel(PanelName.ChangeClothesPanel)!;
            var outfits = panel.classifyPanels[0];
            // The item is found by its suit name and selected by its own index, so its place in
            // the list may change. Single throws if the tab holds no such dress, or two.
            outfits.ClickSelectButton(outfits.items.Single(e => e.data is OutfitData { suitName: "Clothes_Dress_02" }).index);
            // The dress comes on some frames after the click, so the test waits for the controller
            // to report it; a picture taken at once could show the old outfit.
            Assert.True(loop.RunUntil(() => handle.Result.GetComponent<ClothChangingController>()!.topSMRKey == "Clothes_Dress_02"), "the dress never came on");
            panel.ShowGoodsItem(outfits.items, null);
            loop.Run(40);
            platform.SaveScreenshot(shot);
            WindowShots.Keep(shot);
        }
        var image = Raylib.LoadImage(shot);
        try
        {
            // The sheet fills the lower part of the screen in white.
            var sheet = Raylib.GetImageColor(image, image.Width / 2, (int)(image.Height * 0.97));
            // One pixel is read, at mid-width and 97% of the way down: row 931 of 960. Rows count
            // from the top here, so no flip is needed.
            Assert.True(sheet.R > 230 && sheet.G > 225 && sheet.B > 230, $"the sheet at the bottom should be white, not {sheet.R},{sheet.G},{sheet.B}");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
