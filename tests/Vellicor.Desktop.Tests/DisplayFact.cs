namespace Vellicor.Desktop.Tests;

/// <summary>Runs only with a display; without one the test is skipped with the reason, unless a display is required.</summary>
public static class Display
{
    public static void Require()
    {
        var available = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (available) return;
        if (Environment.GetEnvironmentVariable("VELLICOR_REQUIRE_DISPLAY") == "1")
            Assert.Fail("VELLICOR_REQUIRE_DISPLAY=1 but no display is set (DISPLAY is empty).");
        Skip.If(true, "no display: run under xvfb-run to include the desktop tests");
    }
}
