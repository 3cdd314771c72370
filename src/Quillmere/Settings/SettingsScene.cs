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
/// The settings screen: cards for sound, display, language and privacy, then the buttons to play your way and the
/// credits, in as many columns as the window holds (one, two or three), and scrolling where it is too short for them.
/// </summary>
public static class SettingsScene
{
    public const string Name = "settings";
    static readonly SettingsLayout Layout = SettingsLayout.Default;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "settings", sceneStack);
        var back = canvas.FindChild("Back Button")!.GetRequiredComponent<Button>();
        var cards = Cards(canvas, Layout.MaxColumns);

        var sound = Card(cards, "Sound Card");
        // Without a sound device the card says so first, above the settings kept for when there is one.
        if (!AudioSystem.Available)
            NoteRow(sound, "No Sound Device", "no_sound_device");
        var musicOn = ToggleRow(sound, "Music", "music", "music");
        var musicVolume = SliderRow(sound, "Music Volume");
        var soundOn = ToggleRow(sound, "Sound", "sound", "sounds");
        var soundVolume = SliderRow(sound, "Sound Volume");

        var display = Card(cards, "Display Card");
        var fullscreen = ToggleRow(display, "Fullscreen", null, "fullscreen");
        display.AddComponent(new FullscreenSwitch { toggle = fullscreen });

        Languages(Card(cards, "Language Card", bottom: Layout.Inset));

        var privacy = Card(cards, "Privacy Card", bottom: Layout.Inset);
        var consent = ToggleRow(privacy, "Analytics", null, "analytics_consent");
        var delete = TextButton(privacy, "Delete Analytics", "delete_analytics");

        var screens = Row(cards, "Other Screens", Layout.ButtonHeight);
        var playOptionsButton = TextButton(screens, "Play Options Button", "play_your_way");
        var creditsButton = TextButton(screens, "Credits Button", "credits");
        playOptionsButton.Clicked += () => sceneStack.LoadScene(PlayOptionsScene.Name);
        var version = UiWidgets.Label(cards, "Version", UiLook.SmallSize, UiLook.MutedText);
        version.Text = GameVersion.TitleLine;
        RectTransform.Of(version.Node).SizeDelta = new Vector2(0, Layout.VersionHeight);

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

    /// <summary>The room for the cards under the top bar, in up to <paramref name="maxColumns"/> columns, scrolling where the window is too short for them.</summary>
    internal static Node Cards(Node canvas, int maxColumns) =>
        UiWidgets.CardColumns(canvas, Layout, maxColumns);

    /// <summary>A card of rows, as tall as its rows; <paramref name="bottom"/> under the last.</summary>
    internal static Node Card(Node cards, string name, float? bottom = null) =>
        UiWidgets.Card(cards, name, 0, new RectOffset(Layout.Inset, Layout.Inset, Layout.CardPadding, bottom ?? Layout.CardPadding));

    /// <summary>A row of a card, <paramref name="height"/> tall, its parts a grid apart.</summary>
    internal static Node Row(Node card, string name, float height, RectOffset padding = default) =>
        UiWidgets.Row(card, name, height, Layout.Gap, padding);

    /// <summary>A button with a caption from the game's table, sharing its row's width (a card's, or half of one beside another).</summary>
    static Button TextButton(Node row, string name, string key)
    {
        var button = UiWidgets.Button(row, name, "button_secondary", out var caption, UiLook.BodySize);
        caption.Node.AddComponent<LocalizedText>().Show(key);
        UiWidgets.Flexible(button.Node, Layout.ButtonHeight);
        return button;
    }

    /// <summary>A row's text from the game's table, left-aligned, wrapping where it is long.</summary>
    internal static TextLabel RowLabel(Node row, string name, string key)
    {
        var label = UiWidgets.Text(row, name, key, UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left);
        label.Wrap = true;
        UiWidgets.Flexible(label.Node, Layout.RowHeight);
        return label;
    }

    internal static Toggle ToggleRow(Node card, string name, string? icon, string key)
    {
        var row = Row(card, name + " Row", Layout.RowHeight);
        if (icon != null)
        {
            var iconNode = new Node(name + " Icon", row);
            RectTransform.Of(iconNode).SizeDelta = new Vector2(Layout.IconSize, Layout.IconSize);
            var image = iconNode.AddComponent<UIImage>();
            image.Sprite = CanvasSprites.Icon(icon);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
        RowLabel(row, name + " Label", key);
        return SettingsControls.Toggle(row, name + " Toggle");
    }

    /// <summary>A row of muted text, the card's width.</summary>
    static void NoteRow(Node card, string name, string key)
    {
        var row = Row(card, name + " Row", Layout.RowHeight);
        var note = RowLabel(row, name, key);
        note.Color = UiLook.MutedText;
    }

    /// <summary>A volume slider under its switch's text, its handle inside the card at either end.</summary>
    static Slider SliderRow(Node card, string name)
    {
        float handle = Layout.HandleSize / 2;
        var row = Row(card, name + " Row", Layout.RowHeight, new RectOffset(Layout.IconSize + Layout.Gap + handle, handle, 0, 0));
        var slider = SettingsControls.Slider(row, name + " Slider");
        UiWidgets.Flexible(slider.Node, Layout.SliderHeight);
        return slider;
    }

    static void Languages(Node card)
    {
        RowLabel(Row(card, "Language Row", Layout.RowHeight), "Language Label", "language");
        var grid = new Node("Languages", card);
        RectTransform.Of(grid);
        UiWidgets.Stack(grid, Layout.Gap, default);

        var locales = LocalizationSettings.AvailableLocales;
        var options = new LanguageChoice.Option[locales.Count];
        Node row = grid;
        for (int i = 0; i < locales.Count; i++)
        {
            if (i % Layout.LanguageColumns == 0)
                row = Row(grid, $"Languages {i / Layout.LanguageColumns + 1}", Layout.LanguageButtonHeight);
            var button = UiWidgets.Button(row, "Language " + locales[i].Code, "button_secondary", out var caption, UiLook.BodySize);
            caption.Text = locales[i].DisplayName;
            UiWidgets.CaptionSides(caption, Layout.LanguageCaptionInset);
            UiWidgets.Flexible(button.Node, Layout.LanguageButtonHeight);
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
