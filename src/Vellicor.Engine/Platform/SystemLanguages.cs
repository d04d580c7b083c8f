/*
 * Works out the player's language from locale names. Detect takes the first locale variable that
 * is set, or else the UI culture's name, and passes it to FromCultureName. That method strips the
 * name down to its language code and looks it up in a table, while Chinese is handled apart
 * because region or script decides between its variants. Names it does not recognise give Unknown.
 */
using System.Globalization;

namespace Vellicor.Engine;

public static class SystemLanguages
{
    /// <summary>
    /// The order is the priority: LC_ALL overrides the more specific LC_MESSAGES, and LANG is the
    /// general default.
    /// </summary>
    static readonly string[] LOCALE_VARIABLES = { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>
    /// Keys must be lower case, since the lookup is ordinal and the code is lower-cased first. Some
    /// languages have several codes, such as the older "iw" and "in" beside "he" and "id".
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> byCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    /// <summary>
    /// For example, "pt_BR.UTF-8" is cut to "pt_BR", lower-cased and split into "pt" and "br"; "pt"
    /// then gives Portuguese.
    /// </summary>
    public static SystemLanguage FromCultureName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        var trimmed = name.Trim();
        var cut = trimmed.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) trimmed = trimmed[..cut];
        // These name the default locale rather than a language and would not be found in the
        // table. The test comes after the cut, so "C.UTF-8" matches too.
        if (trimmed is "C" or "POSIX") return SystemLanguage.English;

        // Invariant lower-casing matters: under Turkish rules "ID" would get a dotless i and miss
        // the "id" key. Both separators are accepted because variables use '_' and culture names
        // '-'.
        var parts = trimmed.ToLowerInvariant().Split('_', '-');
        var code = parts[0];
        if (code is "zh" or "zho" or "chi") return ChineseVariant(parts);
        return byCode.TryGetValue(code, out var language) ? language : SystemLanguage.Unknown;
    }

    public static SystemLanguage Detect() =>
        Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    /// <summary>
    /// Takes its inputs as parameters, so it can run without touching the real environment.
    /// </summary>
    internal static SystemLanguage Detect(Func<string, string?> environment, string uiCultureName)
    {
        foreach (var variable in LOCALE_VARIABLES)
        {
            var value = environment(variable);
            // The first variable that is not blank settles the result, even when its language is
            // unknown: with LC_ALL "xx" and LANG "de_DE" the answer is Unknown, not German.
            if (!string.IsNullOrWhiteSpace(value)) return FromCultureName(value);
        }
        return FromCultureName(uiCultureName);
    }

    static SystemLanguage ChineseVariant(string[] parts)
    {
        // Starts after the language code, and the first part that matches wins: "zh-Hant-CN" is
        // Traditional because "hant" comes before "cn". Plain "zh" falls through to the general
        // Chinese value.
        for (var i = 1; i < parts.Length; i++)
        {
            switch (parts[i])
            {
                case "tw" or "hk" or "mo" or "hant": return SystemLanguage.ChineseTraditional;
                case "cn" or "sg" or "hans": return SystemLanguage.ChineseSimplified;
            }
        }
        return SystemLanguage.Chinese;
    }
}
