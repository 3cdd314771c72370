using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Settings;
using Quillmere.Shell;

namespace Quillmere.Tutorial;

/// <summary>
/// On the home screen: a player who never won a level goes straight into the first lesson. Back on the home screen
/// in the same run without a win, they are asked instead, so the home screen is never out of reach. Once the
/// first lesson is won, the first visit home offers the first avatar; the visit the last lesson leads to offers
/// calm play, once, where the avatar is not asked.
/// </summary>
public sealed class FirstTimePlaying : Component
{
    public string tutorialScene = SceneStack.GameScene;

    // Whether this run already sent the player into the first lesson.
    sealed class Run
    {
        public bool redirected;
    }

    static Run ThisRun => GameSession.Of<Run>();

    protected override void Start()
    {
        int lastLevelWon = LevelWonPersistence.LoadLastLevelWon();
        if (lastLevelWon >= 0)
        {
            // One question a visit: the first avatar comes first.
            if (!AskUserReview.ShowChooseFirstAvatar(null))
                CalmPlayOffer.ShowIfDue(lastLevelWon);
            return;
        }
        if (ThisRun.redirected)
        {
            AskUserReview.ShowThankYouCanvas();
            return;
        }
        ThisRun.redirected = true;
        SceneManager.LoadScene(tutorialScene);
    }
}
