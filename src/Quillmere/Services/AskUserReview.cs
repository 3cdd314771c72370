using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.Net;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Custom.Look;

namespace Quillmere.Services;

/// <summary>
/// The review prompt of a screen. "Rate" opens the game's review page in the browser and is recorded only once the
/// page opened; "no, thanks" ends the question for good; "later" closes it, and as the time it was shown is
/// stored, it comes again only after the rule's wait. It never opens over another overlay or a gift: the challenge's
/// prompt, on the calendar, waits after a win until the screen has none.
/// </summary>
public sealed class AskUserReview : Component
{
    public const string QuestionKey = "review_question";

    public ReviewType reviewType;
    public string feedbackUrl = GameSettings.Current.review.feedbackUrl;
    public string reviewUrl = GameSettings.Current.review.reviewUrl;
    public Func<Node> promptTemplate = AskUserReviewTemplate.Build;

    SimpleDialog? prompt;
    bool challengeAskPending;

    /// <summary>A challenge was won since the challenge prompt last looked; set by the challenge flow.</summary>
    public static bool ChallengeWonSinceAsked
    {
        get => GameSession.Of<Asked>().challengeWon;
        set => GameSession.Of<Asked>().challengeWon = value;
    }

    // Whether this run won a challenge since the prompt last asked.
    sealed class Asked
    {
        public bool challengeWon;
    }

    /// <summary>The prompt of the current screen.</summary>
    public static AskUserReview? Controller
    {
        get => GameSession.Single<AskUserReview>();
        private set => GameSession.SetSingle(value);
    }

    /// <summary>Whether the network is up; tests put in their own answer.</summary>
    public static Func<bool> IsInternetReachable
    {
        get => GameSession.Of<Network>().isReachable;
        set => GameSession.Of<Network>().isReachable = value;
    }

    // How this run asks whether the network is up: the system's answer unless a test puts in its own.
    sealed class Network
    {
        public Func<bool> isReachable;

        public Network()
        {
            var system = new OsReachability();
            isReachable = () => system.IsInternetReachable;
        }
    }

    /// <summary>The prompt is open on the screen.</summary>
    public bool IsShown => prompt != null && !prompt.IsDestroyed;

    protected override void Awake()
    {
        UserReviewPersistence.LoadData();
        // Known at once, so the classic flow that creates the prompt can show it in the same call.
        Controller = this;
    }

    protected override void Start()
    {
        if (reviewType == ReviewType.challenge && ChallengeWonSinceAsked)
        {
            ChallengeWonSinceAsked = false;
            challengeAskPending = WillAskUserForReviewChallenge();
        }
    }

    protected override void Update()
    {
        if (challengeAskPending && BetweenLevels.ReviewMayOpen(ModalLayer.AnyOpen))
        {
            challengeAskPending = false;
            AskUserForReview();
        }
    }

    protected override void OnDestroy()
    {
        if (Controller == this)
            Controller = null;
    }

    static bool LaterNeverPressed => UserReviewPersistence.data.LastShowAskReview == DateTime.MinValue;

    public static bool WillAskUserForReviewClassic(int tutorialLength)
    {
        UserReviewPersistence.LoadData();
        return UserReviewAskingRule.WillAskUserForReview(UserReviewPersistence.data, IsInternetReachable(), LaterNeverPressed,
            LevelWonPersistence.GetLastLevelWon(), Today.Instance.NowAlowNoInternet, tutorialLength, LevelWonPersistence.LoadLevelToPlay());
    }

    public static bool WillAskUserForReviewChallenge()
    {
        UserReviewPersistence.LoadData();
        return UserReviewAskingRule.WillAskUserForReviewChallenge(UserReviewPersistence.data, IsInternetReachable(), LaterNeverPressed,
            Today.Instance.NowAlowNoInternet, ChallengePersistence.LoadChallengesWon());
    }

    public static void ShowAskForReview() => Controller?.AskUserForReview();

    /// <summary>The thank-you, then the question whether to play the lessons.</summary>
    public static SimpleDialog? ShowThankYouCanvas() => Tutorial.ThankYouCanvas.Show();

    /// <summary>
    /// The first-avatar choice, while the stored looks were never written (the player never chose one);
    /// true when it opened.
    /// </summary>
    public static bool ShowChooseFirstAvatar(Button? screenBack)
    {
        if (StoredRecord.Store.HasKey(CustomPersistence.CustomKey))
            return false;
        FirstAvatarDialogTemplate.Build(screenBack);
        return true;
    }

    public void AskUserForReview()
    {
        if (IsShown || !BetweenLevels.ReviewMayOpen(ModalLayer.AnyOpen))
            return;
        prompt = SimpleDialog.ShowDialog(promptTemplate, QuestionKey, Reviewed, null);
        if (prompt == null)
            return;
        // Shown now: "later" (or the back key) waits the rule's days from here.
        UserReviewPersistence.data.LastShow = new JsonDateTime(Today.Instance.NowAlowNoInternet);
        UserReviewPersistence.SaveData();
        var panel = prompt.panel ?? prompt.Node;
        var dialog = prompt;
        if (panel.Find(AskUserReviewTemplate.NeverPath)?.GetComponent<Button>() is { } never)
            never.Clicked += () =>
            {
                DoNotReview();
                dialog.DoNoAction();
            };
        if (panel.Find(AskUserReviewTemplate.FeedbackPath)?.GetComponent<Button>() is { } feedback)
            feedback.Clicked += () => OpenFeedbackForm();
    }

    /// <summary>"Rate": the review page opens; only then is the answer kept.</summary>
    public void Reviewed()
    {
        Log.Info("Review Flow");
        LaunchReview();
    }

    public void LaunchReview()
    {
        Log.Info("LaunchReview");
        if (!OpenGamePageOnStoreToReview())
        {
            Log.Warning("The review page did not open; the question may come again");
            return;
        }
        UserReviewPersistence.data.Reviewed = true;
        UserReviewPersistence.SaveData();
    }

    public void DoNotReview()
    {
        UserReviewPersistence.data.DontAskAgain = true;
        UserReviewPersistence.SaveData();
    }

    public bool OpenGamePageOnStoreToReview() => UrlOpener.TryOpen(reviewUrl);

    public bool OpenFeedbackForm() => UrlOpener.TryOpen(feedbackUrl);
}
