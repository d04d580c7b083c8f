namespace Vellicor.Game.Tests.UIFramework;

/// <summary>A full screen that logs its hooks as "name.hook" and closes on the back key.</summary>
public class HookScreen : UI_BasicMonitor
{
    public static readonly List<string> log = new();

    public override void OnFocusOut() => log.Add(name + ".out");
    public override void OnClosed() => log.Add(name + ".closed");
    public override void OnFocusIn() => log.Add(name + ".in");
    public override void OnChangeCamera() => log.Add(name + ".camera");

    public override void OnBack()
    {
        log.Add(name + ".back");
        Close();
    }
}
