using System.Runtime.CompilerServices;

namespace Dramalight.Engine;

public enum AsyncOperationStatus { None, Succeeded, Failed }

/// <summary>
/// An asset loading by address. It completes on a later frame, on the main thread; yield it in a
/// routine, await it, or listen to <see cref="Completed"/>. Awaiting a failed load gives null: check
/// <see cref="Status"/>. Give it back with <see cref="Addressables.Release{T}"/> when done.
/// </summary>
public sealed class AssetHandle<T> : CustomYieldInstruction, IAssetRequest where T : class
{
    readonly TaskCompletionSource<T?> _tcs = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Action<AssetHandle<T>>? _completed;

    internal AssetHandle(string address) { Address = address; }

    public string Address { get; }
    public AsyncOperationStatus Status { get; private set; }
    public bool IsDone => Status != AsyncOperationStatus.None;
    public T? Result { get; private set; }
    public Exception? OperationException { get; private set; }
    public string? Error => OperationException?.Message;
    public Task<T?> Task => _tcs.Task;
    public override bool keepWaiting => !IsDone;

    /// <summary>Called once when the load finishes; a handler added afterwards is called at once.</summary>
    public event Action<AssetHandle<T>>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) Invoke(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    public TaskAwaiter<T?> GetAwaiter() => _tcs.Task.GetAwaiter();

    internal bool released;
    /// <summary>The cache entry this handle holds a reference to; null once released or failed.</summary>
    internal AssetCacheEntry? entry;
    /// <summary>For an instance handle: the template load that the instance keeps alive.</summary>
    internal AssetHandle<GameObject>? templateLoad;
    /// <summary>Finishes once the worker has read the files and handed the load to the main thread (tests wait on it).</summary>
    internal Task ReadTask { get; set; } = System.Threading.Tasks.Task.CompletedTask;

    bool IAssetRequest.Released => released;

    void IAssetRequest.Deliver(EngineObject asset)
    {
        if (asset is T result) Succeed(result);
        else
        {
            var message = $"Addressables: '{Address}' is a {asset.GetType().Name}, not a {typeof(T).Name}";
            Debug.LogError(message);
            Addressables.DropReference(this);
            Fail(message);
        }
    }

    void IAssetRequest.Fail(string message)
    {
        entry = null;
        Fail(message);
    }

    internal void Succeed(T result)
    {
        if (IsDone) return;
        Result = result;
        Status = AsyncOperationStatus.Succeeded;
        Finish();
    }

    internal void Fail(string message)
    {
        if (IsDone) return;
        OperationException = new InvalidOperationException(message);
        Status = AsyncOperationStatus.Failed;
        Finish();
    }

    void Finish()
    {
        _tcs.TrySetResult(Result);
        var handlers = _completed;
        _completed = null;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList()) Invoke((Action<AssetHandle<T>>)handler);
    }

    void Invoke(Action<AssetHandle<T>> handler)
    {
        try { handler(this); }
        catch (Exception ex) { Debug.LogException(ex); }
    }
}

/// <summary>What the cache needs of a waiting handle, whatever its asset type.</summary>
internal interface IAssetRequest
{
    string Address { get; }
    bool Released { get; }
    void Deliver(EngineObject asset);
    void Fail(string message);
}
