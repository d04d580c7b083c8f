namespace Vellicor.Engine;

/// <summary>
/// Broken shipped content. The message names the file as it stands in the checkout, then, where the problem is one
/// value, the line and column of that value, its JSON path and what is wrong with it.
/// </summary>
public sealed class ContentException : Exception
{
    /// <summary>A problem of the file as a whole; the file is given relative to the content folder.</summary>
    public ContentException(string file, string message, Exception? inner = null)
        : this(ContentFolder.DisplayPath(file), null, null, message, inner)
    {
    }

    internal ContentException(string displayFile, string? path, JsonSpot? spot, string problem, Exception? inner)
        : base(Compose(displayFile, path, spot, problem), inner)
    {
        file = displayFile;
        this.path = path;
        line = spot?.line ?? 0;
        column = spot?.column ?? 0;
        this.problem = problem;
    }

    public string file { get; }

    /// <summary>The JSON path of the offending value ("$.races[2].title"), or null for the whole file.</summary>
    public string? path { get; }

    /// <summary>From 1; 0 when the place is not known.</summary>
    public int line { get; }

    public int column { get; }

    public string problem { get; }

    static string Compose(string file, string? path, JsonSpot? spot, string problem)
    {
        var at = spot is { } s ? $"{file}:{s.line}:{s.column}" : file;
        return path is null or "$" ? $"{at}: {problem}" : $"{at}: {path} {problem}";
    }
}
