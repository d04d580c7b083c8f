/*
 * Fixes how LocalizationReader splits bytes into rows and cells, including quotes, line ends,
 * blank lines and input that breaks off. The table of cases gives each input with its expected
 * rows, and one theory runs them. A byte order mark has its own test because it is added as bytes
 * and not as text.
 */
using System.Text;

namespace Vellicor.Game.Tests.UIFramework;

public class LocalizationReaderTests
{
    /// <summary>Rows written with cells joined by '|'.</summary>
    public static TheoryData<string, string, string[]> files => new()
    {
        { "plain rows", "KEY,A,B\nk,a,b\n", ["KEY|A|B", "k|a|b"] },
        { "trailing comma gives one cell fewer", "k,a,b,\n", ["k|a|b"] },
        { "two quotes after the comma give an empty last cell", "k,a,b,\"\"\n", ["k|a|b|"] },
        { "backslash-n in values and keys", "line\\nkey,one\\ntwo\n", ["line\nkey|one\ntwo"] },
        { "quoted value over two LF lines", "k,\"one\ntwo\",b\n", ["k|one\ntwo|b"] },
        { "quoted value over two CR LF lines", "k,\"one\r\ntwo\",b\r\n", ["k|one\n\ntwo|b"] },
        { "doubled quotes keep one quote and the commas", "k,\"say \"\"hi\"\", then go\",b\n", ["k|say \"hi\", then go|b"] },
        { "blank lines and leading tabs are skipped", "\n\n\tk,a\n\r\n\t\t\nm,b", ["k|a", "m|b"] },
        { "CR LF rows", "KEY,A\r\nk,a\r\n", ["KEY|A", "k|a"] },
        { "text before an opening quote is dropped", "k,ab\"cd\",e\n", ["k|cd|e"] },
        { "a quote opening at the line end ends the row without that cell", "k,a,\"\nm,b\n", ["k|a", "m|b"] },
        { "a quoted cell open at the end drops its row", "k,a\nm,\"open\nstill", ["k|a"] },
        { "text after a closing quote is dropped up to the comma", "k,\"a\"x,b\n", ["k|a|b"] },
        { "an empty quoted cell in the middle", "k,\"\",b\n", ["k||b"] },
        { "accents decode per line", "Clé,Français\n", ["Clé|Français"] },
    };

    [Theory]
    [MemberData(nameof(files))]
    public void RowsFollowTheFileRules(string name, string file, string[] rows)
    {
        // No input contains the joining character, so a joined row shows its cells without doubt:
        // k|a| has an empty third cell, k|a has none.
        var read = LocalizationReader.ReadAll(Encoding.UTF8.GetBytes(file)).Select(r => string.Join("|", r));
        Assert.True(rows.SequenceEqual(read), $"{name}: got [{string.Join("], [", read)}]");
    }

    /// <summary>
    /// The mark is decoded as an ordinary character, so a file saved with one has a first heading
    /// that no longer equals KEY.
    /// </summary>
    [Fact]
    public void AByteOrderMarkStaysInTheFirstCell()
    {
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("KEY,A\n")).ToArray();
        Assert.Equal(["\uFEFFKEY", "A"], LocalizationReader.ReadAll(bytes)[0]);
    }
}
