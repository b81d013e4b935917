/*
 * Copies the members of a JSON settings file into a ServiceSettings object that the caller owns.
 * Read hands each top-level member to Apply, whose switch pairs a key with a type reader (Text,
 * Number, Flag or Section), a validity test and a setter. The setter runs only after the test
 * passes, so a rejected value leaves what the object already held, including a value from a file
 * read earlier. The outcome travels back as a nullable bool, which Report turns into an error, a
 * warning or silence.
 */
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Reads services.json into settings key by key. A value of the wrong type or shape is logged
/// with its key (never its text, which may be a key) and the default stays.
/// </summary>
internal static class ServiceSettingsReader
{
    /// <summary>
    /// Bounds the attribution key as well as the names that IsName checks.
    /// </summary>
    const int MaxNameLength = 64;

    /// <summary>
    /// The name is sanitised only for the log text; Apply matches the raw one. The closing quote of
    /// that text matters, because Section cuts it off to add a nested key.
    /// </summary>
    public static void Read(string path, ServiceSettings settings) =>
        SettingsFile.ForEachMember(path, "service settings",
            p => Apply(settings, p.Name, p.Value, $"{path}: '{UrlCheck.Sanitise(p.Name)}'"));

    /// <summary>
    /// Keys match exactly, case included. A new setting needs an arm here, or its key is reported
    /// as unknown.
    /// </summary>
    static void Apply(ServiceSettings s, string key, JsonElement v, string where)
    {
        bool? ok = key switch
        {
            "adSdkKey" => Text(v, t => Shape(t, 86, 86, IsKeyChar), t => s.AdSdkKey = t),
            "rewardedAdUnitId" => Text(v, t => Shape(t, 16, 16, IsLowerHex), t => s.RewardedAdUnitId = t),
            "networkAppId" => Text(v, t => Shape(t, 6, 6, char.IsAsciiDigit), t => s.NetworkAppId = t),
            "networkAppKey" => Text(v, t => Shape(t, 32, 32, IsLowerHex), t => s.NetworkAppKey = t),
            "attributionDevKey" => Text(v, t => Shape(t, 1, MaxNameLength, IsKeyChar), t => s.AttributionDevKey = t),
            "mediationPlatform" => Text(v, IsName, t => s.MediationPlatform = t),
            "attributionService" => Text(v, IsName, t => s.AttributionService = t),
            "storePageAddress" => Text(v, t => UrlCheck.TryParse(t, new[] { "https", "http" }, out _), t => s.StorePageAddress = t),
            "storeAppId" => Text(v, t => Shape(t, 1, 100, c => IsKeyChar(c) || c == '.'), t => s.StoreAppId = t),
            "readyTimeoutSeconds" => Number(v, x => x > 0, x => s.ReadyTimeoutSeconds = (float)x),
            "remoteConfigSeconds" => Number(v, x => x >= 0, x => s.RemoteConfigSeconds = (float)x),
            "eventLoggingAvailable" => Flag(v, b => s.EventLoggingAvailable = b),
            "notificationsGranted" => Flag(v, b => s.NotificationsGranted = b),
            "socialInitFails" => Flag(v, b => s.SocialInitFails = b),
            "legalSiteAddress" => Text(v, t => UrlCheck.TryParse(t, new[] { "https", "http" }, out _), t => s.LegalSiteAddress = t),
            "termsOfUsePath" => Text(v, IsPath, t => s.TermsOfUsePath = t),
            "privacyPolicyPath" => Text(v, IsPath, t => s.PrivacyPolicyPath = t),
            "remoteAssetsBaseUrl" => Text(v, t => UrlCheck.TryParse(t, new[] { "https", "http" }, out _) && t.EndsWith('/'), t => s.RemoteAssetsBaseUrl = t),
            "socialPages" => Section(v, where, (k, e, w) => k is "fb" or "ins" or "tt"
                ? Text(e, t => t.Length == 0 || UrlCheck.TryParse(t, new[] { "https", "http" }, out _), t => s.SocialPages[k] = t)
                : null),
            "ads" => Section(v, where, (k, e, w) => ApplyAds(s.Ads, k, e, w)),
            "leaderboards" => Section(v, where, (k, e, w) => ApplyLeaderboards(s.Leaderboards, k, e)),
            "remoteConfig" => Section(v, where, (k, e, w) => Text(e, _ => true, t => s.RemoteConfig[k] = t)),
            _ => null,
        };
        Report(ok, where);
    }

