/*
 * Checks the life of Addressables handles: loading by address, sharing, failing and releasing. A
 * load has two halves, a file read that the tests await through ReadTask, and a completion that
 * happens only when a frame is stepped, so most tests await first and step afterwards. CachedCount
 * shows whether loaded files are given back once their handles are released.
 */
using System.Collections;

namespace Dramalight.Engine.Tests.Assets;

public sealed class AddressablesTests : IDisposable
{
    readonly ContentFixture _content = new();

    public AddressablesTests()
    {
        // ShopPanel and ShopAgain lead to one file, for the sharing test. Gone has an address but
        // no file, and Cut's file breaks off in the middle of its JSON.
        _content.Write("addresses.json", """
            { "addresses": { "ShopPanel": "Panels/Shop.json", "ShopAgain": "Panels/Shop.json", "Gem": "Sprites/gem.png", "Gone": "Panels/Gone.json", "Cut": "Panels/Cut.json" } }
            """);
        _content.Write("Panels/Shop.json", """
            { "template": "ShopPanel", "root": { "name": "ShopPanel", "components": [ { "type": "TestPanel", "fields": { "count": 2, "target": { "ref": "Buy" }, "icon": { "asset": "Sprites/gem" } } } ],
              "children": [ { "name": "Buy" } ] } }
            """);
        _content.WriteBytes("Sprites/gem.png", ContentFixture.Png(16, 16));
        // The panel's icon names its asset by resource path, without extension, while the address
        // Gem leads to the picture outside Resources; hence the two copies.
        _content.WriteBytes("Resources/Sprites/gem.png", ContentFixture.Png(16, 16));
        _content.Write("Panels/Cut.json", "{ \"template\": ");
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public async Task A_load_by_address_reads_off_the_main_thread_and_completes_on_a_later_frame()
    {
        var handle = Addressables.LoadAssetAsync<GameObject>("ShopPanel");
        int completions = 0;
        handle.Completed += _ => completions++;

        Assert.False(handle.IsDone);
        Assert.True(handle.keepWaiting);
        await handle.ReadTask;
        // The file has been read, but the handle must not change before a frame runs, so callers
        // never see it complete in the middle of their own code.
        Assert.False(handle.IsDone);

        ContentFixture.Step();

        Assert.Equal(AsyncOperationStatus.Succeeded, handle.Status);
        Assert.False(handle.keepWaiting);
        Assert.True(handle.Task.IsCompletedSuccessfully);
        var template = handle.Result!;
        Assert.Equal("ShopPanel", template.name);
        // A template belongs to no scene; only instances made from it are live.
        Assert.Null(template.Scene);
        Assert.Same(template.transform.Find("Buy")!.gameObject, template.GetComponent<TestPanel>()!.target);
        Assert.Equal(16, template.GetComponent<TestPanel>()!.icon!.texture.width);
        Assert.Equal(1, completions);
        // A handler added after completion is called at once, so late subscribers don't wait for
        // an event that has passed.
        int late = 0;
        handle.Completed += h => late += h.Result == template ? 1 : 0;
        Assert.Equal(1, late);
        Assert.Empty(ContentFixture.Errors());
    }

    [Fact]
    public async Task A_routine_that_yields_the_handle_resumes_once_it_is_done()
    {
        var runner = new GameObject("Runner").AddComponent<TestPanel>();
        var handle = Addressables.LoadAssetAsync<Sprite>("Gem");
        // Starts at -1, so a routine that never resumes can't pass. Of the two frames stepped
        // below, it has to resume in the first.
        int resumedAtFrame = -1;
        runner.StartCoroutine(Wait());
        IEnumerator Wait()
        {
            yield return handle;
            resumedAtFrame = Time.frameCount;
        }

        await handle.ReadTask;
        ContentFixture.Step(2);

        Assert.Equal(16, handle.Result!.texture.width);
        Assert.Equal(1, resumedAtFrame);
    }

    [Theory]
    [InlineData("../secret.json")]
    [InlineData("Panels/Shop.json")]
    [InlineData("")]
    public void An_unknown_address_fails_on_a_later_frame_and_is_never_taken_as_a_path(string address)
    {
        // Gives a path taken literally something to find. Panels/Shop.json exists as well, yet it
        // is no key in the catalogue and must fail the same way.
        File.WriteAllText(Path.Combine(_content.Base, "secret.json"), """{ "template": "Secret", "root": {} }""");

        var handle = Addressables.LoadAssetAsync<GameObject>(address);

        Assert.False(handle.IsDone);
        ContentFixture.Step();
        Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        // The task completes normally even for a failed load, so awaiting it doesn't throw;
        // callers have to look at Status.
        Assert.True(handle.Task.IsCompletedSuccessfully);
        Assert.Equal($"Addressables: unknown address '{address}'", handle.Error);
        Assert.Equal(handle.Error, Assert.Single(ContentFixture.Errors()));
        Assert.Equal(0, Addressables.CachedCount);
    }

    [Fact]
    public async Task Loading_one_file_twice_shares_the_template_and_the_last_release_unloads_it()
    {
        var first = Addressables.LoadAssetAsync<GameObject>("ShopPanel");
        var second = Addressables.LoadAssetAsync<GameObject>("ShopAgain");
        // Awaiting the first read is enough for both handles, since they share one file. The third
        // load comes after that file is ready and joins the same template.
        await first.ReadTask;
        ContentFixture.Step();
        var third = Addressables.LoadAssetAsync<GameObject>("ShopPanel");
        ContentFixture.Step();

        Assert.Same(first.Result, second.Result);
        Assert.Same(first.Result, third.Result);
        var template = first.Result!;

        Addressables.Release(first);
        // The repeated release must only warn. Of three holders, first and second are then gone
        // and third still keeps the template; had the repeat counted, the template would be dead
        // at the next check.
        Addressables.Release(first);
        Addressables.Release(second);
        Assert.True(template.IsAlive());
        Assert.Single(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains("already released", StringComparison.Ordinal));

        Addressables.Release(third);
        Assert.False(template.IsAlive());
        Assert.Equal(0, Addressables.CachedCount);
    }

    [Fact]
    public async Task A_handle_released_while_loading_fails_and_nothing_stays_cached()
    {
        var handle = Addressables.LoadAssetAsync<GameObject>("ShopPanel");
        // The handle fails at once, while its read is still allowed to finish. The frames after it
        // show that the late result isn't cached and that giving up a load logs no error.
        Addressables.Release(handle);

        Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
        await handle.ReadTask;
        ContentFixture.Step(2);
        Assert.Equal(0, Addressables.CachedCount);
        Assert.Empty(ContentFixture.Errors());
    }

    [Theory]
    [InlineData("Gone", "content/Panels/Gone.json: the file is missing")]
    [InlineData("Cut", "content/Panels/Cut.json: malformed JSON")]
    public async Task A_broken_file_fails_the_handle_with_the_file_in_the_error(string address, string message)
    {
        var handle = Addressables.LoadAssetAsync<GameObject>(address);
        await handle.ReadTask;
        ContentFixture.Step();

        Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
        Assert.Contains(message, handle.Error, StringComparison.Ordinal);
        Assert.Contains(ContentFixture.Errors(), e => e.Contains(message, StringComparison.Ordinal));
        // A failed handle may be released like any other, and leaves nothing cached.
        Addressables.Release(handle);
        Assert.Equal(0, Addressables.CachedCount);
    }

    [Fact]
    public async Task Asking_for_the_wrong_type_fails_that_handle_only()
    {
        var asTemplate = Addressables.LoadAssetAsync<GameObject>("ShopPanel");
        // Both handles read the same file, but the type is checked for each handle, so the
        // mismatch doesn't spoil the good one.
        var asClip = Addressables.LoadAssetAsync<AudioClip>("ShopPanel");
        await asTemplate.ReadTask;
        ContentFixture.Step();

        Assert.Equal(AsyncOperationStatus.Succeeded, asTemplate.Status);
        Assert.Equal("Addressables: 'ShopPanel' is a GameObject, not a AudioClip", asClip.Error);
        // The failed clip handle is never released here, yet the template goes away, so a handle
        // of the wrong type doesn't keep the file loaded.
        Addressables.Release(asTemplate);
        Assert.False(asTemplate.Result.IsAlive());
    }

    [Fact]
    public async Task An_instance_by_address_is_live_under_its_parent_and_releasing_it_destroys_it()
    {
        var parent = new GameObject("Layer").transform;
        var handle = Addressables.InstantiateAsync("ShopPanel", parent);
        await handle.ReadTask;
        ContentFixture.Step();

        var instance = handle.Result!;
        Assert.Same(parent, instance.transform.parent);
        Assert.True(instance.activeInHierarchy);
        Assert.Equal(1, instance.GetComponent<TestPanel>()!.awakeCount);
        // The reference has to point at the instance's own Buy child, not at the template's.
        Assert.Same(instance.transform.Find("Buy")!.gameObject, instance.GetComponent<TestPanel>()!.target);

        var other = Addressables.InstantiateAsync("ShopPanel");
        // No read is awaited this time, as the template is already loaded. The count stays 1
        // because it counts loaded files, not instances.
        ContentFixture.Step();
        Assert.Equal(1, Addressables.CachedCount);

        Assert.True(Addressables.ReleaseInstance(instance));
        ContentFixture.Step();
        Assert.False(instance.IsAlive());
        // The other instance still holds the template, so the file stays cached after the first
        // instance is gone.
        Assert.Equal(1, Addressables.CachedCount);

        // Releasing the handle of an instantiation destroys its instance too and, as it was the
        // last holder, unloads the template.
        Addressables.Release(other);
        ContentFixture.Step();
        Assert.False(other.Result.IsAlive());
        Assert.Equal(0, Addressables.CachedCount);
        // An instance already released is no longer known, so a second call returns false.
        Assert.False(Addressables.ReleaseInstance(instance));
    }

    [Fact]
    public async Task An_instance_whose_parent_went_away_fails_and_gives_back_its_template()
    {
        var parent = new GameObject("Layer");
        var handle = Addressables.InstantiateAsync("ShopPanel", parent.transform);
        // The parent goes away between the request and its completion, so the instance would have
        // nowhere to stand. The handle must fail and let go of the template by itself, as the test
        // never calls Release.
        EngineObject.DestroyImmediate(parent);
        await handle.ReadTask;
        ContentFixture.Step();

        Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
        Assert.Contains("parent for 'ShopPanel' was destroyed", handle.Error, StringComparison.Ordinal);
        Assert.Equal(0, Addressables.CachedCount);
    }
}
