/*
 * Opens a gift on top of the classic game's winning screen and checks that the level flow beneath
 * is left alone. The shared helper wins level 2, earns one gift and reveals it as an item. The
 * tests then either use the gift or press back, and look at the level index, the winning screen
 * and the active scene.
 */
using Quillmere.Game;
using Quillmere.Rewards;
using Quillmere.Tests.Classic;

namespace Quillmere.Tests.Rewards;

/// <summary>Gifts opened over the classic game screen's winning screen.</summary>
[Collection(GameCollection.Name)]
public sealed class GiftOnGameScreenTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    RewardCustomisation OpenItemGiftAfterWin(GiftOrigin origin)
    {
        // With level 1 won, the game opens on level 2.
        run.SetProgress(lastLevelWon: 1);
        run.OpenGame();
        Assert.Equal(2, run.Flow.levelIndex);
        run.Solve();
        run.Host.AdvanceSeconds(1.5f);
        Assert.True(GiftScreen.Earn(1, origin));
        var screen = Gift;
        // Must be set before the draw. Coins could come up otherwise, and there would be no item
        // to use.
        screen.coinsChance = 0;
        screen.DrawDecision();
        run.Host.AdvanceSeconds(RewardCustomisation.RevealSeconds + 0.1f);
        return screen;
    }

    /// <summary>
    /// A closed gift screen is inactive but still there, so the search has to include inactive
    /// nodes.
    /// </summary>
    static RewardCustomisation Gift => Engine.Core.SceneManager.FindObjectOfType<RewardCustomisation>(includeInactive: true)!;

    [Fact]
    public void A_missions_gift_used_before_next_leaves_the_level_to_next_which_builds_the_following_one()
    {
        var screen = OpenItemGiftAfterWin(GiftOrigin.Missions);
        screen.UseCustomGift();
        run.Host.Step(2);
        // Using the gift must not move on to the next level. Otherwise the tap on Next below would
        // skip level 3.
        Assert.Equal(2, run.Flow.levelIndex);
        Assert.True(run.Winning.IsShown);

        run.Host.TapNode(run.WinningButton("Next"));
        run.Host.Step(2);
        run.LeaveMissions();

        Assert.Equal(3, run.Flow.levelIndex);
        Assert.False(run.Board.Resolved);
    }

    [Fact]
    public void The_back_key_closes_the_gift_and_leaves_the_player_on_the_winning_screen()
    {
        OpenItemGiftAfterWin(GiftOrigin.Stars);
        run.Host.PressBack();
        run.Host.Step(3);

        Assert.False(Gift.Node.ActiveSelf);
        Assert.True(run.Winning.IsShown);
        // No change of scene may be waiting either, since it would take the player away a frame
        // later.
        Assert.Null(Engine.Core.SceneManager.PendingScene);
        Assert.Equal(GameScene.Name, Engine.Core.SceneManager.ActiveScene.Name);
    }
}
