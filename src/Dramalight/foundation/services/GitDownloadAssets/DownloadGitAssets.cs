namespace GitDownloadAssets;

/// <summary>
/// Fetches the two series lists once per run from the repository (its base address is a setting), keeps a
/// copy of each list and every picture in the cache folder, downloads only pictures that are new or
/// missing, and falls back to the cached list when the network fails. The game ships a copy of both lists
/// and their pictures (content/URLAssets) that stands in for the cache until a download has succeeded.
/// All steps run on the main thread; the requests are awaited.
/// </summary>
public partial class DownloadGitAssets : MonoBehaviour
{
    public const string ObjectName = "DownloadGitAssets";
    public const string CacheFolderName = "URLAssets";
    public const int MaxListBytes = 1024 * 1024;
    public const int MaxImageBytes = 8 * 1024 * 1024;
    const float RequestTimeout = 20f;

    static DownloadGitAssets? _load;

    public bool isLoadingEnd;
    [NonSerialized] Action? _callback;
    public string jsonStaticFileName = "Brackenmoor_Static.json";
    public string jsonTrendsFileName = "Brackenmoor_Trends.json";
    public string baseURL = "";
    public string urlPath = "";
    [NonSerialized] CorvinURLStaticData? _localStaticData;
    [NonSerialized] CorvinURLTrendsData? _localTrendsData;
    [NonSerialized] readonly Queue<string> urlQueue = new();
    [NonSerialized] int _workers, _listsPending = 2;

    /// <summary>The downloader of this run, made on first use on a persistent object; its lists come after its first frame.</summary>
    public static DownloadGitAssets Load
    {
        get
        {
            if (!_load.IsAlive())
            {
                var go = new GameObject(ObjectName);
                DontDestroyOnLoad(go);
                _load = go.AddComponent<DownloadGitAssets>();
            }
            return _load;
        }
    }

    public CorvinURLStaticData? GetLocalStaticData => _localStaticData;
    public CorvinURLTrendsData? GetLocalTrendsData => _localTrendsData;
    /// <summary>The names waiting for download, in order.</summary>
    public IReadOnlyCollection<string> Queued => urlQueue;
    /// <summary>A list or a picture is still on its way.</summary>
    internal bool IsFetching => _listsPending > 0 || _workers > 0;

    /// <summary>Runs the action when the download queue has first run empty (at once when it already has).</summary>
    public Action Callback
    {
        set
        {
            _callback += value;
            if (isLoadingEnd) value?.Invoke();
        }
    }

    protected override void Awake()
    {
        if (!_load.IsAlive()) _load = this;
    }

    protected override void OnDestroy()
    {
        if (_load == this) _load = null;
    }

    protected override void Start()
    {
        baseURL = ServiceSettings.Current.RemoteAssetsBaseUrl;
        urlPath = Path.Combine(Application.persistentDataPath, CacheFolderName);
        _localStaticData = ReadList<CorvinURLStaticData>(jsonStaticFileName);
        _ = OnDownloadResourceStaticJson();
        _ = OnDownloadResourceTrendsJson();
    }

    Task OnDownloadResourceStaticJson() => DownloadList<CorvinURLStaticData>(jsonStaticFileName, l => _localStaticData = l, (old, list) =>
    {
        foreach (var entry in list.datas)
        {
            if (old != null) ExistsCorvinStaticURL(old, entry);
            else
            {
                AddDownlodAsettsUrl(entry.imageFile.fileName);
                AddDownlodAsettsUrl(entry.bjFile.fileName);
            }
        }
    });

    Task OnDownloadResourceTrendsJson() => DownloadList<CorvinURLTrendsData>(jsonTrendsFileName, l => _localTrendsData = l, (old, list) =>
    {
        foreach (var entry in list.datas)
        {
            if (old != null) ExistsCorvinTrendsURL(old, entry);
            else AddDownlodAsettsUrl(entry.imageFile.fileName);
        }
    });

