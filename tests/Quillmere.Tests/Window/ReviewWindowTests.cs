/*
 * The test replaces the internet check and the browser opener, stores a level just past the review
 * threshold, and plays a Looker that notes whether the question is up and takes its picture.
 * Dispose puts both static hooks back.
 */
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Services;
using Quillmere.Shell;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>The review question in the real window, before the level after the thirteenth win.</summary>
[Trait("Category", "Slow")]
public sealed class ReviewWindowTests : GameWindowTest
{
    static readonly string[] Shots = ["review-prompt.png"];
    /// <summary>
    /// Field initialisers run before the test body, so these two hold the hooks as they were before
    /// the test replaced them.
    /// </summary>
    readonly Func<bool> reachableBefore = AskUserReview.IsInternetReachable;
    readonly Func<string, bool> openerBefore = UrlOpener.Browser;

    public override void Dispose()
    {
        AskUserReview.IsInternetReachable = reachableBefore;
        UrlOpener.Browser = openerBefore;
        base.Dispose();
    }

    [WindowFact]
    public async Task The_review_question_shows_before_the_level()
    {
        AskUserReview.IsInternetReachable = static () => true;
        // Reports success without opening anything, so no real browser can start during the test.
        UrlOpener.Browser = static _ => true;

        var looker = await Play<Looker>(Shots, () =>
        {
            // The last win is the threshold level itself and the level to play is the next one,
            // where the question is due.
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, UserReviewAskingRule.DontAskBeforeLevel);
            LevelWonPersistence.SaveLevelToPlay(UserReviewAskingRule.DontAskBeforeLevel + 1);
        });

        Assert.True(looker.Asked, "the review question did not show");
    }

    sealed class Looker : Component
    {
        public bool Asked;

        protected override void Start() => StartSequence(Look());

        IEnumerator Look()
        {
            yield return Wait.Seconds(1.5f);
            // A missing controller counts as not shown. The question must also be the only dialog
            // open.
            Asked = AskUserReview.Controller?.IsShown == true && SimpleDialog.Open.Count == 1;
            Shot(Shots[0]);
            Platform.Window.RequestClose();
        }
    }
}
