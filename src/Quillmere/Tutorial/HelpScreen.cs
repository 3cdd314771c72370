using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Tutorial;

/// <summary>The "help" screen: how to play, and a button that plays the tutorial levels again.</summary>
public static class HelpScreen
{
    public const string Name = "help";
    static readonly Vector2 CardSize = new(1080 - 2 * UiLook.Margin, 900);

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "help_title", sceneStack);
        canvas.AddComponent<HelpScene>();

        var card = UiWidgets.Box(canvas, "Rules Card", UiAnchor.Top, new Vector2(0, -264), CardSize, UiAnchor.Top);
        UiWidgets.PanelImage(card, UiLook.Card);
        var rules = UiWidgets.Text(card, "help_rules", UiLook.BodySize * 1.1f, UiLook.Text, UiAnchor.Centre, Vector2.Zero,
            CardSize - new Vector2(96, 96), wrap: true);
        rules.Overflow = TextOverflow.ShrinkToFit;

        var replay = UiWidgets.Button(canvas, "Tutorial Button", "button_primary", out var caption);
        caption.Node.AddComponent<LocalizedText>().Show("help_replay_tutorial");
        RectTransform.Of(replay.Node).Place(UiAnchor.Top, new Vector2(0, -264 - CardSize.Y - 96), new Vector2(744, 200), UiAnchor.Top);
        replay.Clicked += sceneStack.LoadTuturial;
        UiWidgets.AddClickSounds(canvas);
    }
}
