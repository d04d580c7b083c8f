namespace Vellicor.App;

/// <summary>How a run ended, for scripts and desktop launchers; the values follow the BSD sysexits convention.</summary>
public static class ExitCodes
{
    public const int OK = 0;
    public const int BAD_OPTION = 64;
    public const int BROKEN_CONTENT = 65;
    public const int NO_DISPLAY = 69;
    public const int DATA_FOLDER_NOT_WRITABLE = 73;
    public const int LAST_SAVE_FAILED = 74;
    public const int ALREADY_RUNNING = 75;
}
