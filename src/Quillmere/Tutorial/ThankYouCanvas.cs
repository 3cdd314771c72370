using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.Tutorial;

/// <summary>
/// A thank-you, then the tutorial question: yes plays the lessons, no puts the tutorial levels behind the player.
/// Both are the game's dialogs, so they hold the back key (which answers no).
/// </summary>
public static class ThankYouCanvas
{
    public const string ThankYouKey = "thank_you_message";
    public const string ContinueKey = "thank_you_continue";
    public const string QuestionKey = "tutorial_question";

    public static Func<Node> Template
    {
        get => GameSession.Of<Look>().template;
        set => GameSession.Of<Look>().template = value;
    }

    // The dialog's template for this run; tests put in their own.
    sealed class Look
    {
        public Func<Node> template = SimpleDialogTemplate.Build;
    }

    /// <summary>The thank-you panel; its button leads to the question.</summary>
    public static SimpleDialog? Show()
    {
        var thanks = SimpleDialog.ShowMessage(Template, ThankYouKey, YouAreWelcome);
        thanks?.okButton.Node.GetComponentInChildren<LocalizedText>()?.Show(ContinueKey);
        return thanks;
    }

    public static void YouAreWelcome() => SimpleDialog.ShowDialog(Template, QuestionKey, TutorialYes, TutorialNo);

    public static void TutorialYes() => SceneManager.LoadScene(SceneStack.GameScene);

    /// <summary>Every tutorial level without stars is recorded as played, and the first level after them is the one to play.</summary>
    public static void TutorialNo() => TutorialProgress.PutBehind(TutorialLevels.Count);
}
