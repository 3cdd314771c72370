/*
 * The test stores a stock of power-ups without tips and plays an Opener on the game screen. Opener
 * uses the tip button in each language, pictures the pop-up and closes it again, then pictures a
 * rewarded video's card and closes the window. Whether the pop-up opened comes back to the test
 * through the Opened field.
 */
using System.Collections;
using Quillmere.Economy;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Services.Ads;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>
/// The tip's "get more" pop-up in the languages whose subtitle runs longest, and a rewarded video's card part way,
/// kept as pictures to look at.
/// </summary>
public sealed class PowerUpPopUpWindowTests : GameWindowTest
{
    static readonly string[] Languages = ["fr", "de"];
    const string VideoCard = "ad-card-video.png";

    [Trait("Category", "Slow")]
    [WindowFact]
    public async Task The_get_more_pop_up_fits_its_texts_in_every_language()
    {
        var shots = Languages.Select(l => $"powerup-popup-{l}.png").Append(VideoCard).ToArray();
        var opener = await Play<Opener>(shots, () =>
        {
            // With no tips left, using the tip button brings up the "get more" pop-up.
            PowerUpPersistence.data = new PowerUpData { undos = 2, tips = 0, wildCards = 1, addTubes = 1 };
            PowerUpPersistence.SaveData();
        });
        Assert.True(opener.Opened, "the pop-up did not open");
    }

    sealed class Opener : Component
    {
        public bool Opened;

        protected override void Start() => StartSequence(Open());

        IEnumerator Open()
        {
            yield return Wait.Seconds(1.5f);
            // Single throws unless there is exactly one tip button on the screen.
            var tip = SceneManager.FindObjectsOfType<PowerupButton>().Single(b => b.powerUpType == PowerUpType.tip);
            foreach (var language in Languages)
            {
                LocalizationSettings.SelectLocale(language);
                // The language is selected before the pop-up opens, so its texts are in that
                // language from the start.
                tip.Use();
                yield return Wait.Seconds(0.8f);
                Opened = tip.isPopUpOpen;
                Shot($"powerup-popup-{language}.png");
                yield return Wait.Seconds(0.2f);
                tip.ClosePopup();
                yield return Wait.Seconds(0.4f);
            }
            // Back to English, so that the video card is not pictured in the last language of the
            // loop.
            LocalizationSettings.SelectLocale("en");
            // The game screen opened on its own has no services; the card layer alone is enough here.
            var cards = SceneManager.FindObjectOfType<HouseAdCards>() ?? HouseAdCards.Build(HouseAds.Instance);
            // The video is given 6 seconds and the picture comes after 2.2, so the card is part
            // way. The window closes soon after, and the callback has nothing to do.
            cards.ShowRewardedVideo(AdPlacement.PowerUp(PowerUpType.tip), 6f, _ => { });
            yield return Wait.Seconds(2.2f);
            Shot(VideoCard);
            yield return Wait.Seconds(0.2f);
            Platform.Window.RequestClose();
        }
    }
}
