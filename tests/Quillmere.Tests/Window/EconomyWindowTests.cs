/*
 * Takes three pictures of the game screen's economy in a single window run: the pop-up of an empty
 * tip button, coins flying to the counter and a video card. The records are set in the callback
 * that Play runs before it loads the scene, so the board opens on an ordinary level. Shooter then
 * works through the three stages in order, keeps what it saw in public fields and closes the
 * window. Play returns that driver only after the run ends, and the test asserts on its fields.
 */
using System.Collections;
using Quillmere.Economy;
using Quillmere.Economy.Overlay;
using Quillmere.Engine;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Game.Board;
using Quillmere.Services;
using Quillmere.Services.Ads;
using Quillmere.Settings;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>The economy on the game screen in the real window: a "get more" pop-up, coins flying to the counter, a video card.</summary>
[Trait("Category", "Slow")]
public sealed class EconomyWindowTests : GameWindowTest
{
    static readonly string[] Shots = ["economy-popup.png", "economy-coins.png", "economy-video.png"];

    [WindowFact]
    public async Task Pop_up_coins_and_video_card_are_drawn_on_the_game_screen()
    {
        var shooter = await Play<Shooter>(Shots, () =>
        {
            GameServices.Start();
            // An ordinary level: no lesson holds the power-up row.
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, Quillmere.Tutorial.TutorialLevels.Count - 1);
            // The next level's index equals the number of lessons: with 5 lessons, 4 is stored as
            // the last win and 5 is played.
            LevelWonPersistence.SaveLevelToPlay(Quillmere.Tutorial.TutorialLevels.Count);
        });

        Assert.True(shooter.PopUpOpened, "the empty tip button did not open its pop-up");
        Assert.True(shooter.CardShown, "no video card was shown");
    }

    sealed class Shooter : Component
    {
        public bool PopUpOpened;
        public bool CardShown;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.5f);
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            var tip = SceneManager.FindObjectsOfType<PowerupButton>().First(button => button.powerUpType == PowerUpType.tip);
            // Adding the negative of the current stock empties it whatever it was: 3 tips change
            // by -3 to 0.
            PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, -PowerUpPersistence.data.tips);
            tip.UpdateAmount();
            // This wait has no limit of its own; if no ad loads, the two-minute limit in Play
            // fails the test.
            yield return Wait.Until(() => RewardedAd.isLoaded, 0.05f);
            tip.GetComponent<Engine.UI.Button>()!.OnPointerClick(new Engine.Input.PointerEvent());
            yield return Wait.Seconds(0.5f);
            PopUpOpened = tip.isPopUpOpen;
            Shot(Shots[0]);
            // The picture is taken at the end of the frame, so the pop-up must stay open until
            // then.
            yield return Wait.Frames(2);

            tip.ClosePopup();
            AdsConfiguration.Instance.AllowBanner = true;
            yield return Wait.Seconds(0.4f);
            board.PayPrice("StarsWon", -600, board.GetGameBox(1).Node.Position);
            // Short enough to catch the coins between box 1 and the counter.
            yield return Wait.Seconds(0.42f);
            Shot(Shots[1]);

            yield return Wait.Seconds(1.5f);
            var video = SceneManager.FindObjectsOfType<AddPowerUpAdsButton>(includeInactive: true).First();
            yield return Wait.Until(() => RewardedAd.isLoaded, 0.05f);
            video.ShowVideo();
            yield return Wait.Seconds(2.4f);
            // A missing card object counts as not shown, so the test fails with its own message
            // instead of a null reference.
            CardShown = SceneManager.FindObjectOfType<HouseAdCards>()?.IsCardShown == true;
            Shot(Shots[2]);
            Platform.Window.RequestClose();
        }

    }
}
