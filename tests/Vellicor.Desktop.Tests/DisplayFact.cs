using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests;

/// <summary>Runs only with a display; without one the test is skipped with the reason, unless a display is required.</summary>
public static class Display
{
    public static void Require()
    {
        var problem = WindowHost.DisplayProblem();
        if (problem is null) return;
        if (Environment.GetEnvironmentVariable("VELLICOR_REQUIRE_DISPLAY") == "1")
            Assert.Fail($"VELLICOR_REQUIRE_DISPLAY=1 but the window cannot open ({problem}).");
        Skip.If(true, $"the desktop tests need a window ({problem})");
    }
}
