using System.Diagnostics;

namespace Dramalight.Tests.Figures;

/// <summary>Places the heroine's model from the real content by its address, running frames until it arrives, and dresses her.</summary>
internal static class LioraFigure
{
    public const string Address = "Larkspire/Models/Liora.glb";

    public static GameObject Place(Action frame)
    {
        var handle = Addressables.InstantiateAsync(Address);
        Wait(handle, frame);
        return handle.Result!;
    }

    /// <summary>A loaded template (a wearable, a lens) by its address.</summary>
    public static T Load<T>(string address, Action frame) where T : class
    {
        var handle = Addressables.LoadAssetAsync<T>(address);
        Wait(handle, frame);
        return handle.Result!;
    }

    /// <summary>Her skeleton's root: the object the bones hang under.</summary>
    public static Transform Armature(GameObject liora) => liora.transform.Find("Liora")!;

    /// <summary>Puts the wearable at <paramref name="address"/> on her, bound to her bones by name.</summary>
    public static SkinnedMeshRenderer Wear(GameObject liora, string address, Action frame)
    {
        var template = Load<GameObject>(address, frame);
        var source = Assert.Single(template.GetComponentsInChildren<SkinnedMeshRenderer>(true));
        var armature = Armature(liora);
        return SkinnedMeshBinding.CopyOnto(source, liora.transform, armature, armature.Find("Hips"));
    }

    static void Wait<T>(AssetHandle<T> handle, Action frame) where T : class
    {
        // The file is read on a worker thread; frames go on until the template is built.
        var clock = Stopwatch.StartNew();
        while (!handle.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20)) frame();
        Assert.True(handle.Status == AsyncOperationStatus.Succeeded, handle.Error ?? "still loading");
    }
}
