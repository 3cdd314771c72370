/*
 * Chains two lessons: the tubes run first, and their finished event starts the power-up lesson
 * with the level number kept from StartTutorial. Nothing is reported to the manager here; the
 * power-up lesson does that at its end.
 */
using Quillmere.Engine.Core;

namespace Quillmere.Tutorial;

/// <summary>Tubes to tap before a power-up lesson: a move worth undoing, for instance. The power-up lesson follows.</summary>
public sealed class TutorialPrePowerup : Tutorial
{
    public TutorialTubes tutorialTubes = null!;
    public Node? tutorialTubesText;
    public TutorialPowerup tutorialPowerup = null!;
    public int level;

    protected override void Awake() => tutorialTubes.OnTutorialFinished += OnTubesFinished;

    protected override void OnDestroy() => tutorialTubes.OnTutorialFinished -= OnTubesFinished;

    public override void StartTutorial(int levelNumber)
    {
        level = levelNumber;
        tutorialTubesText?.SetActive(true);
        tutorialTubes.Node.SetActive(true);
        tutorialTubes.StartTutorial();
    }

    void OnTubesFinished()
    {
        tutorialTubesText?.SetActive(false);
        tutorialTubes.Node.SetActive(false);
        // The manager activates just the lesson it starts, so this second one must be activated
        // here.
        tutorialPowerup.Node.SetActive(true);
        tutorialPowerup.StartTutorial(level);
    }
}
