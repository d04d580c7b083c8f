/*
 * Turns the argument array into one CommandLine record, or into null with a reason. Parse walks
 * the arguments once from left to right and hands each value to TryRace or TryFolder, which set
 * the value and the error together. The first bad argument ends the walk, and Main then prints the
 * reason with the usage text and returns BAD_OPTION. The options are only reported here; Main
 * applies them.
 */
using System.Globalization;

namespace Vellicor.App;

/// <summary>The options; <see cref="race"/> is null when no race was named.</summary>
public sealed record CommandLine(string? dataDir, bool help, int? race = null)
{
    public const string USAGE = """
        Usage: vellicor [--data-dir DIR] [--race N] [--help]

          --data-dir DIR   keep the save file and settings in DIR (or --data-dir=DIR)
                           (default: $XDG_DATA_HOME/Vellicor or ~/.local/share/Vellicor;
                           the VELLICOR_DATA_DIR variable also sets it)
          --race N         ride race N of the campaign, 1 to 28 in league order (or --race=N;
                           default 1). Temporary: the lobby and the race screens are not
                           built yet, so the boot screen goes straight into a race.
          --help           show this text
        """;

    /// <summary>Listed by --help only in a developer build.</summary>
    public const string DEVELOPER_USAGE = """


        Developer build: the developer-only controls are switched on.
        """;

    const string DATA_DIR_IS = "--data-dir=";
    const string RACE_IS = "--race=";
    /// <summary>
    /// The usage text spells out its own 28, so change both together. A test holds this number to
    /// the sum of the level map's counts.
    /// </summary>
    public const int RACE_COUNT = 28;

    /// <summary>What --help and a wrong option print.</summary>
    public static string usage => KelvoManager.IS_DEVELOPER_BUILD ? USAGE + DEVELOPER_USAGE : USAGE;

    /// <summary>The options, or null with the reason when the arguments are wrong.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null;
        var help = false;
        int? race = null;
        // A repeated option overwrites the earlier one: "--race 2 --race 5" gives 5. Help does not
        // stop the walk, so a wrong option after it still gives null.
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    help = true;
                    break;
                case "--data-dir":
                    // Stepping i past the value keeps the loop from reading it as an option. When
                    // nothing follows, the empty string makes TryFolder refuse.
                    if (!TryFolder(i + 1 < args.Count ? args[++i] : "", out dataDir, out error)) return null;
                    break;
                case "--race":
                    if (!TryRace(i + 1 < args.Count ? args[++i] : "", out race, out error)) return null;
                    break;
                default:
                    // The joined form carries its value in the same argument: "--race=28" passes
                    // on "28", and a bare "--race=" passes on an empty string, which fails.
                    if (args[i].StartsWith(RACE_IS, StringComparison.Ordinal))
                    {
                        if (!TryRace(args[i][RACE_IS.Length..], out race, out error)) return null;
                        break;
                    }
                    if (args[i].StartsWith(DATA_DIR_IS, StringComparison.Ordinal))
                    {
                        if (!TryFolder(args[i][DATA_DIR_IS.Length..], out dataDir, out error)) return null;
                        break;
                    }
                    error = $"unknown option '{args[i]}'";
                    return null;
            }
        }
        return new CommandLine(dataDir, help, race);
    }

    static bool TryRace(string given, out int? race, out string? error)
    {
        // NumberStyles.None admits digits only, so "+3", "-1" and " 3" fail to parse, as does a
        // number too big for an int; 0 and 29 parse but fall outside the range.
        var ok = int.TryParse(given, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= RACE_COUNT;
        race = ok ? n : null;
        error = ok ? null : $"--race needs a race number from 1 to {RACE_COUNT}";
        return ok;
    }

    static bool TryFolder(string given, out string? folder, out string? error)
    {
        // The blank test comes first because GetFullPath throws on an empty path. A relative
        // folder is resolved against the current directory: "saves" given in /srv becomes
        // /srv/saves.
        folder = string.IsNullOrWhiteSpace(given) ? null : Path.GetFullPath(given);
        error = folder is null ? "--data-dir needs a folder" : null;
        return folder is not null;
    }
}
