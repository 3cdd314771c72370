using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Game;

/// <summary>
/// The redo button: a small plate at the undo button's left, clear of it, with the undo arrow turned round. It is
/// no power-up (no stock, no offers) and can be pressed only while there is an undone move to replay.
/// </summary>
public static class RedoButtonTemplate
{
    static GameLayout Layout => GameLayout.Default;

    public static Button Build(Node undoSlot, GameBoard board)
    {
        float size = Layout.RedoSize;
        var node = UiWidgets.Box(undoSlot, "Redo", new Vector2(0, 0.5f), new Vector2(-size / 2 - Layout.RedoGap, 0), new Vector2(size, size));
        UiWidgets.Image(node, CanvasSprites.Ui("plate"), Color.White, raycast: true);
        var arrow = UiWidgets.Icon(node, "undo", Vector2.Zero, size * Layout.IconShare);
        arrow.Node.LocalScale = new Vector3(-1, 1, 1);
        var button = UiWidgets.Pressable(node);
        button.FocusShape = FocusShape.Round;
        button.Clicked += board.Redo;
        node.AddComponent(new UpdateInteractable { action = GameBoard.RedoAction, interactableObject = board.Node });
        return button;
    }
}
