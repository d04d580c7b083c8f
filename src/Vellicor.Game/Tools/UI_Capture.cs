namespace Vellicor.Tools;

/// <summary>The screenshot capture screen, opened by class name with no parent; until its template is registered,
/// showing it gives none.</summary>
public class UI_Capture : UI_BasicMonitor;
