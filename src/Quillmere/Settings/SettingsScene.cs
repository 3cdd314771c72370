using Quillmere.Art;
using System.Numerics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>
/// The settings screen: cards for sound, display, language and privacy, then the credits. Rows are 112 units
/// high on the 24-unit grid, inside cards 48 units from the screen's sides.
/// </summary>
public static class SettingsScene
{
    public const string Name = "settings";

    internal const float CardWidth = 1080 - 2 * UiLook.Margin;
    internal const float RowHeight = 112f;
    internal const float Inset = 40f;
    const int LanguageColumns = 2;
    static readonly Vector2 LanguageButtonSize = new(444, 96);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "settings", sceneStack);
        var back = canvas.FindChild("Back Button")!.GetRequiredComponent<Button>();

        float y = -216;
        // Without a sound device the card says so first, above the settings kept for when there is one.
        int firstRow = AudioSystem.Available ? 0 : 1;
        int soundRows = firstRow + 4;
        var sound = Card(canvas, "Sound Card", y, soundRows * RowHeight + 24);
        if (firstRow > 0)
            NoteRow(sound, "No Sound Device", "no_sound_device", 0);
        var musicOn = ToggleRow(sound, "Music", "music", "music", firstRow);
        var musicVolume = SliderRow(sound, "Music Volume", firstRow + 1);
        var soundOn = ToggleRow(sound, "Sound", "sound", "sounds", firstRow + 2);
        var soundVolume = SliderRow(sound, "Sound Volume", firstRow + 3);
        y -= soundRows * RowHeight + 24 + UiLook.Grid;

        var display = Card(canvas, "Display Card", y, RowHeight + 24);
        var fullscreen = ToggleRow(display, "Fullscreen", null, "fullscreen", 0);
        display.AddComponent(new FullscreenSwitch { toggle = fullscreen });
        y -= RowHeight + 24 + UiLook.Grid;

        int rows = (LocalizationSettings.AvailableLocales.Count + LanguageColumns - 1) / LanguageColumns;
        float languageHeight = RowHeight + rows * (LanguageButtonSize.Y + UiLook.Grid) + 24;
        var language = Card(canvas, "Language Card", y, languageHeight);
        Languages(language);
        y -= languageHeight + UiLook.Grid;

        var privacy = Card(canvas, "Privacy Card", y, 2 * RowHeight + 72);
        var consent = ToggleRow(privacy, "Analytics", null, "analytics_consent", 0);
        var delete = UiWidgets.Button(privacy, "Delete Analytics", "button_secondary", out var deleteCaption, UiLook.BodySize);
        deleteCaption.Node.AddComponent<LocalizedText>().Show("delete_analytics");
        RectTransform.Of(delete.Node).Place(new Vector2(0.5f, 1f), new Vector2(0, -RowHeight - 24), new Vector2(CardWidth - 2 * Inset, RowHeight + 8));
        y -= 2 * RowHeight + 72 + UiLook.Grid;

        var creditsButton = UiWidgets.Button(canvas, "Credits Button", "button_secondary", out var creditsCaption, UiLook.BodySize);
        creditsCaption.Node.AddComponent<LocalizedText>().Show("credits");
        var playOptionsButton = UiWidgets.Button(canvas, "Play Options Button", "button_secondary", out var playOptionsCaption, UiLook.BodySize);
        playOptionsCaption.Node.AddComponent<LocalizedText>().Show("play_your_way");
        float half = (CardWidth - UiLook.Grid) / 2;
        RectTransform.Of(playOptionsButton.Node).Place(new Vector2(0.5f, 1f), new Vector2(-(half + UiLook.Grid) / 2, y), new Vector2(half, RowHeight + 8));
        RectTransform.Of(creditsButton.Node).Place(new Vector2(0.5f, 1f), new Vector2((half + UiLook.Grid) / 2, y), new Vector2(half, RowHeight + 8));
        playOptionsButton.Clicked += () => sceneStack.LoadScene(PlayOptionsScene.Name);
        y -= RowHeight + 8 + UiLook.Grid;
        UiWidgets.Label(canvas, "Version", UiLook.SmallSize, UiLook.MutedText, new Vector2(0.5f, 1f), new Vector2(0, y - UiLook.SmallSize),
            new Vector2(CardWidth, 2 * UiLook.SmallSize)).Text = GameVersion.TitleLine;

        var controller = new Node("Configuration").AddComponent(new ConfigurationController
        {
            musicOnToggle = musicOn,
            musicVolumeSlider = musicVolume,
            soundOnToggle = soundOn,
            soundVolumeSlider = soundVolume,
            analyticsConsentToggle = consent,
            simpleDialogTemplate = SimpleDialogTemplate.Build,
        });
        delete.Clicked += controller.AskAnalyticsDeletionConfirmation;
        var credits = CreditsPanelTemplate.Build(back);
        creditsButton.Clicked += credits.Open;
        UiWidgets.AddClickSounds(canvas);
        UiWidgets.AddClickSounds(credits.Node);
    }

    internal static Node Card(Node canvas, string name, float top, float height)
    {
        var anchor = new Vector2(0.5f, 1f);
        var card = UiWidgets.Box(canvas, name, anchor, new Vector2(0, top), new Vector2(CardWidth, height), anchor);
        UiWidgets.Image(card, CanvasSprites.Ui("panel_inset"), Color.White.WithAlpha(0.55f), sliced: true);
        return card;
    }

    internal static float RowTop(int row) => -12 - row * RowHeight;

    internal static Toggle ToggleRow(Node card, string name, string? icon, string key, int row)
    {
        float x = Inset;
        if (icon != null)
        {
            var iconNode = new Node(name + " Icon", card);
            RectTransform.Of(iconNode).Place(new Vector2(0f, 1f), new Vector2(Inset, RowTop(row) - 16), new Vector2(80, 80));
            var image = iconNode.AddComponent<UIImage>();
            image.Sprite = CanvasSprites.Icon(icon);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            x += 80 + UiLook.Grid;
        }
        var label = UiWidgets.Text(card, name + " Label", key, UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left);
        label.Wrap = true;
        float labelWidth = CardWidth - x - Inset - SettingsControls.ToggleSize.X - UiLook.Grid;
        RectTransform.Of(label.Node).Place(new Vector2(0f, 1f), new Vector2(x, RowTop(row)), new Vector2(labelWidth, RowHeight));

        var toggle = SettingsControls.Toggle(card, name + " Toggle");
        RectTransform.Of(toggle.Node).Place(new Vector2(1f, 1f), new Vector2(-Inset, RowTop(row) - 12), SettingsControls.ToggleSize);
        return toggle;
    }

    static void NoteRow(Node card, string name, string key, int row)
    {
        var note = UiWidgets.Text(card, name, key, UiLook.BodySize, UiLook.MutedText, HorizontalAlignment.Left);
        note.Wrap = true;
        RectTransform.Of(note.Node).Place(new Vector2(0f, 1f), new Vector2(Inset, RowTop(row)), new Vector2(CardWidth - 2 * Inset, RowHeight));
    }

    static Slider SliderRow(Node card, string name, int row)
    {
        var slider = SettingsControls.Slider(card, name + " Slider");
        float left = Inset + 80 + UiLook.Grid;
        RectTransform.Of(slider.Node).Place(new Vector2(0f, 1f), new Vector2(left + SettingsControls.HandleSize / 2, RowTop(row) - (RowHeight - SettingsControls.SliderHeight) / 2),
            new Vector2(CardWidth - left - Inset - SettingsControls.HandleSize, SettingsControls.SliderHeight));
        return slider;
    }

    static void Languages(Node card)
    {
        var label = UiWidgets.Text(card, "Language Label", "language", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left);
        RectTransform.Of(label.Node).Place(new Vector2(0f, 1f), new Vector2(Inset, RowTop(0)), new Vector2(CardWidth - 2 * Inset, RowHeight));

        var locales = LocalizationSettings.AvailableLocales;
        var options = new LanguageChoice.Option[locales.Count];
        float gridWidth = LanguageColumns * LanguageButtonSize.X + (LanguageColumns - 1) * UiLook.Grid;
        for (int i = 0; i < locales.Count; i++)
        {
            var button = UiWidgets.Button(card, "Language " + locales[i].Code, "button_secondary", out var caption, UiLook.BodySize);
            caption.Text = locales[i].DisplayName;
            int column = i % LanguageColumns, row = i / LanguageColumns;
            RectTransform.Of(button.Node).Place(new Vector2(0.5f, 1f),
                new Vector2(-gridWidth / 2 + column * (LanguageButtonSize.X + UiLook.Grid) + LanguageButtonSize.X / 2,
                    -RowHeight - row * (LanguageButtonSize.Y + UiLook.Grid)), LanguageButtonSize);
            options[i] = new LanguageChoice.Option(locales[i].Code, button, button.Node.GetRequiredComponent<UIImage>(), caption);
        }
        card.AddComponent(new LanguageChoice
        {
            options = options,
            selectedPicture = CanvasSprites.Ui("button_primary"),
            otherPicture = CanvasSprites.Ui("button_secondary"),
        });
    }
}
