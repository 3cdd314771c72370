using Quillmere.Game;
using Quillmere.Shell;

namespace Quillmere.Settings;

/// <summary>
/// Calm play offered once, on the home screen the last lesson leads back to: yes turns it on, no leaves the
/// adverts as they are. Offered counts from the moment the question opens, so it is never asked again.
/// </summary>
public static class CalmPlayOffer
{
    public const string QuestionKey = "calm_play_question";

    /// <summary>The screen parameter the end of the lessons leaves for home.</summary>
    public const string LessonsEndedParameter = "lessonsEnded";

    /// <summary>True when the lessons just ended and calm play was never offered nor chosen.</summary>
    public static bool IsDue(int lastLevelWon) =>
        SceneStack.GetParameter(LessonsEndedParameter) == "true" && !PlayOptions.CalmPlayOffered
        && lastLevelWon >= GameBoardClassic.TutorialLength - 1;

    /// <summary>Asks, when due; true when the question opened. The lessons' note is used up either way.</summary>
    public static bool ShowIfDue(int lastLevelWon)
    {
        bool due = IsDue(lastLevelWon);
        SceneStack.SetParameter(LessonsEndedParameter, "");
        if (!due)
            return false;
        PlayOptions.MarkCalmPlayOffered();
        return SimpleDialog.ShowDialog(SimpleDialogTemplate.Build, QuestionKey, Accept, null) != null;
    }

    static void Accept()
    {
        PlayOptions.SetCalmPlay(true);
        PlayOptions.Save();
    }
}
