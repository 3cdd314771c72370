/*
 * Runs one lesson of tubes to tap: StartTutorial shows the text and starts the tubes, and their
 * finished event hides the text and reports the level to the manager.
 */
namespace Quillmere.Tutorial;

/// <summary>A lesson of tubes to tap with the hand, its text shown until the last one.</summary>
public sealed class TutorialBoard : Tutorial
{
    public int level;
    public Engine.Core.Node? tutorialText;
    public TutorialTubes? tutorialTubes;

    protected override void Awake()
    {
        if (tutorialTubes != null)
            tutorialTubes.OnTutorialFinished += OnTubesFinished;
    }

    protected override void OnDestroy()
    {
        if (tutorialTubes != null)
            tutorialTubes.OnTutorialFinished -= OnTubesFinished;
    }

    public override void StartTutorial(int levelNumber)
    {
        // A number other than this lesson's own level, or a lesson without tubes, leaves
        // everything hidden.
        if (levelNumber != level || tutorialTubes == null)
            return;
        tutorialText?.SetActive(true);
        tutorialTubes.Node.SetActive(true);
        tutorialTubes.StartTutorial();
    }

    void OnTubesFinished()
    {
        tutorialText?.SetActive(false);
        tutorialManager.TutorialFinished(level);
    }
}
