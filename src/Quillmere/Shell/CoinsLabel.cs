/*
 * Writes the stored coin balance into a label in Awake and again after each change of language,
 * until it is destroyed.
 */
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Settings;

namespace Quillmere.Shell;

/// <summary>The stored coin balance, grouped the way the selected language writes numbers.</summary>
public sealed class CoinsLabel : Component
{
    public required TextLabel label;

    protected override void Awake()
    {
        // Must come before Show, which reads CoinPersistence.data.
        CoinPersistence.LoadData();
        LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
        Show();
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed label.
    /// </summary>
    protected override void OnDestroy() => LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;

    void OnLocaleChanged(Locale locale) => Show();

    /// <summary>
    /// "N0" groups digits without decimals: 1234567 reads 1,234,567 in English.
    /// </summary>
    void Show() => label.Text = CoinPersistence.data.Coins.ToString("N0", GameLanguages.Culture);
}
