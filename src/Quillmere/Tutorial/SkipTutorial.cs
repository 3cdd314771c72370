using Quillmere.Engine.Core;
using Quillmere.Shell;

namespace Quillmere.Tutorial;

/// <summary>
/// The skip button of the lessons: it asks first, as every lesson ends with it; yes puts the tutorial levels
/// behind and the home screen opens, no (or the back key) goes on with the lesson.
/// </summary>
public sealed class SkipTutorial : Component
{
    public const string QuestionKey = "tutorial_skip_question";

    /// <summary>The 1-based number of the first level after the tutorial.</summary>
    public int firstGameLevel = TutorialLevels.Count + 1;
    public string mainMenuScene = SceneStack.MainMenuScene;
    public Func<Node> dialogTemplate = SimpleDialogTemplate.Build;

    /// <summary>The skip button was pressed: the question.</summary>
    public void AskToSkip()
    {
        if (!SimpleDialog.HoldsBackKey)
            SimpleDialog.ShowDialog(dialogTemplate, QuestionKey, SkipToFirstGameLevel, null);
    }

    public void SkipToFirstGameLevel()
    {
        TutorialProgress.PutBehind(firstGameLevel - 1);
        SceneStack.LoadRootSceneStatic(mainMenuScene);
    }
}
