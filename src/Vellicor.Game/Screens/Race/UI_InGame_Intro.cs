namespace Vellicor.Screens.Race;

/// <summary>The race intro, opened when the race is built; until its template is registered, showing it gives none.</summary>
public class UI_InGame_Intro : UI_BasicMonitor
{
}
