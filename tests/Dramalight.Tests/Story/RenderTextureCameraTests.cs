/*
 * Checks that CreateRenderTexture hands one texture to cameras and storyboards alike through its
 * static RT. RenderTextureCamera, on becoming active, puts that texture on its own camera and on
 * the storyboards in its list. Without a maker it leaves the camera alone and logs one error.
 * Runtime.Reset runs before and after each test because RT is shared state that outlives its
 * object.
 */
namespace Dramalight.Tests.Story;

/// <summary>One screen-sized texture shared by the cameras that draw into it and the storyboards that show it.</summary>
public sealed class RenderTextureCameraTests : IDisposable
{
    public RenderTextureCameraTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Cameras_and_storyboards_share_one_texture_of_the_screen_size_at_its_first_use()
    {
        Screen.SetSize(720, 1280);
        // The 16 by 16 size differs from the screen on purpose: the shared texture takes depth and
        // filter mode from this format but its size from Screen.
        var format = new RenderTexture(16, 16, 16) { filterMode = FilterMode.Point };
        var maker = new GameObject("Render Texture").AddComponent<CreateRenderTexture>();
        maker.originalRenderTexture = format;
        Assert.Same(maker, CreateRenderTexture.RT);

        var storyboard = new GameObject("Shot").AddComponent<CameraStoryboard>();
        storyboard.showImage = false;
        var go = new GameObject("Preview Camera");
        // Kept inactive until the storyboard is in the list, so the component first becomes active
        // with its list filled.
        go.SetActive(false);
        var camera = go.AddComponent<Camera>();
        var rtCamera = go.AddComponent<RenderTextureCamera>();
        rtCamera.cameraStoryboards.Add(storyboard);
        go.SetActive(true);

        var texture = maker.NewRenderTexture;
        Assert.Same(texture, camera.targetTexture);
        Assert.Same(texture, storyboard.image);
        Assert.True(storyboard.showImage);
        Assert.Equal((720, 1280, 16, FilterMode.Point, "New Render Texture"), (texture.width, texture.height, texture.depth, texture.filterMode, texture.name));

        // Neither a new screen size nor the maker's destruction may replace the texture: RT still
        // returns the same maker, and the width stays 720, not 540.
        Screen.SetSize(540, 960);
        EngineObject.Destroy(maker.gameObject);
        Runtime.Step(0.02f);
        Assert.Same(maker, CreateRenderTexture.RT);
        Assert.Same(texture, CreateRenderTexture.RT!.NewRenderTexture);
        Assert.Equal(720, texture.width);
    }

    [Fact]
    public void A_camera_before_any_shared_texture_keeps_its_own_target_and_says_why()
    {
        var camera = new GameObject("Preview Camera").AddComponent<Camera>();
        camera.gameObject.AddComponent<RenderTextureCamera>();
        Assert.Null(camera.targetTexture);
        Assert.Single(StoryScene.Errors());
    }
}
