using Quillmere.Engine.Core;
using Quillmere.Shell;

namespace Quillmere.Tutorial;

/// <summary>The skip button of the lessons: the tutorial levels are put behind and the home screen opens.</summary>
public sealed class SkipTutorial : Component
{
    /// <summary>The 1-based number of the first level after the tutorial.</summary>
    public int firstGameLevel = TutorialLevels.Count + 1;
    public string mainMenuScene = SceneStack.MainMenuScene;

    public void SkipToFirstGameLevel()
    {
        TutorialProgress.PutBehind(firstGameLevel - 1);
        SceneStack.LoadRootSceneStatic(mainMenuScene);
    }
}