    static bool? ApplyAds(RewardedVideoSettings a, string key, JsonElement v, string where) => key switch
    {
        "loadFails" => Flag(v, b => a.LoadFails = b),
        "displayFails" => Flag(v, b => a.DisplayFails = b),
        "noReward" => Flag(v, b => a.NoReward = b),
        "seconds" => Number(v, x => x > 0 && x <= 600, x => a.Seconds = (float)x),
        "loadSeconds" => Number(v, x => x >= 0 && x <= 600, x => a.LoadSeconds = (float)x),
        "revenue" => Number(v, x => x >= 0, x => a.Revenue = x),
        "networkName" => Text(v, IsName, t => a.NetworkName = t),
        _ => null,
    };

    /// <summary>
    /// Board ids must pass IsBoardId, so an empty string is refused and cannot be used to clear an
    /// id.
    /// </summary>
    static bool? ApplyLeaderboards(LeaderboardSettings l, string key, JsonElement v) => key switch
    {
        "universal" => Text(v, IsBoardId, t => l.Universal = t),
        "rhett" => Text(v, IsBoardId, t => l.Rhett = t),
        "andy" => Text(v, IsBoardId, t => l.Andy = t),
        "loadFails" => Flag(v, b => l.LoadFails = b),
        "reportFails" => Flag(v, b => l.ReportFails = b),
        "seconds" => Number(v, x => x >= 0 && x <= 600, x => l.Seconds = (float)x),
        _ => null,
    };

    /// <summary>True when applied, false for a bad value, null for an unknown key.</summary>
    static void Report(bool? ok, string where)
    {
        // A null bool compares unequal to false, so an unknown key falls through to the warning;
        // true logs nothing.
        if (ok == false) Debug.LogError($"{where}: not a valid value; the default is kept");
        else if (ok == null) Debug.LogWarning($"{where}: unknown key, ignored");
    }

    /// <summary>
    /// Members are applied one by one, so a bad one doesn't undo its neighbours, and entries the
    /// file doesn't mention stay. When a name occurs twice, the last valid value wins.
    /// </summary>
    static bool Section(JsonElement v, string where, Func<string, JsonElement, string, bool?> apply)
    {
        if (v.ValueKind != JsonValueKind.Object) return false;
        foreach (var p in v.EnumerateObject())
        {
            // Puts the member's name inside the quotes: 'ads' with member seconds becomes
            // 'ads.seconds'.
            string inner = $"{where[..^1]}.{UrlCheck.Sanitise(p.Name)}'";
            Report(apply(p.Name, p.Value, inner), inner);
        }
        // True even when members failed, since each was already reported under its own name; false
        // would add a second error for the whole section.
        return true;
    }

    static bool Text(JsonElement v, Func<string, bool> valid, Action<string> set)
    {
        // The kind is tested first because GetString throws on numbers, objects and the like. A
        // JSON null counts as a bad value, not as an unknown key.
        if (v.ValueKind != JsonValueKind.String || v.GetString() is not { } t || !valid(t)) return false;
        set(t);
        return true;
    }

    static bool Number(JsonElement v, Func<double, bool> valid, Action<double> set)
    {
        // A literal such as 1e400 can parse as infinity, which would pass a test like x > 0, so
        // finiteness is checked before the range.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double x) || !double.IsFinite(x) || !valid(x)) return false;
        set(x);
        return true;
    }

    static bool Flag(JsonElement v, Action<bool> set)
    {
        // Only the JSON literals count: the string "true" and the number 1 are refused.
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        set(v.GetBoolean());
        return true;
    }

    /// <summary>
    /// Equal bounds demand an exact length, as with 16 and 16 for the ad unit.
    /// </summary>
    static bool Shape(string t, int min, int max, Func<char, bool> allowed) =>
        t.Length >= min && t.Length <= max && t.All(allowed);

    /// <summary>
    /// Blank text is refused, but accepted text is stored untrimmed, and its surrounding spaces
    /// count towards the limit.
    /// </summary>
    static bool IsName(string t) => t.Trim().Length > 0 && t.Length <= MaxNameLength && !t.Any(char.IsControl);

    static bool IsBoardId(string t) => Shape(t, 18, 18, IsKeyChar);

    // A path on the site: starts with '/', and only the characters of a plain path.
    static bool IsPath(string t) =>
        t.Length is >= 1 and <= 200 && t[0] == '/' && t.All(c => char.IsAsciiLetterOrDigit(c) || c is '/' or '-' or '_' or '.') && !t.Contains("..");

    static bool IsKeyChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_';

    /// <summary>
    /// Upper-case digits fail, so "ABCDEF" is refused where "abcdef" passes.
    /// </summary>
    static bool IsLowerHex(char c) => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f';
}
