using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Persistence;

namespace Quillmere.Services;

/// <summary>
/// Records when the game was first played, once a trusted date has been fetched (at start or by a retry).
/// A run without one leaves the minimum date, so a later run with the network records it instead.
/// </summary>
public sealed class FirstPlayRecord : Component
{
    public const float PollInterval = 0.1f;

    /// <summary>The date waited for; <see cref="Persistence.Today.Instance"/> unless a test gives another.</summary>
    internal Today Today { get; set; } = Today.Instance;

    protected override void OnEnable()
    {
        if (UserReviewPersistence.data.FirstPlayGame == DateTime.MinValue)
            StartSequence(Record());
    }

    IEnumerator Record()
    {
        while (!Today.validResult)
        {
            if (!Today.loaded)
                yield return Wait.Until(() => Today.loaded, PollInterval);
            // A player's retry may still bring a trusted date in this run.
            if (!Today.validResult)
                yield return Wait.Until(() => !Today.loaded || Today.validResult, PollInterval);
        }
        if (UserReviewPersistence.data.FirstPlayGame != DateTime.MinValue)
            yield break;
        UserReviewPersistence.data.FirstPlay = new JsonDateTime(Today.Now);
        UserReviewPersistence.SaveData();
        Log.Info("First play recorded");
    }
}
