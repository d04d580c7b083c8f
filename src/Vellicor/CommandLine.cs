namespace Vellicor.App;

public sealed record CommandLine(string? dataDir, bool help)
{
    public const string USAGE = """
        Usage: vellicor [--data-dir DIR] [--help]

          --data-dir DIR   keep the save file and settings in DIR
                           (default: $XDG_DATA_HOME/Vellicor or ~/.local/share/Vellicor;
                           the VELLICOR_DATA_DIR variable also sets it)
          --help           show this text
        """;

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
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }
                    dataDir = Path.GetFullPath(args[++i]);
                    break;
                default:
                    if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal) && args[i].Length > 11)
                    {
                        dataDir = Path.GetFullPath(args[i][11..]);
                        break;
                    }
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }
        return new CommandLine(dataDir, help);
    }
}
