/*
 * Checks the save store with random entries and random files instead of chosen examples. One
 * property writes records by hand and reads them back, one goes through the setters and a new run,
 * and one feeds damaged files and backups to the loader. The samples share the static store and
 * the same paths, so they run on one thread.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Vellicor.Data;

namespace Vellicor.Game.Tests.Data;

public sealed class SavePropertyTests : PrefsTest
{
    // No '{', so a generated text never forms a marker; line feeds and non-ASCII letters are in.
    static readonly Gen<string> text = Gen.Char["abcXYZ019 .-_[]é中\n\t"].Array[0, 12].Select(chars => new string(chars));

    static readonly Gen<PrefsValue> value = Gen.OneOf(
        text.Select(PrefsValue.OfText),
        Gen.Int.Select(PrefsValue.OfInt),
        Gen.Long.Select(PrefsValue.OfLong),
        Gen.Bool.Select(PrefsValue.OfBool),
        Gen.Float.Select(PrefsValue.OfFloat));

    /// <summary>
    /// Keys must be unique, since a repeated key would leave it open which value to expect; the
    /// first entry of each key stays.
    /// </summary>
    static readonly Gen<(string key, PrefsValue value)[]> entries = Gen.Select(text, value)
        .Array[0, 25]
        .Select(all => all.DistinctBy(e => e.Item1).ToArray());

    /// <summary>
    /// Spells a value as the store writes it. The byte comparison after a load and save depends on
    /// this matching exactly, including seven digits for floats.
    /// </summary>
    static string TextOf(PrefsValue v) => v.kind switch
    {
        PrefsKind.Text => v.text!,
        PrefsKind.Float => v.single.ToString("G7", CultureInfo.InvariantCulture),
        PrefsKind.Bool => v.integer != 0 ? "True" : "False",
        _ => v.integer.ToString(CultureInfo.InvariantCulture),
    };

    [Fact]
    public void TypedEntriesWrittenAndReadBackAreEqual()
    {
        entries.Sample(all =>
        {
            var content = new StringBuilder();
            foreach (var (key, v) in all) content.Append(Record(v.typeCode, key, TextOf(v)));
            WriteSave(content.ToString());
            Restart();
            foreach (var (key, v) in all)
            {
                switch (v.kind)
                {
                    // The generator cannot produce a null character, so a missing key can't be
                    // mistaken for a match, not even for an empty text.
                    case PrefsKind.Text: Assert.Equal(v.text, FilePrefs.GetString(key, "\u0000")); break;
                    case PrefsKind.Int: Assert.Equal((int)v.integer, FilePrefs.GetInt(key, 0)); break;
                    case PrefsKind.Float:
                        Assert.Equal(float.Parse(TextOf(v), CultureInfo.InvariantCulture), FilePrefs.GetFloat(key, 0));
                        break;
                    // Longs and bools are only checked for presence here; the byte comparison
                    // below covers their values.
                    default: Assert.True(FilePrefs.HasKey(key)); break;
                }
            }
            Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
            var loaded = File.ReadAllBytes(savePath);
            FilePrefs.Save();
            Assert.Equal(loaded, File.ReadAllBytes(savePath));
        }, iter: 150, threads: 1);
    }

    [Fact]
    public void SettersSaveWhatTheTypedReadsGiveBackInTheNextRun()
    {
        entries.Sample(all =>
        {
            Restart();
            // The file of the previous sample is still in the folder, and its entries would
            // otherwise be loaded into this one.
            FilePrefs.DeleteAll();
            foreach (var (key, v) in all)
            {
                // Longs and bools go through SetInt, so a long keeps only its low 32 bits:
                // 4294967301 is stored as 5. The check below casts the same way.
                if (v.kind == PrefsKind.Text) FilePrefs.SetString(key, v.text!);
                else if (v.kind == PrefsKind.Float) FilePrefs.SetFloat(key, v.single);
                else FilePrefs.SetInt(key, (int)v.integer);
            }
            FilePrefs.Save();
            Restart();
            foreach (var (key, v) in all)
            {
                if (v.kind == PrefsKind.Text) Assert.Equal(v.text, FilePrefs.GetString(key, "\u0000"));
                else if (v.kind == PrefsKind.Float)
                    Assert.Equal(float.Parse(TextOf(v), CultureInfo.InvariantCulture), FilePrefs.GetFloat(key, 0));
                else Assert.Equal((int)v.integer, FilePrefs.GetInt(key, 0));
            }
        }, iter: 150, threads: 1);
    }

    static readonly Gen<byte[]> noise = Gen.Byte.Array[0, 3000];

    /// <summary>
    /// Joins real type codes, separators and section ends in random order and wraps them as a
    /// proper file, so that the record parser is reached, which plain noise seldom manages.
    /// </summary>
    static readonly Gen<byte[]> markerSoup = Gen.OneOf(Gen.Const("s"), Gen.Const("i"), Gen.Const("f"), Gen.Const("b"),
            Gen.Const("I"), Gen.Const(SEP), Gen.Const(SECTION), Gen.Const("\n"), text, Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)))
        .Array[0, 40]
        .Select(parts => FileOf(string.Concat(parts)));

    [Fact]
    public void AnyFileLoadsWithoutThrowingAndWhatItGaveSavesCleanly()
    {
        Gen.Select(Gen.OneOf(noise, markerSoup), Gen.OneOf(noise, markerSoup, Gen.Const(Array.Empty<byte>()))).Sample((file, backup) =>
        {
            File.WriteAllBytes(savePath, file);
            File.WriteAllBytes(backupPath, backup);
            Restart();
            FilePrefs.GetInt("level", 0);
            FilePrefs.Save();
            // The first load may end in any outcome and is not judged; what it saved must load as
            // Clean.
            Restart();
            FilePrefs.GetInt("level", 0);
            Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
        }, iter: 200, threads: 1);
    }
}
