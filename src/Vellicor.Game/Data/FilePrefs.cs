/*
 * Serves typed reads and writes from an in-memory table and saves that table as one file. Reads
 * and writes go through EnsureLoaded, which loads on first use, so callers need no setup step.
 * Setters and deletions change memory alone; Save turns the table into text through Build and then
 * writes it to disk. A stored value counts as found just when its kind matches the one asked for.
 */
using System.Text;

namespace Vellicor.Data;

/// <summary>
/// The one in-memory table of typed entries behind every saved value, loaded once per run from the save file and
/// written back to it as a whole.
/// </summary>
public static partial class FilePrefs
{
    public const string FILE_NAME = "VandryPlayerPrefs.dat";
    public const string BACKUP_SUFFIX = ".bak";
    public const string CORRUPT_SUFFIX = ".corrupt";

    static bool initialised;
    static string? folderForTests;
    static string folder = "";
    static string filePath = "";
    static string backupPath = "";
    static readonly OrderedDictionary<string, PrefsValue> entries = new(StringComparer.Ordinal);
    /// <summary>
    /// The text of the last successful build. It survives a failed build, so Save still has
    /// something whole to write; null means no build has succeeded since the store was loaded.
    /// </summary>
    static string? lastBuiltText;
    static readonly StringBuilder builder = new();

    public static int GetInt(string key, int defaultValue) =>
        TryGet(key, PrefsKind.Int, out var v) ? (int)v.integer : defaultValue;

    /// <summary>
    /// Lets a caller tell a stored value from a missing one without choosing a default. value has
    /// meaning only when the result is true, since an entry of another kind also fills it.
    /// </summary>
    internal static bool TryGetInt(string key, out int value)
    {
        var found = TryGet(key, PrefsKind.Int, out var entry);
        value = (int)entry.integer;
        return found;
    }

    public static float GetFloat(string key, float defaultValue) =>
        TryGet(key, PrefsKind.Float, out var v) ? v.single : defaultValue;

    public static string GetString(string key, string defaultValue) =>
        TryGet(key, PrefsKind.Text, out var v) ? v.text! : defaultValue;

    public static string GetString(string key) => GetString(key, "");

    public static void SetInt(string key, int value) => Put(key, PrefsValue.OfInt(value));
    public static void SetFloat(string key, float value) => Put(key, PrefsValue.OfFloat(value));
    public static void SetString(string key, string value) => Put(key, PrefsValue.OfText(value ?? ""));

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return entries.ContainsKey(key);
    }

    /// <summary>
    /// The file keeps the key until the next Save.
    /// </summary>
    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        entries.Remove(key);
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        entries.Clear();
    }

    /// <summary>
    /// Writes every entry to the file at once. A failed write is logged and reported to <see cref="SaveHealth"/>; the
    /// entries stay, and the next save writes them all again.
    /// </summary>
    public static void Save()
    {
        EnsureLoaded();
        var built = Build();
        // Null here means that not even an earlier build exists, so the file on disk is left as it
        // was.
        if (lastBuiltText == null)
        {
            SaveHealth.Failed(filePath, "the save could not be built");
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(filePath, SaveFileCodec.FileBytes(lastBuiltText));
            writeCount++;
            // The write has succeeded, but after a failed Build it wrote the older text, so the
            // newest changes are not on disk and the save counts as failed.
            if (built) SaveHealth.Saved(filePath);
            else SaveHealth.Failed(filePath, "the save could not be built; the one built before was written");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"Could not write the save file {filePath}: {e.Message}");
            SaveHealth.Failed(filePath, e.Message);
        }
    }

    static bool Build()
    {
        try
        {
            builder.Clear();
            SaveFileCodec.AppendRecords(builder, entries);
            lastBuiltText = SaveFileCodec.EncodeContent(builder.ToString());
            return true;
        }
        catch (Exception e) when (e is OutOfMemoryException or ArgumentException)
        {
            Debug.LogError($"Could not build the save file: {e.Message}");
            return false;
        }
        finally
        {
            // The builder is shared and reused, so it is emptied on failure too.
            builder.Clear();
        }
    }

    /// <summary>The store in file order, for the guest-key migration.</summary>
    internal static OrderedDictionary<string, PrefsValue> table
    {
        // Hands out the live table, so changes to it are changes to the store.
        get
        {
            EnsureLoaded();
            return entries;
        }
    }

    internal static void ReplaceTable(OrderedDictionary<string, PrefsValue> replacement)
    {
        // Copies into the existing table, so replacement must be a different object: the live
        // table would be emptied before the loop reads it.
        EnsureLoaded();
        entries.Clear();
        foreach (var (key, value) in replacement) entries.Add(key, value);
    }

    /// <summary>
    /// A kind mismatch is treated as absent, so GetInt on a key stored as text returns the default.
    /// </summary>
    static bool TryGet(string key, PrefsKind kind, out PrefsValue value)
    {
        EnsureLoaded();
        return entries.TryGetValue(key, out value) && value.kind == kind;
    }

    static void Put(string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (Unwritable(key) || Unwritable(value.text))
            Debug.LogWarning($"The save file cannot hold a marker inside a key or text; \"{key}\" will come back cut.");
        entries[key] = value;
    }

    static bool Unwritable(string? text) => text != null &&
        (text.Contains(SaveFileCodec.SEPARATOR, StringComparison.Ordinal) || text.Contains(SaveFileCodec.SECTION, StringComparison.Ordinal));

    static void EnsureLoaded()
    {
        if (initialised) return;
        // Set before loading, so a nested use of the store while Initialise runs returns at the
        // check above instead of loading again.
        initialised = true;
        Initialise(folderForTests ?? DataFolder.path);
    }

    /// <summary>Writes of the save file in this run; the save-once bracket's tests count them.</summary>
    internal static int writeCount { get; private set; }

    /// <summary>Tests only: forgets the store so that the next use loads again, from the given folder.</summary>
    internal static void ResetForTests(string? folderOverride)
    {
        // Nothing is loaded here; the override takes effect when EnsureLoaded next runs, and null
        // selects DataFolder.path again.
        initialised = false;
        writeCount = 0;
        folderForTests = folderOverride;
        folder = filePath = backupPath = "";
        entries.Clear();
        lastBuiltText = null;
        _restoredFromBackup = false;
        _lastLoad = default;
    }
}
