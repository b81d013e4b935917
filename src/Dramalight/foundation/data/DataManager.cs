namespace Dramalight;

/// <summary>
/// The static data hub: the configuration catalogue, the three saved records and the run-time record.
/// Features read and change the records in place and call <see cref="SaveData"/> when they want them kept.
/// </summary>
public static class DataManager
{
    /// <summary>Where a saved text that could not be read is kept, beside the record's own key.</summary>
    public const string CorruptKeySuffix = ".corrupt";

    public static AllConfigData _allConfig = AllConfigData.Empty;
    public static GameData _gameData = new();
    public static PlayerData _playerData = new();
    public static AdData _adData = new();
    public static NotSaveData _dontSaveData = new();

    /// <summary>Loads the catalogue, then the saved records; called once before the first scene.</summary>
    public static void Init()
    {
        _allConfig = new AllConfigData();
        _adData = FromJson<AdData>();
        _gameData = FromJson<GameData>();
        _playerData = FromJson<PlayerData>();
        EnsureKnownDrama();
    }

    /// <summary>
    /// Writes the three saved records in one go, so a kill never leaves them out of step (inside a
    /// <see cref="PlayerPrefs.Together"/> of the caller's, with its writes too); the run-time record is never saved.
    /// </summary>
    public static void SaveData() => PlayerPrefs.Together(() =>
    {
        ToJsonAndSave<AdData>(_adData);
        ToJsonAndSave<GameData>(_gameData);
        ToJsonAndSave<PlayerData>(_playerData);
        DramaSwitch.AfterSave();
    });

    /// <summary>
    /// Reads one record from the store under its type name. A missing or empty text gives a fresh
    /// record. A text that does not parse gives a fresh record too; a member that does not fit its
    /// field (wrong kind, out of range) keeps that field's default while the others keep their values.
    /// Either way the text is first kept under a ".corrupt" key of its own, and each lost field is
    /// logged, so the next save cannot take the player's values without a trace.
    /// </summary>
    public static T FromJson<T>() where T : class, IData, new()
    {
        string key = typeof(T).Name;
        string text = PlayerPrefs.GetString(key, "");
        Debug.Log(key + "--> " + text);
        T record;
        IReadOnlyList<JsonFieldProblem> problems;
        try
        {
            record = JsonUtility.FromJson<T>(text, out problems) ?? new T();
        }
        catch (ArgumentException ex)
        {
            string corruptKey = KeepCorruptCopy(key, text);
            Debug.LogError($"Saved record \"{key}\" could not be read ({ex.Message}); its text is kept under \"{corruptKey}\" and the record starts from its defaults");
            return new T();
        }
        var repairs = problems.Select(p => $"field \"{p.Path}\" does not read ({LogText.Printable(p.Text, 60)}); it keeps its default").ToList();
        if (record is PlayerData player) repairs.AddRange(ClampWallet(player));
        if (repairs.Count == 0) return record;
        string kept = KeepCorruptCopy(key, text);
        foreach (var repair in repairs)
            Debug.LogError($"Saved record \"{key}\": {repair}; the saved text is kept under \"{kept}\"");
        return record;
    }

    // A wallet below zero would let the player buy on credit; read it as empty.
    static IEnumerable<string> ClampWallet(PlayerData p)
    {
        var repairs = new List<string>();
        int Clamp(string name, int value)
        {
            if (value >= 0) return value;
            repairs.Add($"\"{name}\" is {value}; read as 0");
            return 0;
        }
        p.starCount = Clamp(nameof(p.starCount), p.starCount);
        p.cashCount = Clamp(nameof(p.cashCount), p.cashCount);
        p.gemCount = Clamp(nameof(p.gemCount), p.gemCount);
        return repairs;
    }

    /// <summary>
    /// Keeps a saved text that did not read under "&lt;key&gt;.corrupt", or ".corrupt.2", ".corrupt.3"... when
    /// that is taken: a kept copy is never overwritten. The same text kept before is not kept twice.
    /// </summary>
    static string KeepCorruptCopy(string key, string text)
    {
        string first = key + CorruptKeySuffix;
        string copy = first;
        for (int n = 2; PlayerPrefs.HasKey(copy); n++)
        {
            if (PlayerPrefs.GetString(copy, "") == text) return copy;
            copy = $"{first}.{n}";
        }
        PlayerPrefs.SetString(copy, text);
        return copy;
    }


    /// <summary>Writes one record under its type name.</summary>
    public static void ToJsonAndSave<T>(IData data) where T : IData
    {
        string key = typeof(T).Name;
        string text = JsonUtility.ToJson(data);
        PlayerPrefs.SetString(key, text);
        Debug.Log(key + "--> " + text);
    }

    // A saved drama that the catalogue no longer has would leave the story position nowhere.
    static void EnsureKnownDrama()
    {
        var dramas = _allConfig.dramaObjectArray;
        string saved = _playerData.dramaName;
        if (dramas.FindDramaObjectItem(saved) != null) return;
        string fallback = dramas.FindDramaObjectItem(PlayerData.DefaultDramaName) != null
            ? PlayerData.DefaultDramaName
            : dramas.deamaObjectArray.FirstOrDefault(d => d != null)?.dramaName ?? PlayerData.DefaultDramaName;
        Debug.LogError($"Saved drama \"{saved}\" is not in the drama catalogue; continuing with \"{fallback}\"");
        _playerData.dramaName = fallback;
    }

    /// <summary>Back to the state before <see cref="Init"/>; the test reset entry point calls it.</summary>
    internal static void Reset()
    {
        _allConfig = AllConfigData.Empty;
        _gameData = new GameData();
        _playerData = new PlayerData();
        _adData = new AdData();
        _dontSaveData = new NotSaveData();
    }
}
