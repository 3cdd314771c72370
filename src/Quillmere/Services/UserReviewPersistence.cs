/*
 * Holds the review prompt's answers and dates as one record for the whole process; data returns it
 * by reference, so callers change it in place, then call SaveData.
 */
using Quillmere.Persistence;

namespace Quillmere.Services;

/// <summary>The stored review record, written on every save.</summary>
public static class UserReviewPersistence
{
    public const string UserReviewKey = "user_review_key";

    static readonly StoredRecord<UserReviewData> record = new(UserReviewKey, () => UserReviewData.Fresh, SaveRule.Always);

    public static ref UserReviewData data => ref record.Value;
    public static bool dataLoaded => record.IsLoaded;

    public static void LoadData() => record.Load();

    public static void SaveData() => record.Save();
}
