using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>
/// The "play your way" screen, opened from the settings: symbols on every piece, high contrast, reduced motion,
/// calm play, and the interface size stepped between 80% and 200%. Laid out in the settings screen's cards and rows:
/// how the pieces look in one card, how the game moves and how large it is in the other, side by side where they fit.
/// </summary>
public static class PlayOptionsScene
{
    public const string Name = "play_options";
    static readonly SettingsLayout Layout = SettingsLayout.Default;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "play_your_way", sceneStack);

        var cards = SettingsScene.Cards(canvas, 2);
        var look = SettingsScene.Card(cards, "Look Card");
        var symbols = SettingsScene.ToggleRow(look, "Symbols", null, "piece_symbols");
        var contrast = SettingsScene.ToggleRow(look, "Contrast", null, "high_contrast");
        var pace = SettingsScene.Card(cards, "Pace Card");
        var motion = SettingsScene.ToggleRow(pace, "Motion", null, "reduced_motion");
        var calm = SettingsScene.ToggleRow(pace, "Calm Play", null, "calm_play");
        var (smaller, percent, larger) = ScaleRow(pace);

        new Node("Play Options").AddComponent(new PlayOptionsController
        {
            symbolsToggle = symbols,
            contrastToggle = contrast,
            motionToggle = motion,
            calmToggle = calm,
            smallerButton = smaller,
            largerButton = larger,
            scaleText = percent,
        });
        UiWidgets.AddClickSounds(canvas);
    }

    /// <summary>The interface size: its text, then smaller, the percentage and larger at the row's end.</summary>
    static (Button smaller, TextLabel percent, Button larger) ScaleRow(Node card)
    {
        var row = SettingsScene.Row(card, "Scale Row", Layout.RowHeight);
        SettingsScene.RowLabel(row, "Scale Label", "interface_scale");
        var smaller = StepButton(row, "Smaller", "-");
        var percent = UiWidgets.Label(row, "Scale Percent", UiLook.BodySize, UiLook.Text);
        RectTransform.Of(percent.Node).SizeDelta = new Vector2(Layout.PercentWidth, Layout.RowHeight);
        var larger = StepButton(row, "Larger", "+");
        return (smaller, percent, larger);
    }

    static Button StepButton(Node row, string name, string sign)
    {
        var button = UiWidgets.Button(row, name, "button_secondary", out var caption, UiLook.ButtonSize);
        caption.Text = sign;
        RectTransform.Of(button.Node).SizeDelta = Layout.StepButtonSize;
        return button;
    }
}
