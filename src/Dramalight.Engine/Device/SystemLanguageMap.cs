/*
 * Turns a culture name into a SystemLanguage by cutting it at the first separator and looking up
 * the leading code in a fixed table. Application.systemLanguage passes the interface culture when
 * no override is set, and DeviceSettings passes a language value that is not an enum name. Both
 * get Unknown for a code the table lacks.
 */
namespace Dramalight.Engine;

/// <summary>Culture names ("pt-BR", "zh-Hans") to the device language, by their language part.</summary>
internal static class SystemLanguageMap
{
    /// <summary>
    /// Case is ignored, so "RU" finds "ru". Codes may share a language, as "he" and "iw" do, but a
    /// repeated key would silently replace the earlier entry.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["zh"] = SystemLanguage.Chinese, ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage FromCultureName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return SystemLanguage.Unknown;
        // Either separator ends the code: "pt-BR" and "pt_BR" both give "pt", while "ru" stays
        // whole.
        int cut = name.IndexOfAny(['-', '_']);
        var code = cut < 0 ? name : name[..cut];
        // On Unknown, DeviceSettings rejects the override and logs it.
        return ByCode.TryGetValue(code, out var language) ? language : SystemLanguage.Unknown;
    }
}
