using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.Services;
using Quillmere.Services.Analytics;
using Quillmere.Shell;
using Quillmere.Sound;

namespace Quillmere.Settings;

/// <summary>
/// The settings screen's controls over the stored settings: music and effects on/off and volume, and the
/// analytics consent with its deletion request. Changes are kept in memory and written when the screen
/// closes or the game is paused, and only when they differ from what was stored.
/// </summary>
public sealed class ConfigurationController : Component
{
    public const string DeletionQuestionKey = "confirm_analytics_deletion";

    public required Toggle musicOnToggle;
    public required Slider musicVolumeSlider;
    public required Toggle soundOnToggle;
    public required Slider soundVolumeSlider;
    public required Toggle analyticsConsentToggle;
    public required Func<Node> simpleDialogTemplate;

    protected override void Awake()
    {
        ConfigurationPersistence.LoadData();
        var settings = ConfigurationPersistence.data;
        musicOnToggle.SetIsOnWithoutNotify(settings.MusicOn);
        musicVolumeSlider.SetValueWithoutNotify(settings.MusicVolume);
        soundOnToggle.SetIsOnWithoutNotify(settings.SoundOn);
        soundVolumeSlider.SetValueWithoutNotify(settings.SoundVolume);
        analyticsConsentToggle.SetIsOnWithoutNotify(settings.AnalyticsConsented);
        // A volume can be set only while its sound is on, and nothing while no sound device is there to play it.
        bool heard = AudioSystem.Available;
        musicOnToggle.Interactable = heard;
        soundOnToggle.Interactable = heard;
        musicVolumeSlider.Interactable = heard && settings.MusicOn;
        soundVolumeSlider.Interactable = heard && settings.SoundOn;

        musicOnToggle.ValueChanged += SetMusicOn;
        musicVolumeSlider.ValueChanged += SetMusicVolume;
        soundOnToggle.ValueChanged += SetSoundOn;
        soundVolumeSlider.ValueChanged += SetSoundVolume;
        analyticsConsentToggle.ValueChanged += SetAnalyticsConsent;
    }

    protected override void OnDestroy() => ConfigurationPersistence.SaveData();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ConfigurationPersistence.SaveData();
    }

    public void SetMusicOn(bool value)
    {
        ConfigurationPersistence.data.MusicOn = value;
        musicVolumeSlider.Interactable = value;
        MainMusic.Instance?.SetOn(value);
    }

    public void SetMusicVolume(float value)
    {
        ConfigurationPersistence.data.MusicVolume = value;
        MainMusic.Instance?.SetVolume(value);
    }

    public void SetSoundOn(bool value)
    {
        ConfigurationPersistence.data.SoundOn = value;
        soundVolumeSlider.Interactable = value;
    }

    public void SetSoundVolume(float value) => ConfigurationPersistence.data.SoundVolume = value;

    public void SetAnalyticsConsent(bool value) => AskAnalyticsConsent.AnalyticsAndAdsConsentAnwser(value);

    public void AskAnalyticsDeletionConfirmation() =>
        SimpleDialog.ShowDialog(simpleDialogTemplate, DeletionQuestionKey, RequestAnalyticsDeletion, null);

    public void RequestAnalyticsDeletion()
    {
        var analytics = ServicesPlatform.Current.Analytics;
        analytics.RequestDataDeletion();
        // Data deleted at the player's request must not start filling up again behind their back.
        if (analytics.IsCollecting)
            analytics.StopDataCollection();
        ConfigurationPersistence.data.AnalyticsConsented = false;
        analyticsConsentToggle.SetIsOnWithoutNotify(false);
    }
}
