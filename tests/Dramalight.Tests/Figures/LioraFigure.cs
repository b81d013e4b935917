using System.Diagnostics;

namespace Dramalight.Tests.Figures;

/// <summary>Places the heroine's model from the real content by its address, running frames until it arrives.</summary>
internal static class LioraFigure
{
    public const string Address = "Larkspire/Models/Liora.glb";

    public static GameObject Place(Action frame)
    {
        var handle = Addressables.InstantiateAsync(Address);
        // The file is read on a worker thread; frames go on until the template is built and placed.
        var clock = Stopwatch.StartNew();
        while (!handle.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20)) frame();
        Assert.True(handle.Status == AsyncOperationStatus.Succeeded, handle.Error ?? "still loading");
        return handle.Result!;
    }
}
