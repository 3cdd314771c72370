using Quillmere.Challenge;
using Quillmere.Engine.Core;
using Quillmere.Persistence;

namespace Quillmere.Rewards;

/// <summary>
/// Gifts earned and not opened yet, of every kind: stored in the commit that earns them and counted down one by
/// one in the commit that opens each, so closing the gift screen, or the game, keeps the rest for later.
/// </summary>
public static class GiftsDue
{
    // Kept under the key the challenge's gifts had, so gifts due in an older save still come.
    static readonly StoredInt due = new(ChallengePersistence.ChallengeGiftsDueKey, 0);

    public static int Count => Math.Max(0, due.Value);

    /// <summary>Raised when the count changed, so the badges that offer the gifts again follow it.</summary>
    public static event Action? Changed
    {
        add => GameSession.Of<Listeners>().changed += value;
        remove => GameSession.Of<Listeners>().changed -= value;
    }

    // Who follows this run's count.
    sealed class Listeners
    {
        public Action? changed;
    }

    /// <summary>Adds gifts earned; call inside the commit of what earned them.</summary>
    public static void Add(int gifts, string earnedBy)
    {
        if (gifts <= 0)
            return;
        due.Value = Count + gifts;
        due.Save();
        Log.Info($"{earnedBy}: given {gifts} gift(s) to open, {Count} due");
        GameSession.Of<Listeners>().changed?.Invoke();
    }

    /// <summary>Counts one gift as opened; call inside the commit that gives what it held.</summary>
    public static void Opened()
    {
        if (Count <= 0)
            return;
        due.Value = Count - 1;
        due.Save();
        GameSession.Of<Listeners>().changed?.Invoke();
    }
}
