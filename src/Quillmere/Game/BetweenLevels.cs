namespace Quillmere.Game;

/// <summary>
/// The one decision of what comes between two levels: the level at once, the review prompt or an advert.
/// The screens only carry out the step it gives.
/// </summary>
public static class BetweenLevels
{
    /// <summary>Classic levels up to this index won in order come one after the other, with nothing between.</summary>
    public const int QuietLevelsWon = 9;

    /// <summary>
    /// The classic step before building <paramref name="levelIndex"/>. Nothing comes between the lessons of a
    /// player who has won few levels; after them the review prompt, when due, takes the advert's place.
    /// <paramref name="reviewDue"/> is asked only past the quiet levels (it looks at the network). A player who
    /// chose calm play gets no advert, between levels or before a restart.
    /// </summary>
    public static BetweenLevelsStep Classic(int lastLevelWon, int levelIndex, int tutorialLength, Func<bool> reviewDue, bool advertReady,
        bool calmPlay = false, bool overlayOpen = false)
    {
        if (lastLevelWon <= QuietLevelsWon && levelIndex < tutorialLength)
            return BetweenLevelsStep.BuildNow;
        if (ReviewMayOpen(overlayOpen) && reviewDue())
            return BetweenLevelsStep.ReviewPrompt;
        return advertReady && !calmPlay ? BetweenLevelsStep.Advert : BetweenLevelsStep.BuildNow;
    }

    /// <summary>The review prompt never opens over another overlay (a result screen, a gift, a dialog).</summary>
    public static bool ReviewMayOpen(bool overlayOpen) => !overlayOpen;

    /// <summary>A challenge, fresh or resumed, follows an advert whenever one can play, unless the player chose calm play.</summary>
    public static BetweenLevelsStep Challenge(bool advertReady, bool calmPlay = false) =>
        advertReady && !calmPlay ? BetweenLevelsStep.Advert : BetweenLevelsStep.BuildNow;
}
