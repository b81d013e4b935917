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

    /// <summary>Writes the three saved records, always in this order; the run-time record is never saved.</summary>
    public static void SaveData()
    {
        ToJsonAndSave<AdData>(_adData);
        ToJsonAndSave<GameData>(_gameData);
        ToJsonAndSave<PlayerData>(_playerData);
        DramaSwitch.AfterSave();
    }

    /// <summary>
    /// Reads one record from the store under its type name. A missing or empty text gives a fresh
    /// record; so does a text that does not parse, which is first kept under the ".corrupt" key so
    /// the player's old progress is not lost by the next save.
    /// </summary>
    public static T FromJson<T>() where T : class, IData, new()
    {
        string key = typeof(T).Name;
        string text = PlayerPrefs.GetString(key, "");
        Debug.Log(key + "--> " + text);
        try
        {
            return JsonUtility.FromJson<T>(text) ?? new T();
        }
        catch (ArgumentException ex)
        {
            string corruptKey = key + CorruptKeySuffix;
            PlayerPrefs.SetString(corruptKey, text);
            Debug.LogError($"Saved record \"{key}\" could not be read ({ex.Message}); its text is kept under \"{corruptKey}\" and the record starts from its defaults");
            return new T();
        }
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
