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
        StarSliderChallenge.GiftsDue += _ => ShowDue(GiftOrigin.Challenge);
    }

    /// <summary>Stores <paramref name="gifts"/> more gifts as due and shows every gift due.</summary>
    public static bool Earn(int gifts, GiftOrigin origin)
    {
        GiftsDue.Add(gifts, $"{origin} gift");
        return ShowDue(origin);
    }

    /// <summary>
    /// Opens the gift screen with every gift due, or brings an open one up to them. True when the screen shows
    /// them; they stay due until each is opened, so a screen closed early offers the rest again later.
    /// </summary>
    public static bool ShowDue(GiftOrigin origin)
    {
        if (GiftsDue.Count <= 0)
            return false;
        var screen = SceneManager.FindObjectOfType<RewardCustomisation>(includeInactive: true) ?? RewardCustomisationTemplate.Build();
        var board = SceneManager.FindObjectOfType<GameRebuildLevel>();
        screen.AddGifts(GiftsDue.Count, origin, board);
        return screen.IsActiveAndEnabled;
    }
}
