namespace Quillmere.Engine.Graphics;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (times the node's scale).</summary>
    Simple,
    /// <summary>Nine-slice: drawn at <see cref="SpriteRenderer.Size"/>, borders keep their size.</summary>
    Sliced,
}
