/*
 * Pairs a log text with its severity and time as an immutable value.
 */
namespace Vellicor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogLine(LogLevel level, string text, DateTime time);
