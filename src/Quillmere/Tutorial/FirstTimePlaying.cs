using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Shell;

namespace Quillmere.Tutorial;

/// <summary>
/// On the home screen: a player who never won a level goes straight into the first lesson. Back on the home screen
/// in the same run without a win, they are asked instead, so the home screen is never out of reach.
/// </summary>
public sealed class FirstTimePlaying : Component
{
    public string tutorialScene = SceneStack.GameScene;

    static bool redirectedThisRun;

    protected override void Start()
    {
        if (LevelWonPersistence.LoadLastLevelWon() >= 0)
            return;
        if (redirectedThisRun)
        {
            ThankYouCanvas.Show();
            return;
        }
        redirectedThisRun = true;
        SceneManager.LoadScene(tutorialScene);
    }

    /// <summary>A fresh run (for tests).</summary>
    internal static void Reset() => redirectedThisRun = false;
}
