namespace Vellicor.Screens.Lobby;

/// <summary>The coin shop, opened by class name with no parent; until its template is registered, showing it gives
/// none.</summary>
public class UI_PurchaseCoin : UI_BasicMonitor;
