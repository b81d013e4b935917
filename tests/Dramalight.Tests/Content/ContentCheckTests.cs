/*
 * Loads what the content's address catalogue lists, in three sweeps: addresses, resource paths and
 * scenes. Each test starts its own harness through Start, loads its entries, and then checks the
 * harness's error list, so an error that was only logged counts too. The scene sweep alone
 * tolerates one kind of error, picked out by ReportsAPanelNotBuiltYet.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Content;

/// <summary>Every address, resource and scene of the shipped content loads without an error.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// Registers the game's types and installs its scenes without calling GameApp.Boot, so the
    /// loads are tested apart from a running game.
    /// </summary>
    static Harness Start(string name) => Harness.Start(name, _ =>
    {
        TypeRegistry.Register(typeof(GameApp).Assembly);
        ContentScenes.Install();
    });

    [Fact]
    public void Every_address_loads()
    {
        using var h = Start(nameof(Every_address_loads));
        // ToList starts each load once and keeps its handle; a lazy query would start them afresh
        // whenever it was enumerated below.
        var handles = AddressCatalogue.Current.Addresses
            .Select(a => (Address: a, Handle: Addressables.LoadAssetAsync<EngineObject>(a))).ToList();
        Assert.True(h.WaitFor(() => handles.All(x => x.Handle.IsDone)));
        // Being done does not mean having succeeded, so the status is checked apart from the wait,
        // with the address in the message.
        Assert.All(handles, x => Assert.True(x.Handle.Status == AsyncOperationStatus.Succeeded, $"{x.Address}: {x.Handle.Error}"));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Every_resource_loads()
    {
        using var h = Start(nameof(Every_resource_loads));
        var paths = AddressCatalogue.Current.ResourcePaths.ToList();
        // Assert.All passes on an empty list, so without this an empty catalogue would look like a
        // success.
        Assert.NotEmpty(paths);
        Assert.All(paths, p => Assert.True(Resources.Load(p) != null, p));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Every_scene_loads()
    {
        using var h = Start(nameof(Every_scene_loads));
        foreach (var scene in AddressCatalogue.Current.Scenes)
        {
            // Scenes are loaded one after another, each finished and run for two frames before the
            // next, so errors from its first frames are gathered as well.
            var op = SceneManager.LoadSceneAsync(scene);
            Assert.True(h.RunUntil(() => op.isDone, 10), scene);
            Assert.True(op.succeeded, scene);
            h.Frames(2);
        }
        Assert.DoesNotContain(h.Errors, e => !ReportsAPanelNotBuiltYet(e));
    }

    // The boot scene opens panels that later issues build; until their templates exist each is reported missing.
    static bool ReportsAPanelNotBuiltYet(string error) =>
        Enum.GetNames<PanelName>().Any(p => !AddressCatalogue.Current.HasAddress(p) &&
            (error == "没有找到" + p || error == $"Addressables: unknown address '{p}'"));
}
