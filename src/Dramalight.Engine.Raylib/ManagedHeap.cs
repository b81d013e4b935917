namespace Dramalight.Engine.RaylibBackend;

/// <summary>
/// Hands the managed heap's unused pages back to the system. The collector keeps a budget of fresh
/// memory for new objects, many times the few megabytes the game keeps alive; a collection that is
/// asked to be thorough returns it, and costs a few milliseconds for a heap this small.
/// </summary>
internal static class ManagedHeap
{
    static long _allocatedAtTrim;

    /// <summary>Bytes allocated on the managed heap since the last trim.</summary>
    public static long AllocatedSinceTrim => GC.GetTotalAllocatedBytes() - _allocatedAtTrim;

    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _allocatedAtTrim = GC.GetTotalAllocatedBytes();
    }
}
