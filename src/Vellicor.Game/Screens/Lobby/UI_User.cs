namespace Vellicor.Screens.Lobby;

/// <summary>The player's own screen, opened by class name with no parent; until its template is registered, showing it gives
/// none.</summary>
public class UI_User : UI_BasicMonitor;
