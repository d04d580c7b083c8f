using System.Runtime.InteropServices;
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.App;

public static class Program
{
    const int EXIT_USAGE = 64;
    const int EXIT_DATA = 65;
    const int EXIT_NO_DISPLAY = 69;

    public static int Main(string[] args)
    {
        PlatformCulture.UseInvariant();
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"vellicor: {error}");
            Console.Error.WriteLine(CommandLine.USAGE);
            return EXIT_USAGE;
        }
        if (options.help)
        {
            Console.WriteLine(CommandLine.USAGE);
            return 0;
        }
        if (options.dataDir is not null) DataFolder.SetOverride(options.dataDir);

        if ((RegisterContent() ?? DataContent.LoadTables()) is { } broken)
        {
            Console.Error.WriteLine($"vellicor: broken game data: {broken}");
            return EXIT_DATA;
        }
        using var host = WindowHost.Open(out var failure);
        if (host is null)
        {
            Console.Error.WriteLine($"vellicor: cannot start: {failure}.");
            return EXIT_NO_DISPLAY;
        }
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
        return 0;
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
