namespace Vellicor.Engine;

/// <summary>Where shipped content lives: the content folder beside the program, else found above it.</summary>
public static class ContentFolder
{
    const string CHECKOUT_FOLDER = "content";

    static string? root;
    static bool overridden;

    public static string path => root ??= Locate();

    /// <summary>Tests point the engine at their own fixtures.</summary>
    public static void Override(string? folder)
    {
        root = folder;
        overridden = folder is not null;
    }

    /// <summary>
    /// How messages name a content file: as it stands in the checkout ("content/data/campaign.json"), whichever copy
    /// was read; a test's own folder by its full path.
    /// </summary>
    public static string DisplayPath(string relative) =>
        overridden ? Path.Combine(path, relative) : CHECKOUT_FOLDER + "/" + relative.Replace('\\', '/');

    static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, CHECKOUT_FOLDER);
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, CHECKOUT_FOLDER);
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
