namespace Vellicor.Screens.Lobby;

/// <summary>The helmet shop, opened by class name with no parent; until its template is registered, showing it gives
/// none.</summary>
public class UI_PurchaseHelmet : UI_BasicMonitor;
