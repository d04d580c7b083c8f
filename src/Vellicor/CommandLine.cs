namespace Vellicor.App;

public sealed record CommandLine(string? dataDir, bool help)
{
    public const string USAGE = """
        Usage: vellicor [--data-dir DIR] [--help]

          --data-dir DIR   keep the save file and settings in DIR (or --data-dir=DIR)
                           (default: $XDG_DATA_HOME/Vellicor or ~/.local/share/Vellicor;
                           the VELLICOR_DATA_DIR variable also sets it)
          --help           show this text
        """;

    /// <summary>Listed by --help only in a developer build.</summary>
    public const string DEVELOPER_USAGE = """


        Developer build: the developer-only controls are switched on.
        """;

    const string DATA_DIR_IS = "--data-dir=";

    /// <summary>What --help and a wrong option print.</summary>
    public static string usage => KelvoManager.IS_DEVELOPER_BUILD ? USAGE + DEVELOPER_USAGE : USAGE;

    /// <summary>The options, or null with the reason when the arguments are wrong.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    help = true;
                    break;
                case "--data-dir":
                    if (!TryFolder(i + 1 < args.Count ? args[++i] : "", out dataDir, out error)) return null;
                    break;
                default:
                    if (args[i].StartsWith(DATA_DIR_IS, StringComparison.Ordinal))
                    {
                        if (!TryFolder(args[i][DATA_DIR_IS.Length..], out dataDir, out error)) return null;
                        break;
                    }
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }
        return new CommandLine(dataDir, help);
    }

    static bool TryFolder(string given, out string? folder, out string? error)
    {
        folder = string.IsNullOrWhiteSpace(given) ? null : Path.GetFullPath(given);
        error = folder is null ? "--data-dir needs a folder" : null;
        return folder is not null;
    }
}
