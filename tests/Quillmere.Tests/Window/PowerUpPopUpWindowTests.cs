using System.Collections;
using Quillmere.Economy;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;

namespace Quillmere.Tests.Window;

/// <summary>The tip's "get more" pop-up in the languages whose subtitle runs longest, kept as pictures to look at.</summary>
public sealed class PowerUpPopUpWindowTests : GameWindowTest
{
    static readonly string[] Languages = ["fr", "de"];

    [Trait("Category", "Slow")]
    [WindowFact]
    public async Task The_get_more_pop_up_fits_its_texts_in_every_language()
    {
        var shots = Languages.Select(l => $"powerup-popup-{l}.png").ToArray();
        var opener = await Play<Opener>(shots, () =>
        {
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
            var tip = SceneManager.FindObjectsOfType<PowerupButton>().Single(b => b.powerUpType == PowerUpType.tip);
            foreach (var language in Languages)
            {
                LocalizationSettings.SelectLocale(language);
                tip.Use();
                yield return Wait.Seconds(0.8f);
                Opened = tip.isPopUpOpen;
                Shot($"powerup-popup-{language}.png");
                yield return Wait.Seconds(0.2f);
                tip.ClosePopup();
                yield return Wait.Seconds(0.4f);
            }
            Platform.Window.RequestClose();
        }
    }
}
