/*
 * Works the settings screen through taps, drags and the back key, and compares the controls with
 * ConfigurationPersistence.data in memory and with the text in the store. A changed switch or
 * volume reaches memory at once but the store only when the screen is left, so the tests press
 * back and step the host before they look there. Other tests cover analytics consent, the choice
 * of language, the credits panel and a machine without a sound device. Each test gets its own
 * MenuRun, which it disposes of at the end.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.Services.Analytics;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Settings;

[Collection(GameCollection.Name)]
public sealed class SettingsScreenTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    ConfigurationController Open()
    {
        run.Open(SettingsScene.Name);
        return run.Find<ConfigurationController>();
    }

    /// <summary>
    /// Asks only whether the key exists, which tells settings never written from settings written
    /// with their default values.
    /// </summary>
    bool SettingsStored => run.Store.Preferences.HasKey(ConfigurationPersistence.ConfigurationKey);

    [Fact]
    public void MovingASliderAndBackThenLeavingWritesNothing()
    {
        // A player with a win, whom the home screen keeps.
        MenuRun.WinLevels(0, _ => 3);
        var controller = Open();
        var slider = controller.musicVolumeSlider;
        var bounds = RectTransform.Of(slider.Node).ScreenBounds;
        var middle = run.Host.ScreenPointOf(slider.Node);
        // Aiming 40 beyond the right edge makes the slider stop at its maximum, so the value is
        // exactly 1 and not merely close to it.
        var pastRight = middle with { X = bounds.X + bounds.Width + 40 };

        run.Host.Drag(middle, middle with { X = bounds.X + bounds.Width * 0.25f });
        // A quarter of the width should give about 0.25; the margin leaves room for the handle and
        // the slider's insets. It also proves that the first drag did change the value.
        Assert.InRange(ConfigurationPersistence.data.MusicVolume, 0.2f, 0.3f);
        run.Host.Drag(middle, pastRight);
        Assert.Equal(1f, ConfigurationPersistence.data.MusicVolume);

        run.Host.PressBack();
        run.Host.Step();
        // Shows that the screen was really left; without this, a missing key would prove nothing.
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
        // The volume moved but ended where it began, so a write on leaving must depend on the
        // values differing and not on a control having been touched.
        Assert.False(SettingsStored);
    }

    [Fact]
    public void AVolumeCannotBeDraggedWhileItsSoundIsOff()
    {
        var controller = Open();
        var slider = controller.soundVolumeSlider;
        var bounds = RectTransform.Of(slider.Node).ScreenBounds;
        var middle = run.Host.ScreenPointOf(slider.Node);
        run.Host.TapNode(controller.soundOnToggle.Node);
        Assert.False(slider.Interactable);

        // The same drag sets about 0.25 on the enabled music slider, so a volume still at 1 shows
        // that the disabled one ignored it.
        run.Host.Drag(middle, middle with { X = bounds.X + bounds.Width * 0.25f });
        Assert.Equal(1f, ConfigurationPersistence.data.SoundVolume);
        run.Host.TapNode(controller.soundOnToggle.Node);
        Assert.True(slider.Interactable);
    }

    [Fact]
    public void AChangedSettingIsWrittenWhenTheScreenCloses()
    {
        var controller = Open();
        run.Host.TapNode(controller.soundOnToggle.Node);
        Assert.False(ConfigurationPersistence.data.SoundOn);
        // The change is in memory by now but not in the store, so the text found after leaving was
        // written by the closing.
        Assert.False(SettingsStored);

        run.Host.PressBack();
        run.Host.Step();
        Assert.Contains("\"SoundOn\":false", run.Store.Preferences.GetString(ConfigurationPersistence.ConfigurationKey));
    }

    [Fact]
    public void TurningTheConsentToggleOnStartsCollectionAndOffStopsIt()
    {
        run.Services.StartAds();
        // The services start asynchronously, so the host has to run until their task is done
        // before their analytics can be checked.
        Assert.True(run.Host.RunUntil(ServicesPlatformStarted, 1f));
        var controller = Open();
        var analytics = ServicesPlatform.Current.Analytics;
        // Started services alone must not collect; that waits for the consent given by the next
        // tap.
        Assert.False(analytics.IsCollecting);

        run.Host.TapNode(controller.analyticsConsentToggle.Node);
        Assert.True(analytics.IsCollecting);
        Assert.True(ConfigurationPersistence.data.AnalyticsConsented);

        run.Host.TapNode(controller.analyticsConsentToggle.Node);
        Assert.False(analytics.IsCollecting);
        Assert.False(ConfigurationPersistence.data.AnalyticsConsented);
    }

    /// <summary>
    /// The pattern is false for null too, so a start not yet begun counts the same as one still
    /// running.
    /// </summary>
    static bool ServicesPlatformStarted() => Quillmere.Services.ServicesInitialization.ServicesStart is { IsCompleted: true };

    [Fact]
    public void ConfirmingTheDeletionLeavesConsentOffAndTheToggleOff()
    {
        // Stores a player who has already consented, so the screen opens with the toggle on.
        // Collection is started by hand to give the deletion something to stop.
        ConfigurationPersistence.LoadData();
        ConfigurationPersistence.data.AnalyticsConsented = true;
        ConfigurationPersistence.data.AnalyticsConsentAsked = true;
        ConfigurationPersistence.SaveData();
        ServicesPlatform.Current.Analytics.StartDataCollection();
        var controller = Open();
        Assert.True(controller.analyticsConsentToggle.IsOn);

        run.Tap("Delete Analytics");
        var dialog = Assert.Single(SimpleDialog.Open);
        Assert.Equal("Delete all the analytics data collected on this device?", dialog.title.Text);
        run.Host.TapNode(dialog.yesButton.Node);

        // Deleting withdraws the consent as well, or new data would gather straight after. Flag,
        // toggle and collection are checked apart because each could be left behind.
        Assert.False(ConfigurationPersistence.data.AnalyticsConsented);
        Assert.False(controller.analyticsConsentToggle.IsOn);
        Assert.False(ServicesPlatform.Current.Analytics.IsCollecting);
        run.Host.PressBack();
        run.Host.Step();
        // The store held true from the setup, so false here shows that the withdrawal replaced it
        // on leaving.
        Assert.Contains("\"AnalyticsConsented\":false", run.Store.Preferences.GetString(ConfigurationPersistence.ConfigurationKey));
    }

    [Fact]
    public void ChoosingALanguageRelabelsTheScreenAtOnceAndIsKeptForTheNextStart()
    {
        Open();
        // The label is looked up before the language changes and read again afterwards, so the
        // text must change on the existing node, without the screen being opened again.
        var title = run.Node("Title").GetRequiredComponent<TextLabel>();
        Assert.Equal("Settings", title.Text);

        run.Tap("Language de");

        Assert.Equal("Einstellungen", title.Text);
        Assert.Equal("Musik", run.Node("Music Label").GetRequiredComponent<TextLabel>().Text);
        Assert.Equal("de", LocalizationSettings.SelectedLocale?.Code);
        // The choice can be loaded while the screen is still open; unlike the switches and
        // volumes, it doesn't wait for the back key.
        Assert.Equal("de", LanguagePersistence.LoadChoice());
        var german = run.Node("Language de").GetRequiredComponent<UIImage>();
        var english = run.Node("Language en").GetRequiredComponent<UIImage>();
        // The chosen language's button must look different from the others, and here that shows in
        // its sprite.
        Assert.NotSame(german.Sprite, english.Sprite);
    }

    /// <summary>
    /// The language changes before the panel is opened, so the credits must be put together from
    /// the current locale.
    /// </summary>
    [Fact]
    public void TheCreditsFollowTheChosenLanguage()
    {
        Open();
        run.Tap("Language de");
        run.Tap("Credits Button");
        Assert.Contains("Schriften", run.Find<CreditsPanel>().text.Text);
    }

    [Fact]
    public void TheCreditsOpenOverTheScreenAndTheBackKeyClosesOnlyThem()
    {
        Open();
        run.Tap("Credits Button");
        var credits = run.Find<CreditsPanel>();
        Assert.True(credits.Node.ActiveSelf);
        Assert.Contains("Fonts", credits.text.Text);
        Assert.Contains("SIL Open Font License", credits.text.Text);
        // The closing colour tags are taken out first because they hold a slash of their own. A
        // slash that remains would mean that a file path or a web address had got into the text.
        Assert.DoesNotContain("/", credits.text.Text.Replace("</color>", "", StringComparison.Ordinal));
        Assert.DoesNotContain(".txt", credits.text.Text);

        // The back key goes to the panel on top first: the panel closes and the settings screen
        // beneath stays the active scene.
        run.Host.PressBack();
        run.Host.Step();
        Assert.False(credits.Node.ActiveSelf);
        Assert.Equal(SettingsScene.Name, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("en", "No sound device was found, so the game is silent.")]
    [InlineData("es", "No se encontró ningún dispositivo de sonido, así que el juego está en silencio.")]
    [InlineData("pt-BR", "Nenhum dispositivo de som foi encontrado, então o jogo está em silêncio.")]
    [InlineData("fr", "Aucun périphérique audio n'a été trouvé : le jeu reste silencieux.")]
    [InlineData("de", "Kein Audiogerät gefunden, daher bleibt das Spiel stumm.")]
    [InlineData("it", "Nessun dispositivo audio trovato: il gioco resta muto.")]
    public void Without_a_sound_device_the_sound_card_says_so_and_its_settings_look_unavailable_but_are_kept(string language, string words)
    {
        // The missing device and the language are set before the screen opens, so they are in
        // force while it is built.
        run.Host.Platform.Audio.Available = false;
        run.Host.Platform.Graphics.MeasuresFonts = true;
        LocalizationSettings.SelectLocale(language);
        var controller = Open();

        Assert.Equal(words, run.Node("No Sound Device").GetRequiredComponent<TextLabel>().Text);
        Assert.All(new Selectable[] { controller.musicOnToggle, controller.musicVolumeSlider, controller.soundOnToggle, controller.soundVolumeSlider },
            control =>
            {
                Assert.False(control.Interactable);
                Assert.True(control.Node.GetRequiredComponent<CanvasGroup>().Alpha < 1f, $"{control.Node.Name} does not look unavailable");
                // A faded green switch or a full bar still reads as "on" at a glance.
                Assert.All(ValueParts(control), part => Assert.False(part.ActiveInHierarchy, $"{control.Node.Name} still shows its {part.Name}"));
            });
        // A tap on the unavailable switch must change nothing. The player's choice stays on in
        // memory, ready for a run that has a device.
        run.Host.TapNode(controller.musicOnToggle.Node);
        Assert.True(ConfigurationPersistence.data.MusicOn && ConfigurationPersistence.data.SoundOn);
        // The note and the rows it moves down fit the tall window and the small one.
        foreach (var (width, height) in new[] { (720, 1280), (800, 600) })
        {
            run.Host.Resize(width, height);
            run.Host.Step(2);
            // The audit looks at the whole screen, but only problems on nodes named after the
            // sound card count here.
            Assert.DoesNotContain(new LayoutAudit().Check(), problem => problem.Node.Contains("Sound Card", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void With_a_sound_device_the_sound_card_has_no_note_and_its_switches_work()
    {
        var controller = Open();

        // Node throws when no node has the name, so the exception is the proof that the note is
        // absent.
        Assert.Throws<InvalidOperationException>(() => run.Node("No Sound Device"));
        Assert.True(controller.musicOnToggle.Interactable && controller.soundOnToggle.Interactable);
        // The counterpart of the check without a device: the same four controls must show the
        // parts that were hidden there.
        Assert.All(new Selectable[] { controller.musicOnToggle, controller.musicVolumeSlider, controller.soundOnToggle, controller.soundVolumeSlider },
            control => Assert.All(ValueParts(control), part => Assert.True(part.ActiveInHierarchy, $"{control.Node.Name} hides its {part.Name}")));
        run.Host.TapNode(controller.musicOnToggle.Node);
        Assert.False(ConfigurationPersistence.data.MusicOn);
    }

    /// <summary>What shows a control's value: a switch's lit face, a slider's fill and handle.</summary>
    static Node[] ValueParts(Selectable control) => control switch
    {
        Toggle toggle => [toggle.Checkmark!.Node],
        Slider slider => [slider.FillRect!.Node, slider.HandleRect!.Node],
        _ => [],
    };

    [Fact]
    public void TheCreditsNameTheEmojiPicturesAuthorsAsTheirLicenceNoticeDoes()
    {
        var notice = File.ReadAllLines(Path.Combine(Quillmere.Engine.Tests.Window.RepositoryRoot.Path, "src", "Quillmere", "assets", EmojiAuthors.NoticePath))
            .Select(l => l.Trim()).Where(l => l.StartsWith("Copyright", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so without this check a notice with no such lines
        // would let the test succeed.
        Assert.NotEmpty(notice);
        Open();
        run.Tap("Credits Button");

        var text = run.Find<CreditsPanel>().text.Text;

        Assert.All(notice, line => Assert.Contains(line, text));
        Assert.Contains(LocalizationSettings.GetText(LocalizedText.GameTextTable, "credits_emoji_authors"), text);
    }

    [Fact]
    public void WithoutTheirLicenceNoticeTheCreditsSayItIsMissingRatherThanNameNoOne()
    {
        // A missing file has to give an empty list, not an exception, and the empty list is what
        // the credits get below.
        Assert.Empty(EmojiAuthors.Read(Path.Combine(Path.GetTempPath(), "no-such-folder", "EMOJI-LICENSE.txt")));
        var label = new Node("Credits").AddComponent<TextLabel>();
        // The component goes on a bare node with no screen around it. The text is read with no
        // host step in between, so adding the component has to fill the label.
        label.Node.AddComponent(new CreditsText { label = label, emojiAuthors = [] });

        Assert.Contains(LocalizationSettings.GetText(LocalizedText.GameTextTable, "credits_emoji_authors_missing"), label.Text);
        // The usual authors' line must be replaced by the missing notice, not shown beside it with
        // no names.
        Assert.DoesNotContain(LocalizationSettings.GetText(LocalizedText.GameTextTable, "credits_emoji_authors"), label.Text);
    }
}
