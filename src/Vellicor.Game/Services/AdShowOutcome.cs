namespace Vellicor.Services;

/// <summary>How the ad stand-in's full-screen advertisement ends: watched to the end (a rewarded video then pays),
/// closed early by itself before its countdown ends (no reward), or failing to display.</summary>
public enum AdShowOutcome { Watched, ClosedEarly, DisplayFailed }
