namespace Dramalight;

/// <summary>
/// The first use of the store's database library and of the record reader costs more than the work itself
/// (native library load, compiling their code). A worker does that first use on throwaway objects while the
/// boot reads its settings and opens the store, so the boot finds it done. It touches no game state.
/// </summary>
static class BootWarmup
{
    public static void Start() => ThreadPool.UnsafeQueueUserWorkItem(static _ =>
    {
        try
        {
            using (var store = KeyValueStore.InMemory())
            {
                store.SetText("warm", "{}");
                store.GetText("warm");
            }
            Records(new AdData());
            Records(new GameData());
            Records(new PlayerData());
        }
        catch (Exception ex)
        {
            // Only the speed of the boot depends on it; the boot itself reports any real problem.
            Console.Error.WriteLine($"boot warm-up: {ex.Message}");
        }
    }, null);

    static void Records<T>(T record) where T : class => JsonUtility.FromJson<T>(JsonUtility.ToJson(record), out _);
}
