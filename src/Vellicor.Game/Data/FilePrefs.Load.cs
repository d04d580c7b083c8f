using System.Globalization;

namespace Vellicor.Data;

/// <summary>How the store came to hold what it holds at the start of the run.</summary>
internal enum SaveLoadOutcome
{
    NoFile,
    Clean,
    SkippedRecords,
    FromBackup,
    Damaged,
}

public static partial class FilePrefs
{
    /// <summary>True when values of this run come from the backup because the save file was damaged; the lobby tells
    /// the player once.</summary>
    public static bool restoredFromBackup
    {
        get
        {
            EnsureLoaded();
            return _restoredFromBackup;
        }
    }

    internal static SaveLoadOutcome lastLoad
    {
        get
        {
            EnsureLoaded();
            return _lastLoad;
        }
    }

    static bool _restoredFromBackup;
    static SaveLoadOutcome _lastLoad;

    public static void AcknowledgeRestoredFromBackup() => _restoredFromBackup = false;

    static void Initialise(string dataFolder)
    {
        folder = dataFolder;
        Debug.Log("Save folder: " + folder);
        filePath = Path.Combine(folder, FILE_NAME);
        backupPath = filePath + BACKUP_SUFFIX;
        entries.Clear();
        lastBuiltText = null;
        // A write cut short by a crash leaves its temporary file behind.
        AtomicFile.RemoveLeftovers(filePath);
        AtomicFile.RemoveLeftovers(backupPath);
        _lastLoad = Load();
    }

    static SaveLoadOutcome Load()
    {
        var file = ReadFile(filePath);
        if (file != null)
        {
            var read = SaveFileCodec.Read(file, entries);
            if (read.clean)
            {
                // Only a file that loaded whole may replace the last good copy.
                WriteBackup(file);
                return SaveLoadOutcome.Clean;
            }
            if (read.decoded) return LoadedWithDamagedRecords(read.skipped);
            entries.Clear();
            Debug.LogError("The save file does not decode; it is kept aside and the backup is loaded.");
            SetAside(copy: false);
        }
        var backup = ReadFile(backupPath);
        if (backup != null && SaveFileCodec.Read(backup, entries).decoded)
        {
            _restoredFromBackup = true;
            return SaveLoadOutcome.FromBackup;
        }
        entries.Clear();
        if (file == null) return SaveLoadOutcome.NoFile;
        var salvaged = SaveFileCodec.Salvage(file, entries);
        Debug.LogError($"No usable backup; {salvaged} record(s) were recovered from the damaged save file.");
        return SaveLoadOutcome.Damaged;
    }

    static byte[]? ReadFile(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Too large to be a save: read one byte past the limit so the decoder rejects it without holding it all.
            var length = (int)Math.Min(stream.Length, SaveFileCodec.MAX_FILE_BYTES + 1L);
            var bytes = new byte[length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read {path}: {e.Message}");
            return [];
        }
    }

    static void WriteBackup(byte[] file)
    {
        try
        {
            AtomicFile.WriteAllBytes(backupPath, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not refresh the save backup: {e.Message}");
        }
    }

    // Not a clean load: the backup keeps what the damage took, for this run and, as it is not refreshed, the next ones.
    static SaveLoadOutcome LoadedWithDamagedRecords(int skipped)
    {
        Debug.LogWarning($"{skipped} damaged record(s) of the save file were skipped; the file is kept aside.");
        SetAside(copy: true);
        var restored = TakeMissingFromBackup();
        if (restored > 0) Debug.LogWarning($"{restored} value(s) the damaged save file lost were taken from the backup.");
        _restoredFromBackup = restored > 0;
        return SaveLoadOutcome.SkippedRecords;
    }

    /// <summary>
    /// Every key the backup holds that the damaged file lacks: the keys of the skipped records, and those whose record
    /// the damage made unreadable as a whole. Nothing in the game removes a saved key, so a missing one is lost, not
    /// deleted.
    /// </summary>
    static int TakeMissingFromBackup()
    {
        var backup = ReadFile(backupPath);
        var fromBackup = new OrderedDictionary<string, PrefsValue>(StringComparer.Ordinal);
        if (backup is null || !SaveFileCodec.Read(backup, fromBackup).decoded) return 0;
        var taken = 0;
        foreach (var (key, value) in fromBackup)
            if (entries.TryAdd(key, value)) taken++;
        return taken;
    }

    static void SetAside(bool copy)
    {
        var stamp = Clock.now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{filePath}{CORRUPT_SUFFIX}-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{filePath}{CORRUPT_SUFFIX}-{stamp}-{n}";
        try
        {
            if (copy) File.Copy(filePath, target);
            else File.Move(filePath, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not keep the damaged save file aside: {e.Message}");
        }
    }
}
