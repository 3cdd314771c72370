using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.UI;

/// <summary>
/// Makes a node, as a layout group measures it, the size of its label's text at the text's full size: a label that
/// lies over the node (or a caption stretched inside it) keeps its insets round the text, so a button grows to its
/// words. With <see cref="FitWidth"/> the node is as wide as its text on one line, up to the room its group has; the
/// text then wraps, and the node is as tall as its lines. Never smaller than <see cref="MinSize"/>.
/// </summary>
public sealed class FitToText : Component
{
    /// <summary>The label measured: the node's own, or a caption stretched over it.</summary>
    public required TextLabel Label { get; init; }

    /// <summary>Width from the text on one line; without it the node takes the width its group gives it.</summary>
    public bool FitWidth { get; set; }

    public Vector2 MinSize { get; set; }

    /// <summary>Between the node's edges and its label's: the stretched caption's insets, none for the node's own label.</summary>
    Vector2 Insets =>
        Label.Node == Node || RectTransform.Of(Label.Node) is not { AnchorMin: { X: 0, Y: 0 }, AnchorMax: { X: 1, Y: 1 } } caption
            ? Vector2.Zero
            : -caption.SizeDelta;

    /// <summary>The node's size where its group offers <paramref name="width"/>: the width it gives, or the most it may take.</summary>
    public Vector2 SizeFor(float width)
    {
        var insets = Insets;
        float fitted = width;
        if (FitWidth)
            fitted = Math.Min(Label.PreferredSize().X + insets.X, width);
        fitted = Math.Max(fitted, MinSize.X);
        float height = Label.PreferredSize(fitted - insets.X).Y + insets.Y;
        return new Vector2(fitted, Math.Max(height, MinSize.Y));
    }
}
