using Vellicor.Engine.RaylibBackend;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vellicor.Desktop.Tests;

/// <summary>Runs only with a display; without one the test is skipped with the reason, unless a display is required.</summary>
public static class Display
{
    const string REQUIRED = "VELLICOR_REQUIRE_DISPLAY";

    public static void Require()
    {
        var problem = WindowHost.DisplayProblem();
        if (problem is null) return;
        if (Environment.GetEnvironmentVariable(REQUIRED) == "1")
            Assert.Fail($"{REQUIRED}=1 but the window cannot open ({problem}).");
        Skip.If(true, SkipReason(problem));
    }

    static string SkipReason(string problem) => $"the desktop tests need a window ({problem})";

    /// <summary>
    /// Says once, in the default test output, why the window tests are skipped: the runner shows a skip's reason
    /// only at a higher verbosity.
    /// </summary>
    public sealed class SkipNotice
    {
        public SkipNotice(IMessageSink sink)
        {
            var problem = WindowHost.DisplayProblem();
            if (problem is not null && Environment.GetEnvironmentVariable(REQUIRED) != "1")
                sink.OnMessage(new DiagnosticMessage("skipped: " + SkipReason(problem)));
        }
    }
}
