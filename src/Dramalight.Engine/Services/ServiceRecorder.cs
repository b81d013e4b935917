namespace Dramalight.Engine;

/// <summary>
/// What a local service keeps of its calls: a list in memory and, for the services that log events,
/// one JSON line per record in a file of the data folder. A file that can't be written is logged
/// once and the records stay in memory.
/// </summary>
internal sealed class ServiceRecorder
{
    /// <summary>The most records kept in memory; past it the oldest half goes (the file keeps them all).</summary>
    public const int MaxRecords = 20000;

    readonly object _gate = new();
    readonly List<ServiceRecord> _records = new();
    readonly string _service;
    readonly string? _fileName;
    bool _fileFailing;

    public ServiceRecorder(string service, string? fileName = null)
    {
        _service = service;
        _fileName = fileName;
    }

    public IReadOnlyList<ServiceRecord> Records { get { lock (_gate) return _records.ToArray(); } }

    /// <summary>The file the records are appended to, in the current data folder; null when they stay in memory.</summary>
    public string? FilePath => _fileName == null ? null : Path.Combine(Application.persistentDataPath, _fileName);

    public ServiceRecord Add(string kind, params (string Name, object? Value)[] fields)
    {
        var map = new Dictionary<string, object?>(fields.Length);
        foreach (var (name, value) in fields) map[name] = value;
        var record = new ServiceRecord(_service, kind, map, Clock.UtcNow);
        lock (_gate)
        {
            _records.Add(record);
            if (_records.Count > MaxRecords) _records.RemoveRange(0, MaxRecords / 2);
            Append(record);
        }
        Debug.Log($"[{_service}] {kind} {Summary(record)}");
        return record;
    }

    public void Clear()
    {
        lock (_gate)
        {
            _records.Clear();
            _fileFailing = false;
        }
    }

    void Append(ServiceRecord record)
    {
        if (FilePath is not { } path) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, record.ToJsonLine() + "\n");
            _fileFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_fileFailing) Debug.LogError($"{path}: {_service} records can't be written ({ex.Message}); they are kept in memory only");
            _fileFailing = true;
        }
    }

    static string Summary(ServiceRecord r) =>
        string.Join(", ", r.Fields.Keys.Select(k => $"{k}={UrlCheck.Sanitise(r.Text(k))}"));
}
