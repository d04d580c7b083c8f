/*
 * Fetches a text document over http or https and reports the outcome as an HttpResult, with
 * failures during the request turned into results rather than exceptions. GetAsync checks the
 * address, starts the time limit and calls either the replaceable handler or Send. Send reads the
 * body up to a fixed size and decodes it by the charset the server names.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Vellicor.Engine;

public sealed record HttpResult(bool success, int statusCode, string text, string? error)
{
    /// <summary>
    /// Status 0 stands for a failure without a known HTTP status; the text is then "" and not null.
    /// </summary>
    public static HttpResult Failure(string error, int statusCode = 0) => new(false, statusCode, "", error);
}

public static class Http
{
    public const int MAX_BYTES = 1024 * 1024;

    public static Func<string, CancellationToken, Task<HttpResult>>? handler;

    /// <summary>
    /// The client's own timeout is off, so the token made in GetAsync is the one time limit, and it
    /// covers reading the body as well as the headers.
    /// </summary>
    static readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public static async Task<HttpResult> GetAsync(string? url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return HttpResult.Failure($"Not an http or https address: '{url}'");
        // A negative time would make the token source throw, so it becomes zero, which cancels at
        // once. The infinite value is itself negative (-1 ms) and has to be let through.
        if (timeout < TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan) timeout = TimeSpan.Zero;

        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            var custom = handler;
            var result = custom != null ? await custom(uri.AbsoluteUri, cancel.Token) : await Send(uri, cancel.Token);
            return result ?? HttpResult.Failure("No result");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Reached only when this call's own timer has fired; other cancellations go to the
            // general catch below.
            return HttpResult.Failure($"Timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            return HttpResult.Failure(e.Message);
        }
    }

    internal static void ResetState() => handler = null;

    static async Task<HttpResult> Send(Uri uri, CancellationToken token)
    {
        using var response = await client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token);
        var status = (int)response.StatusCode;
        // Without a Content-Length header this compares null and is false; ReadCapped then
        // enforces the limit while reading.
        if (response.Content.Headers.ContentLength > MAX_BYTES)
            return HttpResult.Failure("The document is larger than 1 MiB", status);

        await using var stream = await response.Content.ReadAsStreamAsync(token);
        var bytes = await ReadCapped(stream, token);
        if (bytes == null) return HttpResult.Failure("The document is larger than 1 MiB", status);

        var text = ChooseEncoding(response.Content.Headers.ContentType).GetString(bytes);
        // An error status still carries the body, so a caller can read what the server said.
        return response.IsSuccessStatusCode
            ? new HttpResult(true, status, text, null)
            : new HttpResult(false, status, text, $"HTTP {status} {response.ReasonPhrase}");
    }

    static async Task<byte[]?> ReadCapped(Stream stream, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token)) > 0)
        {
            // Checked before writing, so exactly 1048576 bytes pass and one more gives null.
            if (buffer.Length + read > MAX_BYTES) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    static Encoding ChooseEncoding(MediaTypeHeaderValue? type)
    {
        // Some servers quote the charset. A missing or unknown name falls back to UTF-8.
        var charset = type?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
