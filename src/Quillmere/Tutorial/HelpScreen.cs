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
    const float CardWidth = 1080 - 2 * UiLook.Margin;
    const float RowHeight = 150f;
    const float Top = -264f;
    static readonly Vector2 RulesSize = new(CardWidth, 440);
    static readonly (string icon, string key)[] PowerUps =
        [("undo", "tutorial_undo"), ("tip", "tutorial_tip"), ("wildcard", "tutorial_wildcard"), ("add_tube", "tutorial_add_tube")];

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "help_title", sceneStack);
        canvas.AddComponent(new HelpScene { refresh = new Node("Achievements Refresh", canvas).AddComponent<Achievements.AchievementsRefresh>() });

        var card = UiWidgets.Box(canvas, "Rules Card", UiAnchor.Top, new Vector2(0, Top), RulesSize, UiAnchor.Top);
        UiWidgets.PanelImage(card, UiLook.Card);
        var rules = UiWidgets.Text(card, "help_rules", UiLook.BodySize, UiLook.Text, UiAnchor.Centre, Vector2.Zero,
            RulesSize - new Vector2(96, 72), wrap: true);
        rules.Overflow = TextOverflow.ShrinkToFit;

        float powerUpsTop = Top - RulesSize.Y - UiLook.Grid;
        var powerUpsSize = new Vector2(CardWidth, PowerUps.Length * RowHeight + 48);
        var powerUps = UiWidgets.Box(canvas, "Power-ups Card", UiAnchor.Top, new Vector2(0, powerUpsTop), powerUpsSize, UiAnchor.Top);
        UiWidgets.PanelImage(powerUps, UiLook.Card);
        for (int i = 0; i < PowerUps.Length; i++)
        {
            float y = -24 - (i + 0.5f) * RowHeight;
            UiWidgets.Icon(powerUps, PowerUps[i].icon, new Vector2(48 + 56, y), 112, UiAnchor.TopLeft);
            var text = UiWidgets.Text(powerUps, PowerUps[i].key, UiLook.BodySize * 0.9f, UiLook.Text, UiAnchor.TopLeft,
                new Vector2(48 + 112 + 36 + (CardWidth - 244) / 2, y), new Vector2(CardWidth - 244 - 24, RowHeight - 16), wrap: true);
            text.HorizontalAlignment = HorizontalAlignment.Left;
            text.Overflow = TextOverflow.ShrinkToFit;
        }

        var replay = UiWidgets.Button(canvas, "Tutorial Button", "button_primary", out var caption);
        caption.Node.AddComponent<LocalizedText>().Show("help_replay_tutorial");
        RectTransform.Of(replay.Node).Place(UiAnchor.Top, new Vector2(0, powerUpsTop - powerUpsSize.Y - 72), new Vector2(744, 200), UiAnchor.Top);
        replay.Clicked += sceneStack.LoadTuturial;
        UiWidgets.AddClickSounds(canvas);
    }
}
