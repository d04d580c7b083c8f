namespace Vellicor.Screens.Race;

/// <summary>The popup for spent world-record tries, which offers one more try for watching an advertisement; until
/// its template is registered, showing it gives none.</summary>
public class UI_Race_WorldRecordPopup : UI_BasicMonitor
{
    /// <summary>Run when a try was won, so the opener can show it.</summary>
    [NonSerialized] public Action? refresh;

    public static UI_Race_WorldRecordPopup? Show(Action? refresh)
    {
        var popup = UI.Show<UI_Race_WorldRecordPopup>();
        if (popup != null) popup!.refresh = refresh;
        return popup;
    }
}
