using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>
/// The "play your way" screen, opened from the settings: symbols on every piece, high contrast, reduced motion,
/// calm play, and the interface size stepped between 80% and 200%. Laid out in the settings screen's cards and rows.
/// </summary>
public static class PlayOptionsScene
{
    public const string Name = "play_options";

    static readonly Vector2 StepButtonSize = new(112, 96);
    const float PercentWidth = 168f;

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "play_your_way", sceneStack);

        const float rows = 5;
        var card = SettingsScene.Card(canvas, "Play Options Card", -216, rows * SettingsScene.RowHeight + 24);
        var symbols = SettingsScene.ToggleRow(card, "Symbols", null, "piece_symbols", 0);
        var contrast = SettingsScene.ToggleRow(card, "Contrast", null, "high_contrast", 1);
        var motion = SettingsScene.ToggleRow(card, "Motion", null, "reduced_motion", 2);
        var calm = SettingsScene.ToggleRow(card, "Calm Play", null, "calm_play", 3);
        var (smaller, percent, larger) = ScaleRow(card, 4);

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

    static (Button smaller, TextLabel percent, Button larger) ScaleRow(Node card, int row)
    {
        float top = SettingsScene.RowTop(row);
        float controls = 2 * StepButtonSize.X + PercentWidth;
        var label = UiWidgets.Text(card, "Scale Label", "interface_scale", UiLook.BodySize, UiLook.Text, HorizontalAlignment.Left);
        label.Wrap = true;
        RectTransform.Of(label.Node).Place(new Vector2(0f, 1f), new Vector2(SettingsScene.Inset, top),
            new Vector2(SettingsScene.CardWidth - 2 * SettingsScene.Inset - controls - UiLook.Grid, SettingsScene.RowHeight));

        var larger = StepButton(card, "Larger", "+", new Vector2(-SettingsScene.Inset, top - 8));
        var percent = UiWidgets.Label(card, "Scale Percent", UiLook.BodySize, UiLook.Text);
        RectTransform.Of(percent.Node).Place(new Vector2(1f, 1f), new Vector2(-SettingsScene.Inset - StepButtonSize.X, top),
            new Vector2(PercentWidth, SettingsScene.RowHeight), new Vector2(1f, 1f));
        var smaller = StepButton(card, "Smaller", "-", new Vector2(-SettingsScene.Inset - StepButtonSize.X - PercentWidth, top - 8));
        return (smaller, percent, larger);
    }

    static Button StepButton(Node card, string name, string sign, Vector2 position)
    {
        var button = UiWidgets.Button(card, name, "button_secondary", out var caption, UiLook.ButtonSize);
        caption.Text = sign;
        RectTransform.Of(button.Node).Place(new Vector2(1f, 1f), position, StepButtonSize, new Vector2(1f, 1f));
        return button;
    }
}
