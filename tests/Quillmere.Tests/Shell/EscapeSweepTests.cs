using Quillmere.Economy;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Rewards;
using Quillmere.Services;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Shell;

/// <summary>
/// Escape on every overlay a player can open, screen by screen: each closes, or, for the few that must hold, holds
/// and still answers Enter. Left out, with the reason: the classic and challenge winning screens and the endless win
/// card (Escape leads on to another screen, not back; their flows' tests press it), the missions panel while a win
/// plays on it (Escape waits for Next; the missions' tests), the daily reward pop-up (it opens only on a trusted date
/// after the first hour of play; the daily rewards' tests press Escape on it), the "no solution" and "no level"
/// messages (a board without a way and a day without a level; plain game dialogs like the deletion question here) and
/// the save-failure question (it needs a store that fails to write).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class EscapeSweepTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    public enum Answer { Closes, HoldsAndAnswersEnter }

    /// <summary>An overlay and how to open it from a fresh run; gives the node that holds it.</summary>
    public sealed record Overlay(string Name, Func<MenuRun, Node> Open, Answer Escape = Answer.Closes)
    {
        public override string ToString() => Name;
    }

    static Node Home(MenuRun run)
    {
        MenuRun.WinLevels(TutorialLevels.Count, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        return run.Node("Canvas");
    }

    static Node Game(MenuRun run)
    {
        MenuRun.WinLevels(TutorialLevels.Count, _ => 3);
        run.Open(GameScene.Name);
        run.Host.AdvanceSeconds(1.5f);
        return SceneManager.FindObjectOfType<Quillmere.Game.Board.GameBoard>()!.Node;
    }

    static Node TopLayer() => ModalLayer.Top?.Node ?? throw new InvalidOperationException("no overlay opened");

    static Node Step(MenuRun run, float seconds = 0.6f)
    {
        run.Host.AdvanceSeconds(seconds);
        return TopLayer();
    }

    static readonly Overlay[] Overlays =
    [
        new("home: quit question", r => { Home(r); r.Host.PressBack(); return Step(r); }),
        new("home: first avatar choice", r =>
        {
            Quillmere.Game.LevelWonPersistence.LoadData(0);
            Quillmere.Game.LevelWonPersistence.SaveData(0, 4, 3);
            r.Open(SceneStack.MainMenuScene);
            return Step(r);
        }),
        new("home: missions panel", r => { Home(r); r.Tap("Missions Button"); return Step(r, 1f); }),
        new("home: double-coin offer", r =>
        {
            Home(r);
            r.Find<DoubleCoinButton>().ShowDoubleCoinCanva();
            return Step(r);
        }),
        new("home: thank-you after a review", r => { Home(r); AskUserReview.ShowThankYouCanvas(); return Step(r); }),
        new("start: consent question", r => { r.Open(StartUpScene.Name); return Step(r); }),
        new("settings: analytics deletion question", r => { r.Open(SettingsScene.Name); r.Tap("Delete Analytics"); return Step(r); }),
        new("settings: credits", r => { r.Open(SettingsScene.Name); r.Tap("Credits Button"); return Step(r); }),
        new("game: power-up pop-up", r =>
        {
            Game(r);
            PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, -PowerUpPersistence.data.GetAmount(PowerUpType.tip));
            SceneManager.FindObjectsOfType<PowerupButton>().Single(b => b.powerUpType == PowerUpType.tip).Use();
            return Step(r);
        }),
        new("game: video store dialog", r => { Game(r); r.Find<VideoStoreDialog>().Show(); return Step(r); }),
        new("game: review prompt", r =>
        {
            Game(r);
            new Node("Review Prompt").AddComponent(new AskUserReview { reviewType = ReviewType.classic }).AskUserForReview();
            return Step(r);
        }),
        new("game: way shown", r =>
        {
            Game(r);
            PowerUpPersistence.data.tips = 9;
            r.Find<Quillmere.Game.Way.WayShow>().Show();
            return Step(r, 1f);
        }),
        new("game: gift screen", r => { Game(r); GiftScreen.Earn(1, GiftOrigin.Missions); return Step(r); }),
        new("lesson: skip question", r =>
        {
            r.Open(GameScene.Name);
            r.Host.AdvanceSeconds(2f);
            r.Find<SkipTutorial>().AskToSkip();
            return Step(r);
        }),
        new("store: video store dialog", r =>
        {
            MenuRun.WinLevels(TutorialLevels.Count, _ => 3);
            r.Open(Quillmere.Custom.Store.StoreScene.Name);
            r.Find<VideoStoreDialog>().Show();
            return Step(r);
        }),
        new("any screen: rewarded video card", r =>
        {
            Home(r);
            HouseAdCards.Build(r.Services.Ads).ShowRewardedVideo("sweep", 8f, _ => { });
            return Step(r, 0.2f);
        }),
        new("any screen: advert card while it counts", r =>
        {
            Home(r);
            HouseAdCards.Build(r.Services.Ads).ShowInterstitial("sweep", 5f, static () => { });
            return Step(r, 0.2f);
        }, Answer.HoldsAndAnswersEnter),
    ];

    public static TheoryData<Overlay> All => [.. Overlays];

    [Theory]
    [MemberData(nameof(All))]
    public void Escape_closes_every_overlay_or_it_holds_and_still_answers_Enter(Overlay overlay)
    {
        var node = overlay.Open(run);
        var layer = ModalLayer.Top!;

        run.Host.PressBack();
        run.Host.AdvanceSeconds(0.6f);

        bool StillOpen() => !layer.IsDestroyed && layer.IsActiveAndEnabled && ModalLayer.Top == layer;
        if (overlay.Escape == Answer.Closes)
        {
            Assert.False(StillOpen(), $"{overlay.Name} is still open after Escape");
            Assert.True(node.IsDestroyed || !node.ActiveInHierarchy, $"{overlay.Name} let the back key go but stayed on screen");
            return;
        }
        Assert.True(StillOpen(), $"{overlay.Name} let Escape through");
        // What holds is waiting for its own end; once that has come, Enter answers it.
        run.Host.AdvanceSeconds(6f);
        run.Host.PressKey(Key.Enter);
        run.Host.AdvanceSeconds(0.6f);
        Assert.False(StillOpen(), $"{overlay.Name} did not answer Enter");
        Assert.True(node.IsDestroyed || !node.ActiveInHierarchy, $"{overlay.Name} answered Enter but stayed on screen");
    }
}
