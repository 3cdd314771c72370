using Quillmere.Persistence;

namespace Quillmere.Services;

/// <summary>The review prompt's dates and answers, and the date the game was first played.</summary>
public struct UserReviewData
{
    /// <summary>When the game was first played with a fetched date; the minimum date until then.</summary>
    public JsonDateTime FirstPlay;
    /// <summary>When the question was last shown (and so postponed unless answered); the minimum date when never.</summary>
    public JsonDateTime LastShow;
    public bool Reviewed;
    public bool FeedbackDone;
    public bool DontAskAgain;

    public static UserReviewData Fresh => new()
    {
        FirstPlay = new JsonDateTime(DateTime.MinValue),
        LastShow = new JsonDateTime(DateTime.MinValue),
    };

    public readonly DateTime FirstPlayGame => FirstPlay.ToDateTime();
    public readonly DateTime LastShowAskReview => LastShow.ToDateTime();
    public readonly bool UserNeverAswered => !Reviewed && !FeedbackDone && !DontAskAgain;
}
