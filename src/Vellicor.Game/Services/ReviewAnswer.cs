namespace Vellicor.Services;

/// <summary>How the review stand-in answers one of its two operations.</summary>
public enum ReviewAnswer
{
    Success,
    Error,
}
