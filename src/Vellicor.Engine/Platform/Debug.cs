/*
 * Collects log messages from any thread, keeps the newest ones in memory and passes them on to the
 * console and to listeners. Every logging method ends in Write, which builds the text, stores and
 * echoes the line under the lock, then raises Logged outside it. The same lock guards reading,
 * counting and clearing the kept lines.
 */
using System.Globalization;
using System.Reflection;

// The log's echo is the one place the engine writes to the console; everything else logs through it.
#pragma warning disable RS0030

namespace Vellicor.Engine;

public static class Debug
{
    public const int MAX_LINES = 2000;

    static readonly object gate = new();
    // Full size from the start: a log line in the middle of a race allocates nothing for the queue.
    static readonly Queue<LogLine> kept = new(MAX_LINES + 1);

    public static volatile bool echoToConsole = true;
    /// <summary>
    /// Limits the console echo only; lines below it are still kept and still reach listeners.
    /// </summary>
    public static LogLevel minimumLevel = LogLevel.Info;
    public static event Action<LogLine>? Logged;

    public static IReadOnlyList<LogLine> lines
    {
        // A copy, so the caller can go through it while other threads log.
        get { lock (gate) return kept.ToArray(); }
    }

    public static void ClearLines()
    {
        lock (gate) kept.Clear();
    }

    /// <summary>
    /// Sees only the kept lines: an error pushed out by 2000 later lines no longer counts.
    /// </summary>
    public static int CountAtLeast(LogLevel level)
    {
        lock (gate)
        {
            var count = 0;
            foreach (var line in kept)
                if (line.level >= level) count++;
            return count;
        }
    }

    public static void Log(object? message) => Write(LogLevel.Info, message, null);
    public static void Log(object? message, object? context) => Write(LogLevel.Info, message, context);
    public static void LogWarning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void LogError(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void LogFormat(string format, params object?[] args) =>
        Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, args), null);

    public static void LogException(Exception exception, object? context = null) =>
        Write(LogLevel.Exception, exception.ToString(), context);

    public static void Assert(bool condition, string message)
    {
        if (!condition) Write(LogLevel.Error, "Assertion failed: " + message, null);
    }

    /// <summary>
    /// Listeners and the echo settings stay as they were.
    /// </summary>
    internal static void ResetState() => ClearLines();

    static void Write(LogLevel level, object? message, object? context)
    {
        var text = Describe(message);
        if (context != null) text += " (" + DescribeContext(context) + ")";
        var line = new LogLine(level, text, Clock.now);
        lock (gate)
        {
            // The line goes in before the oldest is dropped, so the queue briefly holds 2001,
            // hence the extra place in its capacity.
            kept.Enqueue(line);
            while (kept.Count > MAX_LINES) kept.Dequeue();
            // Echoing inside the lock keeps the console in the same order as the queue.
            if (echoToConsole && level >= minimumLevel)
            {
                var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
                writer.WriteLine(Prefix(level) + text);
            }
        }
        // Listeners run on the logging thread with the lock released, so a slow one does not block
        // other threads' logging. A failure goes straight to the console, since logging it would
        // call the same listener again.
        try
        {
            Logged?.Invoke(line);
        }
        catch (Exception e)
        {
            // A broken listener must not take the caller down with it.
            Console.Error.WriteLine("Log listener failed: " + e);
        }
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "Warning: ",
        LogLevel.Error => "Error: ",
        LogLevel.Exception => "Exception: ",
        _ => "",
    };

    /// <summary>
    /// Formats numbers and dates the same on every machine: 1.5 stays 1.5 where the local culture
    /// would write 1,5.
    /// </summary>
    static string Describe(object? value) => value switch
    {
        null => "Null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    static string DescribeContext(object context)
    {
        var type = context.GetType();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // A public name property is tried before a field, by reflection, so context objects need
        // no shared interface; a name that is not a string falls back to Describe.
        var name = type.GetProperty("name", flags)?.GetValue(context) ?? type.GetField("name", flags)?.GetValue(context);
        return name is string s ? s : Describe(context);
    }
}
