/*
 * Measures the screen stack in two stages that share one world. Ten screens are opened over the
 * lobby and stay open, first for the renumbering loop and then beneath the popup that the second
 * loop shows and closes. Templates are registered before the first screen is shown, because they
 * supply the child panels.
 */
namespace Vellicor.Bench;

/// <summary>The screen stack: renumbering the panel depths of 10 stacked screens of 20 panels each, and a pooled
/// screen shown and closed 1,000 times over a lobby.</summary>
public static class ScreenStackBench
{
    const int SCREENS = 10;
    const int PANELS = 20;
    const int SHOWS = 1_000;

    public class BenchScreen : UI;
    public class BenchPopup : UI;

    public static void Run()
    {
        GameScenes.RegisterAll();
        ScreenTemplates.Register<BenchScreen>(static s => Panels(s, PANELS));
        ScreenTemplates.Register<BenchPopup>(static s => Panels(s, 4));
        var host = HeadlessHost.Create();
        host.LoadScene(GameScenes.LOBBY);
        for (var i = 0; i < SCREENS; i++) UI.Show<BenchScreen>();
        // Nothing is opened or closed during this loop, so each pass renumbers the same stack.
        var renumber = Measure.Loop(1_000, 100_000, UI.RenumberPanelDepths);
        Console.WriteLine($"renumbering {SCREENS} screens of {PANELS} panels, us: {renumber.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per renumbering: {renumber.bytesPerIteration:F1}");
        Report.Times("renumbering", renumber);
        Report.Bytes("allocated per renumbering", renumber.bytesPerIteration);

        // Done ahead of the loop so that setting up the pool entry is not timed. The key is the
        // class name of the popup.
        UI.PutPool(nameof(BenchPopup), null);
        // Each pass closes the screen it opened, so the stack is equally deep at the start of
        // every pass.
        var showAndClose = Measure.Loop(100, SHOWS, static () => UI.Show<BenchPopup>()!.Close());
        Console.WriteLine($"pooled screen shown and closed over {SCREENS} screens, us: {showAndClose.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per show and close: {showAndClose.bytesPerIteration:F1}");
        Report.Times("show and close", showAndClose);
        Report.Bytes("allocated per show and close", showAndClose.bytesPerIteration);
        EngineWorld.Reset();
    }

    static void Panels(UI screen, int count)
    {
        // Starting at 1 adds count - 1 children, 19 for a screen of 20 and 3 for the popup,
        // leaving one of the count to the screen itself.
        for (var i = 1; i < count; i++)
        {
            var go = new GameObject("Panel " + i);
            go.transform.SetParent(screen.transform, false);
            go.AddComponent<UIPanel>();
        }
    }
}
