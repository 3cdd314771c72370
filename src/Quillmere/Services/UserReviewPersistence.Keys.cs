namespace Quillmere.Services;

/// <summary>Where the review prompt keeps its dates and answers.</summary>
public static partial class UserReviewPersistence
{
    public const string UserReviewKey = "user_review_key";
}
