/*
 * Reports facts about the machine: processors, system description, memory size and a lasting
 * device identifier. Memory and identifier are worked out on first use and cached under one lock
 * until ResetState. Both prefer a Linux system file and have a fallback: the runtime's memory
 * figure, or a random identifier kept in KeyValueStore.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vellicor.Engine;

public static class SystemInfo
{
    const string DEVICE_ID_KEY = "platform.deviceUniqueIdentifier";
    const string MACHINE_ID_PATH = "/etc/machine-id";

    static readonly object gate = new();
    /// <summary>
    /// -1 marks a size not read yet, as 0 can be a real result.
    /// </summary>
    static int memoryMegabytes = -1;
    static string? deviceId;

    public static int processorCount => Environment.ProcessorCount;
    public static string operatingSystem => RuntimeInformation.OSDescription;

    public static int systemMemorySize
    {
        get
        {
            lock (gate)
            {
                if (memoryMegabytes < 0) memoryMegabytes = ReadMemoryMegabytes();
                return memoryMegabytes;
            }
        }
    }

    public static string deviceUniqueIdentifier
    {
        get
        {
            // The KeyValueStore lock may be taken while this one is held, so code under that lock
            // must not ask for this property.
            lock (gate) return deviceId ??= DeviceIdentifier(MACHINE_ID_PATH);
        }
    }

    internal static void ResetState()
    {
        lock (gate)
        {
            memoryMegabytes = -1;
            deviceId = null;
        }
    }

    /// <summary>
    /// Turns "MemTotal: 16384000 kB" into 16000 by dividing by 1024. Null means that the line is
    /// missing, its number is malformed or its unit is not kB.
    /// </summary>
    internal static int? ParseMemTotalMegabytes(string meminfo)
    {
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var fields = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 1 && long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb)
                && (fields.Length == 1 || fields[1] == "kB"))
                return (int)Math.Min(int.MaxValue, kb / 1024);
            return null;
        }
        return null;
    }

    // The raw machine id is hashed with our own key so that it never leaves the machine as it is.
    internal static string DeviceIdentifier(string machineIdPath)
    {
        var machineId = ReadTrimmed(machineIdPath);
        if (!string.IsNullOrEmpty(machineId))
        {
            var hash = HMACSHA256.HashData(Encoding.UTF8.GetBytes("Vellicor"), Encoding.UTF8.GetBytes(machineId));
            // The first 20 of the hash's 32 bytes give 40 hex digits; the random fallback below
            // has 32.
            return Convert.ToHexStringLower(hash, 0, 20);
        }
        var stored = KeyValueStore.GetString(DEVICE_ID_KEY);
        if (stored.Length > 0) return stored;
        var fresh = Guid.NewGuid().ToString("N");
        KeyValueStore.SetString(DEVICE_ID_KEY, fresh);
        // Saved at once so that the next run finds the same identifier. If the write fails, that
        // run will create a different one.
        KeyValueStore.Save();
        return fresh;
    }

    static int ReadMemoryMegabytes()
    {
        var text = ReadTrimmed("/proc/meminfo");
        var parsed = text == null ? null : ParseMemTotalMegabytes(text);
        return parsed ?? (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>
    /// Missing and unreadable files both give null, which sends the callers to their fallbacks.
    /// </summary>
    static string? ReadTrimmed(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
