namespace Vellicor.Screens.Lobby;

/// <summary>The oil shop, opened by class name with no parent; until its template is registered, showing it gives
/// none.</summary>
public class UI_PurchaseOil : UI_BasicMonitor;
