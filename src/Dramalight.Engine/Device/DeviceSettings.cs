using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Overrides of what the device reports, so each variant (a language, a small phone, no network)
/// can be played on a desktop. Read once at start from an optional file, then from the command line:
/// <code>
/// device.json in the data folder        command line
/// "language": "Russian"                 --device-language Russian
/// "memoryMB": 3072                      --device-memory-mb 3072
/// "reachability": "NotReachable"        --device-reachability NotReachable
/// "deviceType": "Handheld"              --device-type Handheld
/// "dpi": 320                            --device-dpi 320
/// </code>
/// Names are those of <see cref="SystemLanguage"/>, <see cref="NetworkReachability"/> and
/// <see cref="DeviceType"/>; a language may also be given by its code ("ru", "th", "pt-BR"). A missing key leaves the device's own value; a bad one is logged and ignored.
/// </summary>
public sealed class DeviceSettings
{
    public const string FileName = "device.json";

    static DeviceSettings _current = new();

    public SystemLanguage? language { get; set; }
    public int? memoryMB { get; set; }
    public NetworkReachability? reachability { get; set; }
    public DeviceType? deviceType { get; set; }
    public float? dpi { get; set; }

    /// <summary>The overrides in force. Setting it applies the dpi to <see cref="Screen"/> at once.</summary>
    public static DeviceSettings Current
    {
        get => _current;
        set
        {
            _current = value ?? new DeviceSettings();
            if (_current.dpi is { } d) Screen.SetSize(Screen.width, Screen.height, d);
        }
    }

    public static string DefaultPath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Reads the file (when it exists) and then the command line over it, and makes the result current.</summary>
    public static DeviceSettings Load(string path, IReadOnlyList<string>? args = null)
    {
        var settings = new DeviceSettings();
        if (File.Exists(path)) settings.ReadFile(path);
        if (args != null) settings.ReadArguments(args);
        Current = settings;
        if (settings.HasAny) Debug.Log($"Device overrides: {settings}");
        return settings;
    }

    bool HasAny => language != null || memoryMB != null || reachability != null || deviceType != null || dpi != null;

    void ReadFile(string path) =>
        SettingsFile.ForEachMember(path, "device overrides", p =>
        {
            string? value = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString(),
                JsonValueKind.Number => p.Value.GetRawText(),
                _ => null,
            };
            // The key is outside text too: a line break in it must not start a log line of its own.
            string where = $"{path}: '{UrlCheck.Sanitise(p.Name)}'";
            if (value == null) { Debug.LogError($"{where} must be a string or a number"); return; }
            Set(p.Name, value, where);
        });

    void ReadArguments(IReadOnlyList<string> args)
    {
        const string prefix = "--device-";
        for (int i = 0; i < args.Count; i++)
        {
            if (!args[i].StartsWith(prefix, StringComparison.Ordinal)) continue;
            string key = args[i][prefix.Length..] switch
            {
                "language" => "language",
                "memory-mb" => "memoryMB",
                "reachability" => "reachability",
                "type" => "deviceType",
                "dpi" => "dpi",
                _ => "",
            };
            if (key.Length == 0) { Debug.LogError($"Unknown command-line option '{UrlCheck.Sanitise(args[i])}'"); continue; }
            if (i + 1 >= args.Count) { Debug.LogError($"Command-line option '{UrlCheck.Sanitise(args[i])}' needs a value"); continue; }
            Set(key, args[++i], $"command line '{UrlCheck.Sanitise(args[i - 1])}'");
        }
    }

    void Set(string key, string value, string where)
    {
        bool ok = key switch
        {
            "language" => TryName<SystemLanguage>(value, v => language = v) || TryLanguageCode(value),
            "reachability" => TryName<NetworkReachability>(value, v => reachability = v),
            "deviceType" => TryName<DeviceType>(value, v => deviceType = v),
            "memoryMB" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int mb) && mb > 0 && Assign(() => memoryMB = mb),
            "dpi" => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float d) && float.IsFinite(d) && d > 0 && Assign(() => dpi = d),
            _ => false,
        };
        if (ok) return;
        if (key is "language" or "reachability" or "deviceType" or "memoryMB" or "dpi")
            Debug.LogError($"{where}: '{UrlCheck.Sanitise(value)}' is not a valid value; the device's own is kept");
        else
            Debug.LogWarning($"{where}: unknown key, ignored");
    }

    static bool Assign(Action set) { set(); return true; }

    bool TryLanguageCode(string value)
    {
        var code = SystemLanguageMap.FromCultureName(value);
        if (code == SystemLanguage.Unknown) return false;
        language = code;
        return true;
    }

    // Names only: a number would name an enum value that does not exist.
    static bool TryName<T>(string value, Action<T> set) where T : struct, Enum
    {
        if (value.Length == 0 || !char.IsLetter(value[0]) || !Enum.TryParse<T>(value, ignoreCase: true, out var parsed) || !Enum.IsDefined(parsed))
            return false;
        set(parsed);
        return true;
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        void Add(string key, object? v) { if (v != null) sb.Append(sb.Length == 0 ? "" : ", ").Append(key).Append('=').Append(Convert.ToString(v, CultureInfo.InvariantCulture)); }
        Add("language", language);
        Add("memoryMB", memoryMB);
        Add("reachability", reachability);
        Add("deviceType", deviceType);
        Add("dpi", dpi);
        return sb.Length == 0 ? "(none)" : sb.ToString();
    }

    internal static void Reset() => _current = new DeviceSettings();
}
