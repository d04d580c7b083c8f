using System.Runtime.InteropServices;
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.App;

public static class Program
{
    public static int Main(string[] args)
    {
        PlatformCulture.UseInvariant();
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"vellicor: {error}");
            Console.Error.WriteLine(CommandLine.usage);
            return ExitCodes.BAD_OPTION;
        }
        if (options.help)
        {
            Console.WriteLine(CommandLine.usage);
            return ExitCodes.OK;
        }
        if (options.dataDir is not null) DataFolder.SetOverride(options.dataDir);
        // No lobby yet to pick a race in: without the option the game starts the first race.
        RaceEntry.chosen = options.race ?? RaceEntry.DEFAULT_RACE;
        // Before anything reads or cleans the folder: a second copy must leave the first one's files alone.
        var folder = DataFolder.chosen;
        if (DataFolder.Unwritable(folder) is { } problem) return CannotUse(folder, problem);
        DataFolderLock? held;
        try
        {
            held = DataFolderLock.TryTake(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CannotUse(folder, e.Message);
        }
        if (held is null) return Fail(ExitCodes.ALREADY_RUNNING, $"the game is already running with the data folder {folder}; close that copy first.");
        using (held) return Run();
    }

    static int Run()
    {
        if ((RegisterContent() ?? DataContent.LoadTables()) is { } broken) return Fail(ExitCodes.BROKEN_CONTENT, $"broken game data: {broken}");
        using var host = WindowHost.Open(out var failure);
        if (host is null) return Fail(ExitCodes.NO_DISPLAY, $"cannot start: {failure}.");
        // A terminating signal only asks for the quit; the saves then run on the main thread. Closing the terminal
        // the game was started from hangs it up, which must not lose the run's progress either.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestQuit);
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, RequestQuit);
        DisplayLoss.SaveBeforeTheEnd();
        Debug.Log($"Vellicor started, data in {DataFolder.path}");
        SceneManager.sceneLoaded += static (scene, _) => Debug.Log($"Scene {scene.name} loaded at frame {Time.frameCount}");
        host.Run(GameScenes.BOOT);
        Debug.Log($"Vellicor closed after {host.framesRun} frames");
        if (SaveHealth.lastFailure is { } lost)
            return Fail(ExitCodes.LAST_SAVE_FAILED, $"the last save failed ({lost}); the progress since the last save that worked is lost.");
        return ExitCodes.OK;
    }

    static int CannotUse(string folder, string problem) => Fail(ExitCodes.DATA_FOLDER_NOT_WRITABLE,
        $"cannot keep the save file and settings in {folder}: {problem}. Choose another folder with --data-dir.");

    static int Fail(int code, string message)
    {
        Console.Error.WriteLine("vellicor: " + message);
        return code;
    }

    /// <summary>Registers the scenes and templates; null, or the message of a broken content file.</summary>
    static string? RegisterContent()
    {
        try
        {
            GameScenes.RegisterAll();
            return null;
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }

    static void RequestQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        EngineLoop.RequestQuit();
    }
}
