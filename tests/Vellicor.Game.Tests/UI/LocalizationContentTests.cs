/*
 * Holds the shipped localization file to the rules the game depends on: its form, its languages,
 * its keys and its glyphs. The raw bytes come from the content folder and the rows from
 * LocalizationReader, while the shipped game data supplies the texts that need a key. The last
 * test switches the language in the settings and follows the change through an open label, the
 * speed unit and the notification count.
 */
using System.Globalization;
using System.Text;

namespace Vellicor.Game.Tests.UIFramework;

/// <summary>The shipped localization file and what the game asks of it.</summary>
public class LocalizationContentTests : LocalizationTest
{
    static byte[] FileBytes() => File.ReadAllBytes(ContentFolder.Resolve(Localization.SOURCE_FILE)!);

    static List<List<string>> Rows() => LocalizationReader.ReadAll(FileBytes());

    static GameData Shipped() => Resources.Load<GameData>(GameData.ASSET_PATH)!;

    [Fact]
    public void EveryRowIsCompleteAndEveryKeyIsUnique()
    {
        var bytes = FileBytes();
        // The reader turns a CR LF inside a quoted value into two line breaks, so the file must
        // use LF alone.
        Assert.DoesNotContain((byte)'\r', bytes);
        // This encoding throws on invalid bytes, so the decoding is itself the check and its
        // result is not needed.
        _ = new UTF8Encoding(false, true).GetString(bytes);
        var rows = Rows();
        Assert.Equal(["KEY", "French", "English"], rows[0]);
        foreach (var row in rows)
        {
            // The header sets the number of cells. A short row would leave a language without its
            // text, and an empty cell would show nothing.
            Assert.True(row.Count == rows[0].Count && row.All(c => c.Length > 0), "Incomplete row: " + string.Join(",", row));
        }
        var repeated = rows.GroupBy(r => r[0]).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
        Assert.Empty(Localization.CheckFile());
    }

    [Fact]
    public void EveryLanguageIsAnEngineLanguageWithItsRecordAndEnglishIsColumnOne()
    {
        var languages = Localization.knownLanguages;
        Assert.Equal(Localization.DEFAULT_LANGUAGE, languages[Localization.DEFAULT_LANGUAGE_INDEX]);
        var records = Shipped().localizeDatas.Select(l => l.language).ToList();
        foreach (var language in languages)
        {
            Assert.True(Enum.TryParse<SystemLanguage>(language, out _), language);
            Assert.Contains(language, records);
        }
    }

    [Fact]
    public void TheKeysTheGameAlreadyAsksForAreThere()
    {
        var d = Shipped();
        // Goes through the public fields of the game data and takes the limit message of the two
        // item types; other fields yield an empty text and drop out.
        var messages = typeof(GameData).GetFields()
            .Select(f => f.GetValue(d) switch { intItemData i => i.overMessage, TimeItemData t => t.overMessage, _ => "" })
            .Where(m => m.Length > 0);
        string[] asked = ["Helmet is low.", .. messages, .. d.eventDatas.Select(e => e.title)];
        // Proves that the search through the fields found something, as an empty result would let
        // the loop below pass unnoticed.
        Assert.Contains("You cannot hold more helmets.", asked);
        foreach (var key in asked.Distinct()) Assert.True(Localization.dictionary.ContainsKey(key), key);
    }

    [Fact]
    public void EveryCharacterOfTheFileHasAGlyphInBothFaces()
    {
        // Composes accents into single characters, counts a surrogate pair as one and skips
        // control characters such as line breaks.
        var characters = Encoding.UTF8.GetString(FileBytes()).Normalize(NormalizationForm.FormC)
            .EnumerateRunes().Select(r => r.Value).Where(c => c >= ' ').Distinct().ToList();
        foreach (var face in new[] { UIFont.REGULAR_FILE, UIFont.BOLD_FILE })
        {
            var font = File.ReadAllBytes(Path.Combine(ContentFolder.path, face));
            var missing = characters.Where(c => !TrueTypeRasterizer.instance.HasGlyph(font, c))
                .Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture));
            Assert.Empty(missing);
            // A counter-check with a character the faces lack, so a lookup that said yes to
            // everything would fail.
            Assert.False(TrueTypeRasterizer.instance.HasGlyph(font, '\u65E5'));
        }
    }

    [Fact]
    public void TheSettingsLanguageRelocalizesOpenLabelsWithFrenchsUnitAndFont()
    {
        GameData.instance = Shipped();
        var label = Layout.Label(UI.root2D, "Notice", "Helmet is low.", TextStyle.body, Vector2.zero);
        host.RunFrames(1);
        Assert.Equal("Helmet is low.", label.text);
        var setting = GameSetting.instance;
        // Set to the other unit first, so that KPH afterwards can only come from the change to
        // French.
        setting.speedUnit = SpeedUnit.MPH;
        setting.language = "French";
        Assert.Equal(("French", SpeedUnit.KPH), (Localization.language, setting.speedUnit));
        Assert.Equal("Vous n'avez pas assez de casques.", label.text);
        Assert.Same(UIFont.defaultFont, Localization.font);
        Assert.Same(UIFont.defaultFont, label.font);
        Assert.Equal(1, notified.count);
        var upgrade = Shipped().eventDatas.First(e => e.title == "{0} class motorbike first upgrade");
        // The key holds a {0}, which is filled with the class after the text has been translated.
        Assert.Equal("Première amélioration d'une moto de classe " + upgrade.class_, upgrade.localizeTitle);
    }
}
