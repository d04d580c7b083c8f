namespace Vellicor.Engine;

/// <summary>Where shipped content lives: the content folder beside the program, else found above it.</summary>
public static class ContentFolder
{
    static string? root;

    public static string path => root ??= Locate();

    /// <summary>Tests point the engine at their own fixtures.</summary>
    public static void Override(string? folder) => root = folder;

    static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Vellicor.sln"))) return candidate;
        }
        return beside;
    }

    /// <summary>The full path of a content file, or null when it does not exist. Paths never leave the folder.</summary>
    public static string? Resolve(string relative)
    {
        var rootFull = Path.GetFullPath(path);
        var full = Path.GetFullPath(Path.Combine(rootFull, relative));
        if (!full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }

    public static string ReadAllText(string relative) =>
        File.ReadAllText(Resolve(relative) ?? throw new ContentException(relative, "The file is missing."));
}
