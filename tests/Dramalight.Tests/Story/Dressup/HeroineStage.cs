using Dramalight.TestKit;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>The dressable heroine from the real content, placed on the headless loop with the real catalogue.</summary>
internal static class HeroineStage
{
    public const string Address = "Larkspire/Models/Liora Heroine";

    public static Harness Start(string testName, Action<MakeupSculptData>? look = null) =>
        Harness.Start(testName, _ =>
        {
            DataManager._allConfig = new AllConfigData();
            look?.Invoke(DataManager._playerData.makeupSculpt);
        });

    /// <summary>Places a heroine and runs until her start and every wearable load have settled.</summary>
    public static ClothChangingController Place(Harness h, string address = Address)
    {
        var handle = Addressables.InstantiateAsync(address);
        Assert.True(h.WaitFor(() => handle.IsDone), $"'{address}' never arrived");
        Assert.True(handle.Status == AsyncOperationStatus.Succeeded, handle.Error);
        var heroine = handle.Result!.GetComponent<ClothChangingController>()!;
        Settle(h);
        return heroine;
    }

    /// <summary>Frames until the wearables every heroine asked for (read on a worker thread) have arrived.</summary>
    public static void Settle(Harness h)
    {
        h.Frames(2);
        Assert.True(h.WaitFor(() => EngineObject.FindObjectsOfType<ClothChangingController>().All(c => !c.IsLoadingWearables), 20f), "wearables never arrived");
        h.Frames(1);
    }

    public static Material Face(ClothChangingController c) => c.faceRenderer!.material!;
    public static Material Eyes(ClothChangingController c) => c.eyeRenderer!.material!;

    /// <summary>The worn hair's material that carries the two tones.</summary>
    public static Material Hair(ClothChangingController c)
    {
        var mesh = c.haircutSMR[c.haircutSMRKey!];
        return mesh.gameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true).SelectMany(r => r.materials).First(m => m!.shader == ClothChangingController.HairShader)!;
    }
}
