using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Settings;

namespace Quillmere.Game.Board;

/// <summary>Lays out a piece view: the floating part holding the glow, the outline and the picture of one look.</summary>
public static class BoardPieceTemplate
{
    static readonly Color GlowColor = new(1f, 0.93f, 0.7f, 0.9f);
    static readonly Color TrailColor = new(1f, 1f, 1f, 0.28f);

    /// <param name="markPath">The symbol shown over the picture while the player asks for symbols; null for none.</param>
    public static BoardPiece Create(string lookPath, string? markPath = null)
    {
        float ppu = TubeMetrics.Current.PixelsPerUnit;
        var root = new Node("Piece");
        var floating = new Node("Float", root);
        floating.AddComponent<FloatingParent>();
        Layer(floating, "glow", ArtCatalog.PieceGlow, ppu, GlowColor, 1.25f);
        Layer(floating, "outline", ArtCatalog.PieceOutline, ppu, Color.White, 1.02f);
        Layer(floating, "image", lookPath, ppu, Color.White, 1f);
        OptionShown.Add(Layer(floating, "contrast", ArtCatalog.PieceContrast, ppu, Color.White, 1f), OptionShown.Contrast);
        if (markPath != null)
            OptionShown.Add(Layer(floating, "mark", markPath, ppu, Color.White, 1f), OptionShown.Symbols);
        var trail = new Node("trail", root).AddComponent<Trail>();
        trail.StartWidth = 0.55f;
        trail.Time = 0.22f;
        trail.Color = TrailColor;
        trail.EndColor = TrailColor with { A = 0 };
        var piece = root.AddComponent<BoardPiece>();
        piece.SetPieceSortingOrder(BoardPiece.RestingOrder);
        return piece;
    }

    static Node Layer(Node parent, string name, string path, float ppu, Color color, float scale)
    {
        var node = new Node(name, parent) { LocalScale = new Vector3(scale, scale, 1) };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArtLoader.Sprite(path, ppu);
        renderer.Color = color;
        // A missing picture still shows where the piece is.
        if (renderer.Sprite == null)
            renderer.Size = new Vector2(0.9f, 0.9f);
        return node;
    }
}
