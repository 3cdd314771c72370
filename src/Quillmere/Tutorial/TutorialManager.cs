using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Achievements;

namespace Quillmere.Tutorial;

/// <summary>
/// Starts the lesson of each tutorial level as the classic flow builds it, and shows the skip button exactly
/// while a level has one. Entry i of <see cref="tutorials"/> is the lesson of level number i + 1.
/// </summary>
public sealed class TutorialManager : Component
{
    public Tutorial?[] tutorials = [];
    /// <summary>Every lesson object of the screen, those reached only through another lesson included.</summary>
    public Tutorial[] lessonObjects = [];
    public TutorialTubes[] lessonTubes = [];
    public GameBoardClassic gameBoardClassic = null!;
    public Node? skipButton;

    /// <summary>The lesson running on this level, or null.</summary>
    public Tutorial? Current { get; private set; }

    public int GetTutorialLength() => tutorials.Length;

    protected override void Awake() => gameBoardClassic.OnLevelCreated += OnLevelCreated;

    protected override void OnDestroy() => gameBoardClassic.OnLevelCreated -= OnLevelCreated;

    void OnLevelCreated(int levelNumber)
    {
        foreach (var tubes in lessonTubes)
            tubes.Abort();
        foreach (var running in lessonObjects)
            running.Abort();
        HideLessons();
        var lesson = levelNumber >= 1 && levelNumber <= tutorials.Length ? tutorials[levelNumber - 1] : null;
        Current = lesson;
        skipButton?.SetActive(lesson != null);
        if (lesson == null)
            return;
        lesson.Node.SetActive(true);
        lesson.StartTutorial(levelNumber);
        gameBoardClassic.SetTargetGroupRadius(lesson.GetTargetRadius());
        gameBoardClassic.SetTargetGroupWeight(lesson.GetTargetWeight());
        if (lesson is not TutorialExtraMoves && lesson.Node.GetComponent<TutorialExtraMoves>() is { } extraMoves)
            extraMoves.StartTutorial(levelNumber);
    }

    public void TutorialFinished(int level)
    {
        if (level == tutorials.Length)
            AchievementManager.UnlockTutorial();
        HideLessons();
    }

    void HideLessons()
    {
        foreach (var lesson in lessonObjects)
            lesson.Node.SetActive(false);
    }
}
