/*
 * Hands out handles and answers them on a later frame. LoadAssetAsync finds or creates the cache
 * entry of a file and counts the handle on it; StartRead prefetches on a worker and posts
 * FinishLoad, which builds the asset and answers the waiting handles. InstantiateAsync wraps such
 * a load and keeps it until the copy is released, so the template outlives its tracked copies.
 * Reset raises _generation, and callbacks posted earlier compare it with the value they captured
 * and stop.
 */
namespace Dramalight.Engine;

/// <summary>
/// Loads assets by address (content/addresses.json), asynchronously: the files are read on a worker
/// thread and the asset is built on the main thread on a later frame. Loads of the same file share one
/// cached asset, counted per handle; the last release unloads it. An unknown address is an error and
/// never becomes a file path.
/// </summary>
public static class Addressables
{
    static readonly Dictionary<string, AssetCacheEntry> Entries = new(StringComparer.Ordinal);
    /// <summary>
    /// Each copy with the load that holds its template. Keys compare by reference, so a destroyed
    /// object can still be looked up.
    /// </summary>
    static readonly Dictionary<GameObject, AssetHandle<GameObject>> Instances = new(ReferenceEqualityComparer.Instance);
    static int _generation;

    public static AssetHandle<T> LoadAssetAsync<T>(string address) where T : class
    {
        var handle = new AssetHandle<T>(address ?? "");
        var catalogue = AddressCatalogue.Current;
        if (string.IsNullOrEmpty(address) || !catalogue.TryGetAddressFile(address, out var file))
        {
            var message = $"Addressables: unknown address '{address}'";
            Debug.LogError(message);
            // Failing later gives the caller time to subscribe to Completed on the returned
            // handle.
            OnLaterFrame(() => handle.Fail(message));
            return handle;
        }
        // A file loaded as a Sprite and as another type gives two different assets, so the sprite
        // has its own key.
        var key = typeof(T) == typeof(Sprite) ? file + "#sprite" : file;
        if (!Entries.TryGetValue(key, out var entry))
        {
            entry = new AssetCacheEntry(key, file, typeof(T)) { RequestFrame = Time.frameCount };
            // Must come before the read starts: FinishLoad drops an entry it doesn't find here.
            Entries[key] = entry;
            entry.ReadTask = StartRead(entry, catalogue);
        }
        entry.RefCount++;
        handle.entry = entry;
        handle.ReadTask = entry.ReadTask;
        IAssetRequest request = handle;
        // A cached asset is also delivered on a later frame, and the handle may be released before
        // then, hence the check.
        if (entry.Loading) entry.Waiting.Add(request);
        else OnLaterFrame(() => { if (!request.Released) request.Deliver(entry.Asset!); });
        return handle;
    }

    /// <summary>Loads a template by address and places a copy of it in the scene (or under <paramref name="parent"/>).</summary>
    public static AssetHandle<GameObject> InstantiateAsync(string address, Transform? parent = null)
    {
        PruneDestroyedInstances();
        var handle = new AssetHandle<GameObject>(address ?? "");
        var load = LoadAssetAsync<GameObject>(address!);
        handle.ReadTask = load.ReadTask;
        load.Completed += done =>
        {
            if (done.Status != AsyncOperationStatus.Succeeded) { handle.Fail(done.Error ?? $"Addressables: '{address}' failed to load"); return; }
            // The caller's own handle has no cache entry, so releasing it early drops no
            // reference; the inner load is given back here.
            if (handle.released) { Release(done); return; }
            // A null parent means none was asked for; a destroyed one is a failure.
            if (parent is not null && !parent.IsAlive())
            {
                var message = $"Addressables: the parent for '{address}' was destroyed before it loaded";
                Debug.LogError(message);
                Release(done);
                handle.Fail(message);
                return;
            }
            GameObject instance;
            try { instance = EngineObject.Instantiate(done.Result!, parent); }
            catch (Exception ex)
            {
                Debug.LogException(ex);
                Release(done);
                handle.Fail($"Addressables: '{address}' couldn't be instantiated: {ex.Message}");
                return;
            }
            // Set before Succeed, so a callback that releases the handle at once already finds the
            // copy and its template.
            handle.templateLoad = done;
            Instances[instance] = done;
            handle.Succeed(instance);
        };
        return handle;
    }

