using Quillmere.Game;
using Quillmere.Shell;

namespace Quillmere.Settings;

/// <summary>
/// Calm play offered once, on the home screen after the lessons: yes turns it on, no leaves the adverts as they
/// are. Offered counts from the moment the question opens, so a player who closes the game is not asked again.
/// </summary>
public static class CalmPlayOffer
{
    public const string QuestionKey = "calm_play_question";

    /// <summary>True when the lessons lie behind the player and calm play was never offered nor chosen.</summary>
    public static bool IsDue(int lastLevelWon) => !PlayOptions.CalmPlayOffered && lastLevelWon >= GameBoardClassic.TutorialLength - 1;

    /// <summary>Asks, when due; true when the question opened.</summary>
    public static bool ShowIfDue(int lastLevelWon)
    {
        if (!IsDue(lastLevelWon))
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
