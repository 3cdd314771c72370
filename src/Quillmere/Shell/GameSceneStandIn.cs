/*
 * Builds a plain game screen on one canvas: a back button that returns to the main menu and a
 * label that LevelToPlayLabel fills. Click sounds are added last, when the button exists.
 */
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.LevelSelection;

namespace Quillmere.Shell;

/// <summary>The "game" screen until the board's own screen is registered: the level to play and the way home.</summary>
public static class GameSceneStandIn
{
    public static void Build(Scene scene)
    {
        var (canvas, _) = ShellWidgets.Screen();
        var back = ShellWidgets.IconButton(canvas, "Back Button", "back");
        RectTransform.Of(back.Node).Place(new Vector2(0f, 1f), new Vector2(ShellLook.Margin, -ShellLook.Margin),
            new Vector2(ShellWidgets.IconButtonSize, ShellWidgets.IconButtonSize));
        // BackButton looks for a Button on its own node in Awake, so it must sit on this one; the
        // back key then does the same as a click.
        back.Node.AddComponent<BackButton>();
        back.Clicked += () => SceneStack.LoadRootSceneStatic(SceneStack.MainMenuScene);

        var level = ShellWidgets.Label(canvas, "Level", ShellLook.TitleSize * 0.75f, ShellLook.Text);
        RectTransform.Of(level.Node).Place(new Vector2(0.5f, 1f), new Vector2(0, -ShellLook.Margin), new Vector2(600, ShellWidgets.IconButtonSize));
        canvas.AddComponent(new LevelToPlayLabel { levelLabel = level });
        ShellWidgets.AddClickSounds(canvas);
    }
}
