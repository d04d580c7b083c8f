/*
 * Checks how a locale name becomes a language, which source of that name wins, and that the
 * language numbers stay fixed. Those tests pass their inputs in and touch no shared state, so they
 * need no collection. The culture test changes the culture of the thread and the process, so it
 * runs in the platform collection and restores everything itself.
 */
using System.Globalization;

namespace Vellicor.Engine.Tests.Platform;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("hr_HR", SystemLanguage.SerboCroatian)]
    [InlineData("bs", SystemLanguage.SerboCroatian)]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData("nn", SystemLanguage.Norwegian)]
    [InlineData("no", SystemLanguage.Norwegian)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("en_GB", SystemLanguage.English)]
    [InlineData("FR_fr", SystemLanguage.French)]
    [InlineData("iw_IL", SystemLanguage.Hebrew)]
    [InlineData("hi_IN", SystemLanguage.Hindi)]
    [InlineData("fo", SystemLanguage.Faroese)]
    [InlineData("eu_ES", SystemLanguage.Basque)]
    [InlineData("tlh", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("   ", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void CultureNamesMapToLanguages(string? name, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCultureName(name));

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, then the UI culture. An empty variable counts as
    /// unset: in the second row LC_ALL is "", so "de_DE" from LC_MESSAGES decides.
    /// </summary>
    [Theory]
    [InlineData("it_IT", "de_DE", "fr_FR", "ja-JP", SystemLanguage.Italian)]
    [InlineData("", "de_DE", "fr_FR", "ja-JP", SystemLanguage.German)]
    [InlineData(null, null, "fr_FR", "ja-JP", SystemLanguage.French)]
    [InlineData(null, null, null, "ja-JP", SystemLanguage.Japanese)]
    [InlineData(null, null, null, "", SystemLanguage.Unknown)]
    public void DetectionPrefersLocaleVariablesInOrder(string? all, string? messages, string? lang, string ui,
        SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The lookup is passed in, so the real environment of the machine plays no part.
        Assert.Equal(expected, SystemLanguages.Detect(name => environment.GetValueOrDefault(name), ui));
    }

    /// <summary>
    /// A member inserted in the middle of the enum would shift the numbers after it and fail here.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Afrikaans, 0)]
    [InlineData(SystemLanguage.English, 10)]
    [InlineData(SystemLanguage.Hungarian, 18)]
    [InlineData(SystemLanguage.Norwegian, 26)]
    [InlineData(SystemLanguage.SerboCroatian, 31)]
    [InlineData(SystemLanguage.Vietnamese, 39)]
    [InlineData(SystemLanguage.ChineseSimplified, 40)]
    [InlineData(SystemLanguage.ChineseTraditional, 41)]
    [InlineData(SystemLanguage.Unknown, 42)]
    [InlineData(SystemLanguage.Hindi, 43)]
    public void LanguageNumbersAreFixed(SystemLanguage language, int number) => Assert.Equal(number, (int)language);

    [Fact]
    public void LanguageNumbersHaveNoGaps()
    {
        var values = Enum.GetValues<SystemLanguage>();
        // GetValues returns the values in ascending order, so comparing each with its index finds
        // gaps and duplicates: without a 5, values[5] would be 6.
        for (var i = 0; i < values.Length; i++) Assert.Equal(i, (int)values[i]);
    }
}

[Collection(PlatformCollection.NAME)]
public sealed class PlatformCultureTests
{
    [Fact]
    public void InvariantCultureFormatsNumbersTheSameEverywhere()
    {
        var savedCurrent = CultureInfo.CurrentCulture;
        var savedUi = CultureInfo.CurrentUICulture;
        // This default applies to the whole process, so leaving it changed would affect later
        // tests.
        var savedDefault = CultureInfo.DefaultThreadCurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
            // German swaps the separators. This proves that the starting culture took effect
            // before it is replaced.
            Assert.Equal("1.000,0", 1000.ToString("N1"));

            PlatformCulture.UseInvariant();

            Assert.Equal("1,000.0", 1000.ToString("N1"));
            Assert.Equal(2.5, double.Parse("2.5"));
            // Only number and date formatting becomes invariant. The UI culture keeps its
            // language.
            Assert.Equal("de-DE", CultureInfo.CurrentUICulture.Name);
            string? onOtherThread = null;
            // A thread started afterwards must format the same way. Join makes sure that the
            // string is written before it is read.
            var thread = new Thread(() => onOtherThread = 1234.5.ToString("N1"));
            thread.Start();
            thread.Join();
            Assert.Equal("1,234.5", onOtherThread);
        }
        finally
        {
            CultureInfo.CurrentCulture = savedCurrent;
            CultureInfo.CurrentUICulture = savedUi;
            CultureInfo.DefaultThreadCurrentCulture = savedDefault;
        }
    }
}
