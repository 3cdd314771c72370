using Quillmere.Challenge;
using Quillmere.Engine.Core;
using Quillmere.Game;

namespace Quillmere.Rewards;

/// <summary>
/// The one way into the gift screen for every flow that earns gifts: the star bars and the missions counter.
/// The screen is made on the current screen the first time it is needed.
/// </summary>
public static class GiftScreen
{
    // Whether this run's gift screen takes the challenge's gifts already.
    sealed class Run
    {
        public bool listening;
    }

    /// <summary>Takes the gifts the challenge's day bar hands over, once per run.</summary>
    public static void ListenToChallenge()
    {
        var run = GameSession.Of<Run>();
        if (run.listening)
            return;
        run.listening = true;
        StarSliderChallenge.GiftsDue += gifts => Open(gifts, GiftOrigin.Challenge);
    }

    /// <summary>
    /// Opens the gift screen with <paramref name="gifts"/> gifts, or adds them to an open one. True when the
    /// screen shows them, so the opener may now forget what earned them.
    /// </summary>
    public static bool Open(int gifts, GiftOrigin origin)
    {
        if (gifts <= 0)
            return false;
        var screen = SceneManager.FindObjectOfType<RewardCustomisation>(includeInactive: true) ?? RewardCustomisationTemplate.Build();
        var board = SceneManager.FindObjectOfType<GameRebuildLevel>();
        screen.AddGifts(gifts, origin, board);
        return screen.IsActiveAndEnabled;
    }
}
