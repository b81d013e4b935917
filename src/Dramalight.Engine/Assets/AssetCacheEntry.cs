namespace Dramalight.Engine;

/// <summary>One loaded (or loading) file of the address cache, shared by every handle that holds it.</summary>
internal sealed class AssetCacheEntry
{
    public AssetCacheEntry(string key, string fullPath, Type loadAs)
    {
        Key = key;
        FullPath = fullPath;
        LoadAs = loadAs;
    }

    public string Key { get; }
    public string FullPath { get; }
    public Type LoadAs { get; }
    public EngineObject? Asset { get; set; }
    public bool Loading { get; set; } = true;
    public int RefCount { get; set; }
    public List<IAssetRequest> Waiting { get; } = new();
    public int RequestFrame { get; set; }
    public Task ReadTask { get; set; } = Task.CompletedTask;
}
