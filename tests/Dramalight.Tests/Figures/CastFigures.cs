using System.Diagnostics;

namespace Dramalight.Tests.Figures;

/// <summary>Larkspire's supporting cast: their figure templates by address, placed from the real content.</summary>
internal static class CastFigures
{
    public static readonly string[] Names = ["Cael", "Edmund", "Theo", "Wren", "Maren"];

    public static string Address(string name, string drama = "Larkspire") => $"Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/{drama}/Figures/{name}.prefab";

    /// <summary>Places a figure, running frames until its template has arrived.</summary>
    public static GameObject Place(string name, Action frame, string drama = "Larkspire")
    {
        var handle = Addressables.InstantiateAsync(Address(name, drama));
        var clock = Stopwatch.StartNew();
        while (!handle.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20)) frame();
        Assert.True(handle.Status == AsyncOperationStatus.Succeeded, handle.Error ?? "still loading");
        return handle.Result!;
    }
}
