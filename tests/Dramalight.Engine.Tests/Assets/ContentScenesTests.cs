/*
 * Loads scenes by name from JSON files in a temporary content folder and checks both the built
 * objects and the refusals. The constructor writes the scene list and two scene files before it
 * installs the content scenes, so every test starts from the same folder. A test starts an
 * asynchronous load, steps one frame, then reads the operation, the active scene's roots and the
 * logged errors.
 */
namespace Dramalight.Engine.Tests.Assets;

public sealed class ContentScenesTests : IDisposable
{
    readonly ContentFixture _content = new();

    public ContentScenesTests()
    {
        // Credits is left out of the list, while Broken is listed, so that Broken fails on its
        // file and not on its name.
        _content.Write("addresses.json", """{ "scenes": ["Title", "Broken"] }""");
        // Manager stands before Canvas, so its lookups of Canvas/Panel/OK depend on a root that
        // comes later in the file.
        _content.Write("Scenes/Title.json", """
            { "scene": "Title", "roots": [
              { "name": "Manager", "components": [ { "type": "TestLabel", "fields": { "lookFor": "Canvas/Panel/OK" } },
                                                   { "type": "TestPanel", "fields": { "target": { "ref": "Canvas/Panel/OK" } } } ] },
              { "name": "Canvas", "rect": true, "children": [ { "name": "Panel", "children": [ { "name": "OK" } ] } ] }
            ] }
            """);
        _content.Write("Scenes/Broken.json", "{ \"scene\": \"Broken\", \"roots\": [ ");
        ContentScenes.Install();
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_scene_by_name_is_built_from_content_with_every_root_present_before_the_first_Awake()
    {
        var old = new GameObject("Old");

        var op = SceneManager.LoadSceneAsync("Title");
        ContentFixture.Step();

        Assert.True(op.isDone);
        Assert.True(op.succeeded);
        Assert.False(old.IsAlive());
        var roots = SceneManager.GetActiveScene().GetRootGameObjects();
        Assert.Equal(new[] { "Manager", "Canvas" }, roots.Select(r => r.name));
        var ok = GameObject.Find("Canvas/Panel/OK");
        Assert.NotNull(ok);
        Assert.Same(ok, roots[0].GetComponent<TestPanel>()!.target);
        Assert.Same(ok, roots[0].GetComponent<TestLabel>()!.seenAtAwake);
        Assert.Equal(1, roots[0].GetComponent<TestPanel>()!.awakeCount);
        Assert.Empty(ContentFixture.Errors());
    }

    [Theory]
    [InlineData("Credits", "not in the content's scene list")]
    [InlineData("../Scenes/Title", "not in the content's scene list")]
    [InlineData("Broken", "content/Scenes/Broken.json: malformed JSON")]
    public void A_scene_that_is_not_listed_or_is_broken_fails_with_an_error(string name, string message)
    {
        // Seen from Scenes/, the name ../Scenes/Title leads back to the existing Title.json; its
        // refusal shows that names are matched against the list.
        var op = SceneManager.LoadSceneAsync(name);
        ContentFixture.Step();

        Assert.True(op.isDone);
        Assert.False(op.succeeded);
        Assert.Contains(ContentFixture.Errors(), e => e.Contains(message, StringComparison.Ordinal));
        Assert.Empty(SceneManager.GetActiveScene().GetRootGameObjects());
    }
}
