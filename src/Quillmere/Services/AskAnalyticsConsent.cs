/*
 * Shows the consent panel while no answer is stored, and otherwise goes straight on to the next
 * scene. Both buttons lead to Answer, which hides the panel, has the answer stored and then loads
 * that scene. The storing is static, so it needs no consent panel; it also switches collection
 * once the services are initialized and tells the house ads.
 */
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Services.Ads;
using Quillmere.Services.Analytics;
using Quillmere.Shell;

namespace Quillmere.Services;

/// <summary>The consent screen: asks once per installation whether analytics may be collected.</summary>
public sealed class AskAnalyticsConsent : Component
{
    public Node? consentPanel;
    public string levelToLoadName = SceneStack.MainMenuScene;

    protected override void Start()
    {
        if (OperatingSystem.IsIOS())
            return;
        ConfigurationPersistence.LoadData();
        if (ConfigurationPersistence.data.AnalyticsConsentAsked)
            LoadNextScene();
        else
            consentPanel?.SetActive(true);
    }

    public void ConsentGived() => Answer(true);

    public void ConsentRejected() => Answer(false);

    /// <summary>The one place where consent changes: here and on the settings screen.</summary>
    public static void AnalyticsAndAdsConsentAnwser(bool consented)
    {
        ConfigurationPersistence.LoadData();
        if (ServicesInitialization.IsInitialized)
        {
            // The old answer must be read before it is overwritten below; comparing the two starts
            // or stops collection only on a real change, so repeating the same answer leaves it
            // alone.
            bool before = ConfigurationPersistence.data.AnalyticsConsented;
            if (consented && !before)
                ServicesPlatform.Current.Analytics.StartDataCollection();
            else if (!consented && before)
                ServicesPlatform.Current.Analytics.StopDataCollection();
        }
        ConfigurationPersistence.data.AnalyticsConsented = consented;
        ConfigurationPersistence.data.AnalyticsConsentAsked = true;
        ConfigurationPersistence.SaveData();
        HouseAds.Instance.SetConsent(consented);
    }

    void Answer(bool consented)
    {
        consentPanel?.SetActive(false);
        AnalyticsAndAdsConsentAnwser(consented);
        LoadNextScene();
    }

    // Until the home screen exists the game screen stands in for it.
    void LoadNextScene() =>
        SceneManager.LoadScene(SceneManager.IsRegistered(levelToLoadName) ? levelToLoadName : SceneStack.GameScene);
}