    /// <summary>Gives back what the handle holds; the last handle of an asset unloads it. Releasing twice does nothing.</summary>
    public static void Release<T>(AssetHandle<T>? handle) where T : class
    {
        if (handle == null) return;
        if (handle.released) { Debug.LogWarning($"Addressables: the handle of '{handle.Address}' was already released"); return; }
        handle.released = true;
        // Only a handle from InstantiateAsync has a templateLoad. A plain load's Result is the
        // shared template, which goes through the reference count instead.
        if (handle.Result is GameObject instance && handle.templateLoad != null)
        {
            ReleaseInstance(instance);
            return;
        }
        DropReference(handle);
        handle.Fail($"Addressables: '{handle.Address}' was released before it finished loading");
    }

    /// <summary>Destroys an instance made by <see cref="InstantiateAsync"/> and gives back its template. False for any other object (destroyed all the same).</summary>
    public static bool ReleaseInstance(GameObject? instance)
    {
        // Tests the reference only, so a copy destroyed elsewhere still gets through and gives
        // back its template.
        if (instance is null) return false;
        bool tracked = Instances.Remove(instance, out var load);
        if (tracked) Release(load);
        if (instance.IsAlive()) EngineObject.Destroy(instance);
        return tracked;
    }

    internal static void DropReference<T>(AssetHandle<T> handle) where T : class
    {
        var entry = handle.entry;
        handle.entry = null;
        if (entry == null) return;
        entry.Waiting.Remove(handle);
        entry.RefCount--;
        if (entry.RefCount > 0) return;
        // After a failed load or a Reset the key may belong to a newer entry, which must stay.
        if (Entries.TryGetValue(entry.Key, out var current) && current == entry) Entries.Remove(entry.Key);
        if (entry.Asset.IsAlive()) EngineObject.DestroyImmediate(entry.Asset);
    }

    static Task StartRead(AssetCacheEntry entry, AddressCatalogue catalogue)
    {
        // Captured before the worker starts; read later, it would match even after a Reset.
        int generation = _generation;
        return BackgroundWork.Run(() =>
        {
            var reader = ContentReader.Prefetch(entry.FullPath, catalogue);
            MainThread.Post(() => FinishLoad(entry, reader, generation));
        });
    }

    static void FinishLoad(AssetCacheEntry entry, ContentReader reader, int generation)
    {
        // Released by everyone, or the runtime was reset, while the files were read.
        if (generation != _generation || !Entries.TryGetValue(entry.Key, out var current) || current != entry) return;
        // A fast read can finish in the frame of its request. A load asked for on frame 10 is
        // finished on frame 11 at the earliest.
        if (Time.frameCount <= entry.RequestFrame) { MainThread.Post(() => FinishLoad(entry, reader, generation)); return; }
        var asset = AssetFileLoader.Load(entry.FullPath, entry.LoadAs, reader, out var error);
        entry.Loading = false;
        // Works on a copy because a callback may release a handle, which edits Waiting, and
        // changing a list during its loop throws.
        var waiting = entry.Waiting.ToArray();
        entry.Waiting.Clear();
        if (asset == null)
        {
            // Removed before the handles fail, so a retry from a callback starts a new read.
            Entries.Remove(entry.Key);
            Debug.LogError($"Addressables: {error}");
            foreach (var request in waiting) request.Fail($"Addressables: '{request.Address}': {error}");
            return;
        }
        entry.Asset = asset;
        foreach (var request in waiting)
            if (!request.Released) request.Deliver(asset);
    }

    static void OnLaterFrame(Action action)
    {
        // Run posts itself again until the frame count has moved on, and drops the action after a
        // Reset.
        int frame = Time.frameCount, generation = _generation;
        void Run()
        {
            if (generation != _generation) return;
            if (Time.frameCount <= frame) MainThread.Post(Run);
            else action();
        }
        MainThread.Post(Run);
    }

    static void PruneDestroyedInstances()
    {
        if (Instances.Count == 0) return;
        foreach (var (instance, load) in Instances.ToArray())
        {
            if (instance.IsAlive()) continue;
            Instances.Remove(instance);
            Release(load);
        }
    }

    internal static int CachedCount => Entries.Count;

    internal static void Reset()
    {
        // Forgets entries and copies without destroying them; a handle still held counts down on
        // its own entry.
        Entries.Clear();
        Instances.Clear();
        _generation++;
    }
}
