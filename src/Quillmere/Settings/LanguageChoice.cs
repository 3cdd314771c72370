using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>One button per shipped language, each named in its own language; the selected one stands out and a tap switches at once.</summary>
public sealed class LanguageChoice : Component
{
    /// <summary>A language's button, its picture and its caption.</summary>
    public sealed record Option(string Code, Button Button, UIImage Image, TextLabel Caption);

    public required Option[] options;
    public required Sprite? selectedPicture;
    public required Sprite? otherPicture;

    protected override void Awake()
    {
        foreach (var option in options)
        {
            string code = option.Code;
            option.Button.Clicked += () => GameLanguages.Select(code);
        }
        LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged;
        MarkSelected();
    }

    protected override void OnDestroy() => LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged;

    void OnLocaleChanged(Locale locale) => MarkSelected();

    void MarkSelected()
    {
        string? selected = LocalizationSettings.SelectedLocale?.Code;
        foreach (var option in options)
        {
            bool isSelected = string.Equals(option.Code, selected, StringComparison.OrdinalIgnoreCase);
            option.Image.Sprite = isSelected ? selectedPicture : otherPicture;
            option.Caption.Color = isSelected ? UiLook.PrimaryText : UiLook.Text;
        }
    }
}
