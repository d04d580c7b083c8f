namespace Vellicor.Services;

/// <summary>The end of a review operation: the flow's information (a request) or nothing (a launch), or an error.</summary>
public sealed record ReviewReply(ReviewInfo? info, string? error)
{
    public bool isError => error != null;

    public static ReviewReply Failure(string error) => new(null, error);
}
