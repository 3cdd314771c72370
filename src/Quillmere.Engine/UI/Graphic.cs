using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>Something a canvas draws in its node's rectangle: images and labels.</summary>
public abstract class Graphic : Component, IColored
{
    RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit it (and so stop at it instead of reaching what is behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state tint a button lays over the colour (white when none).</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => rect ??= RectTransform.Of(Node);

    protected internal override void Awake() => rect ??= RectTransform.Of(Node);

    /// <summary>The colour drawn: own colour, state tint and the alpha of enclosing canvas groups.</summary>
    protected Color DrawColor(float groupAlpha) => DrawColor(Color, groupAlpha);

    /// <summary><paramref name="own"/> (one of the graphic's colours) under the state tint and the groups' alpha.</summary>
    protected Color DrawColor(Color own, float groupAlpha)
    {
        var c = own * Tint;
        return c with { A = c.A * groupAlpha };
    }

    internal abstract void Draw(RenderList list, float groupAlpha);

    /// <summary>Whether it hides what lies under a window pixel inside its bounds (a hollow outline does not, inside it).</summary>
    internal virtual bool Hides(Vector2 screenPoint) => true;
}
