/*
 * Builds the help screen in a single call: a canvas with its top bar, then a rules card, a replay
 * button and a power-ups card inside one column container. Sizes come from HelpLayout.Default, and
 * most texts are given as keys. Build keeps nothing itself; what acts later is the HelpScene
 * component, once the screen starts, and the Clicked handler that passes the replay button on to
 * the scene stack.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Tutorial;

/// <summary>The "help" screen: how to play, what each power-up does, and a button that plays the tutorial levels again.</summary>
public static class HelpScreen
{
    public const string Name = "help";
    static readonly HelpLayout Layout = HelpLayout.Default;
    /// <summary>
    /// Pairs each icon name with the key of its explanation; the array's order is the order of the
    /// rows.
    /// </summary>
    static readonly (string icon, string key)[] PowerUps =
        [("undo", "tutorial_undo"), ("tip", "tutorial_tip"), ("wildcard", "tutorial_wildcard"), ("add_tube", "tutorial_add_tube")];

    public static void Build(Scene scene)
    {
        var (canvas, sceneStack) = UiWidgets.Screen();
        UiWidgets.TopBar(canvas, "help_title", sceneStack);
        // The refresh goes in through the initializer because HelpScene.Start calls it, and would
        // silently skip a null one.
        canvas.AddComponent(new HelpScene { refresh = new Node("Achievements Refresh", canvas).AddComponent<Achievements.AchievementsRefresh>() });
        var cards = UiWidgets.Columns(UiWidgets.ScrollingRoom(canvas, Layout, Layout.TopBar), Layout, Layout.ColumnMinWidth, Layout.ColumnWidth, 2);

        var card = new Node("Rules Card", cards);
        RectTransform.Of(card).SizeDelta = new System.Numerics.Vector2(0, Layout.RulesHeight);
        UiWidgets.PanelImage(card, UiLook.Card);
        var rules = UiWidgets.Text(card, "help_rules", "help_rules", UiLook.BodySize, UiLook.Text);
        rules.Wrap = true;
        // With insets of 36 above and below, the 440 high card leaves 368 for the rules.
        RectTransform.Of(rules.Node).Stretch(left: Layout.CardInset.X, bottom: Layout.CardInset.Y, right: Layout.CardInset.X, top: Layout.CardInset.Y);

        // The button keeps its own size, centred under the rules.
        var replayRow = UiWidgets.Row(cards, "Replay Row", Layout.ReplaySize.Y + Layout.ReplayGap, 0);
        // The row is 200 + 72 = 272 high and the button 200, so aligning to the lower edge leaves
        // the gap of 72 above the button.
        replayRow.GetRequiredComponent<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.LowerCenter;
        var replay = UiWidgets.Button(replayRow, "Tutorial Button", "button_primary", out var caption);
        caption.Node.AddComponent<LocalizedText>().Show("help_replay_tutorial");
        RectTransform.Of(replay.Node).SizeDelta = Layout.ReplaySize;
        replay.Clicked += sceneStack.LoadTuturial;

        var powerUps = new Node("Power-ups Card", cards);
        RectTransform.Of(powerUps);
        UiWidgets.PanelImage(powerUps, UiLook.Card);
        // With no spacing between rows, four rows of 150 and a padding of 24 at each end come to
        // 648.
        UiWidgets.Stack(powerUps, 0, new RectOffset(Layout.CardInset.X, Layout.CardInset.X, Layout.PowerUpsPadding, Layout.PowerUpsPadding));
        foreach (var (icon, key) in PowerUps)
        {
            var row = UiWidgets.Row(powerUps, icon + " Row", Layout.PowerUpRowHeight, Layout.Gap);
            UiWidgets.Icon(row, icon, default, Layout.PowerUpIconSize);
            var text = UiWidgets.Text(row, key, key, Layout.PowerUpTextSize, UiLook.Text, HorizontalAlignment.Left);
            text.Wrap = true;
            UiWidgets.Flexible(text.Node, Layout.PowerUpRowHeight - Layout.Gap);
        }
        UiWidgets.AddClickSounds(canvas);
    }
}
