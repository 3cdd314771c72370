using System.Globalization;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Persistence;
using Quillmere.Services.Analytics;

namespace Quillmere.Achievements;

/// <summary>
/// Starts the achievements once per run, from whichever screen is built first: the list and its states, the
/// texts in the selected language (again on every change of language), the toast and the analytics event of
/// every unlock. Later copies remove themselves.
/// </summary>
public sealed class AchievementsInitialization : Component
{
    public const string AchievementsTable = "Achievements";

    public AchievementCatalogue? gameAchievements;

    public static AchievementsInitialization? Instance
    {
        get => GameSession.Single<AchievementsInitialization>();
        private set => GameSession.SetSingle(value);
    }

    // The language and the list the achievements' texts were last written in, this run.
    sealed class Localized
    {
        public CultureInfo? culture;
        public IReadOnlyList<Achievement>? list;
    }

    AchievementToast? toast;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false })
        {
            Destroy();
            return;
        }
        if (gameAchievements != null || !AchievementLibrary.IsLoaded)
            AchievementLibrary.Load(gameAchievements ?? AchievementCatalogue.Shipped);
        LocalizeAchievements();
        SceneManager.DontDestroyOnLoad(Node);
        toast = AchievementToast.Build(Node);
        AchievementLibrary.Unlocked += OnUnlocked;
        LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;
        AchievementLibrary.Unlocked -= OnUnlocked;
        Instance = null;
    }

    /// <summary>Gives every achievement its title and description in the selected language, unless they already are.</summary>
    public static void LocalizeAchievements()
    {
        if (!AchievementLibrary.IsLoaded || LocalizationSettings.SelectedLocale is not { } locale)
            return;
        var list = AchievementLibrary.Achievements;
        var localized = GameSession.Of<Localized>();
        if (Equals(locale.Culture, localized.culture) && ReferenceEquals(list, localized.list))
            return;
        foreach (var achievement in list)
        {
            achievement.Title = LocaleUtils.GetLocalizedString(AchievementsTable, achievement.Id + "_achievement_title", null);
            achievement.Description = LocaleUtils.GetLocalizedString(AchievementsTable, achievement.Id + "_achievement_description", null);
        }
        localized.culture = locale.Culture;
        localized.list = list;
    }

    void OnLocaleChanged(Locale locale)
    {
        LocalizeAchievements();
        toast?.Retitle();
    }

    void OnUnlocked(Achievement achievement)
    {
        GameAnalytics.Instance?.AchievementEvent(achievement.Id);
        LocalizeAchievements();
        toast?.Show(achievement);
    }
}
