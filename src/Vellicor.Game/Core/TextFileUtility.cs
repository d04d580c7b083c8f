using System.Text;

namespace Vellicor.Core;

/// <summary>Whole text files as lists of lines.</summary>
public static class TextFileUtility
{
    public const int WRITE_TRIES = 10;
    public const int RETRY_WAIT_MS = 1000;

    static readonly Encoding defaultEncoding = new UTF8Encoding(false);

    /// <summary>Blocks between write tries; tests replace it so they never wait on the clock.</summary>
    internal static Action<int> wait = Block;

    static TextFileUtility()
    {
        EngineWorld.AfterReset += static () => wait = Block;
    }

    // Writing blocks its caller by contract, retries included; no frame calls it (the save file has its own store).
#pragma warning disable RS0030
    static void Block(int milliseconds) => Thread.Sleep(milliseconds);
#pragma warning restore RS0030

    public static List<string>? ReadLines(string path) => ReadLines(path, defaultEncoding);

    /// <summary>The file's lines with trailing line ends dropped; null on any failure.</summary>
    public static List<string>? ReadLines(string path, Encoding encoding)
    {
        try
        {
            var text = File.ReadAllText(path, encoding).Replace("\r\n", "\n", StringComparison.Ordinal);
            return new List<string>(StringUtil.TrimEnd(text, '\n').Split('\n'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException or DecoderFallbackException)
        {
            return null;
        }
    }

    public static bool WriteLines(string path, IReadOnlyList<string> lines) => WriteLines(path, lines, defaultEncoding);

    /// <summary>Writes each line followed by CR LF; retries after a second, up to ten tries.</summary>
    public static bool WriteLines(string path, IReadOnlyList<string> lines, Encoding encoding)
    {
        for (var attempt = 0; attempt < WRITE_TRIES; attempt++)
        {
            try
            {
                using (var writer = new StreamWriter(path, false, encoding))
                {
                    foreach (var line in lines)
                    {
                        writer.Write(line);
                        writer.Write("\r\n");
                    }
                }
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                          or NotSupportedException)
            {
                wait(RETRY_WAIT_MS);
            }
        }
        return false;
    }

    /// <summary>Loads a local file as a completed request: its text, or the error.</summary>
    public static HttpResult LoadLocal(string path)
    {
        var address = SharedStringBuilder.Get().Append("file://").Append(path).ToString();
        try
        {
            var local = new Uri(address).LocalPath;
            return new HttpResult(true, 200, File.ReadAllText(local), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UriFormatException
                                      or ArgumentException or NotSupportedException)
        {
            return HttpResult.Failure(e.Message);
        }
    }
}