    /// <summary>
    /// One list: on failure the cached one becomes current; on success the new list is adopted only once it
    /// parses, the pictures it needs are queued against the old list, the cache file is replaced and a worker starts.
    /// </summary>
    async Task DownloadList<T>(string fileName, Action<T?> setCurrent, Action<T?, T> queue) where T : class
    {
        var answer = await WebRequest.GetBytes(baseURL + fileName, RequestTimeout);
        if (!this.IsAlive()) return;
        _listsPending--;
        if (!Fetched(answer, MaxListBytes))
        {
            setCurrent(ReadList<T>(fileName));
            return;
        }
        var list = Parse<T>(answer.bytes, answer.url);
        if (list == null) return;
        queue(ReadList<T>(fileName), list);
        setCurrent(list);
        WriteFile(fileName, answer.bytes);
        _ = DownloadTexture();
    }

    /// <summary>
    /// Queues the picture and the background each on its own: a version no old entry has, or a file the
    /// cache lacks, brings a download. (Stopping at the first matching background would never fetch a
    /// picture whose version changed while its background stayed.)
    /// </summary>
    public void ExistsCorvinStaticURL(CorvinURLStaticData old, CorvinItemStaticData entry)
    {
        if (!old.datas.Any(e => e.imageFile.version == entry.imageFile.version) || !HasFile(entry.imageFile))
            AddDownlodAsettsUrl(entry.imageFile.fileName);
        if (!old.datas.Any(e => e.bjFile.version == entry.bjFile.version) || !HasFile(entry.bjFile))
            AddDownlodAsettsUrl(entry.bjFile.fileName);
    }

    public void ExistsCorvinTrendsURL(CorvinURLTrendsData old, CorvinItemTrendsData entry)
    {
        foreach (var e in old.datas)
        {
            if (entry.imageFile.version != e.imageFile.version) continue;
            if (!HasFile(entry.imageFile)) AddDownlodAsettsUrl(entry.imageFile.fileName);
            return;
        }
        AddDownlodAsettsUrl(entry.imageFile.fileName);
    }

    /// <summary>Queues a file for download; a name that is not a plain file name is refused.</summary>
    public void AddDownlodAsettsUrl(string fileName)
    {
        if (!RemoteFileName.IsSafe(fileName))
        {
            Debug.LogError($"Remote series: the file name '{Printable(fileName)}' is not a plain file name; it is not downloaded");
            return;
        }
        urlQueue.Enqueue(fileName);
    }

    /// <summary>Takes the next names of the queue in turn until it is empty; each picture is written only when it came whole.</summary>
    async Task DownloadTexture()
    {
        _workers++;
        try { await TakeQueue(); }
        finally { _workers--; }
        if (isLoadingEnd) return;
        isLoadingEnd = true;
        _callback?.Invoke();
    }

    async Task TakeQueue()
    {
        while (urlQueue.Count > 0)
        {
            string name = urlQueue.Dequeue();
            var answer = await WebRequest.GetBytes(baseURL + name, RequestTimeout);
            if (!this.IsAlive()) return;
            if (!Fetched(answer, MaxImageBytes)) continue;
            if (ImageConversion.Decode(answer.bytes) == null)
            {
                Debug.LogError($"Remote series: {answer.url} is not a PNG or JPEG picture; it is not kept");
                continue;
            }
            if (WriteFile(name, answer.bytes)) ForgetTexture(name);
        }
    }

    static bool Fetched(WebResponse answer, int maxBytes)
    {
        if (!answer.isSuccess)
        {
            Debug.LogError($"Remote series: {answer}");
            return false;
        }
        if (answer.bytes.Length > maxBytes)
        {
            Debug.LogError($"Remote series: {answer.url} is {answer.bytes.Length} bytes, more than the {maxBytes} allowed; it is not kept");
            return false;
        }
        return true;
    }

    static string Printable(string? text) =>
        text == null ? "(none)" : new string(text.Where(c => !char.IsControl(c)).Take(100).ToArray());
}
