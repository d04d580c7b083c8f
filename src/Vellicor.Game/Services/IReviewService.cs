namespace Vellicor.Services;

/// <summary>The platform's in-app review: ask for a review flow, then launch it with what the request gave.</summary>
public interface IReviewService
{
    Task<ReviewReply> RequestReviewFlow();

    /// <summary>Called on the main thread: a real flow draws over the game while it runs.</summary>
    Task<ReviewReply> LaunchReviewFlow(ReviewInfo info);

    /// <summary>The store page of the game, for when the review cannot run.</summary>
    string storeUrl { get; }
}
