namespace Quillmere.Settings;

/// <summary>Where the review prompt sends the player: the game's review page and the feedback form.</summary>
public sealed class ReviewSettings
{
    public string reviewUrl = "";
    public string feedbackUrl = "";

    public string? FindProblem() =>
        !WebAddress.IsValid(reviewUrl) ? "review.reviewUrl must be an http or https address"
        : !WebAddress.IsValid(feedbackUrl) ? "review.feedbackUrl must be an http or https address"
        : null;
}
