namespace Vellicor.Services;

/// <summary>
/// The "review" section of the services settings: how the in-app review stand-in answers a request and a launch,
/// after how long, how long its card stays up, and the application identifier the store page is named by.
/// </summary>
public sealed class ReviewSettings
{
    public const string SECTION = "review";

    public ReviewAnswer request = ReviewAnswer.Success;
    public ReviewAnswer launch = ReviewAnswer.Success;

    /// <summary>Seconds of real time a request for a review flow takes.</summary>
    public float requestDelay = 0.5f;

    /// <summary>Seconds of real time the launched flow takes, its card up meanwhile.</summary>
    public float launchDelay = 1.5f;

    public string applicationId = "com.vellicor.motoracing";
}
