using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// The rectangle of a UI node inside its parent's: anchors (fractions of the parent rectangle), a pivot, the
/// pivot's offset from the anchors (<see cref="AnchoredPosition"/>, which is the node's local position, so moving
/// the node moves the rectangle) and the size beyond the anchors' span (<see cref="SizeDelta"/>).
/// Units are canvas units, y up. The node's rotation and scale turn and scale the rectangle around its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get => new(Node.LocalPosition.X, Node.LocalPosition.Y);
        set => Node.LocalPosition = new Vector3(value, Node.LocalPosition.Z);
    }

    /// <summary>The rectangle in its own space, the pivot at the origin, as of the latest layout.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The parent's rectangle this one was laid out in (in the parent's space).</summary>
    public Rect ParentRect { get; private set; }

    /// <summary>Maps this rectangle's space to window pixels (y down), as of the latest layout.</summary>
    public Matrix3x2 ScreenMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>The canvas it was last laid out on.</summary>
    public Canvas? Canvas { get; internal set; }

    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle of a node, added when it has none yet.</summary>
    public static RectTransform Of(Node node) => node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();

    /// <summary>Anchors at one point of the parent, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Sets the laid-out size whatever the anchors span (against the latest parent rectangle).</summary>
    public void SetSize(Vector2 size) =>
        SizeDelta = size - ParentRect.Size * (AnchorMax - AnchorMin);

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ScreenMatrix);

    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Matrix3x2.Invert(ScreenMatrix, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>The centre of the rectangle in window pixels.</summary>
    public Vector2 ScreenCenter => LocalToScreen(Rect.Center);

    /// <summary>The window-pixel bounds of the (possibly turned) rectangle.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var r = Rect;
            var a = LocalToScreen(r.Min);
            var b = LocalToScreen(r.Max);
            var c = LocalToScreen(new Vector2(r.X, r.YMax));
            var d = LocalToScreen(new Vector2(r.XMax, r.Y));
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Lays this rectangle out inside <paramref name="parentRect"/> (parent space, mapped to the window by <paramref name="parentMatrix"/>).</summary>
    internal void Layout(Rect parentRect, in Matrix3x2 parentMatrix)
    {
        ParentRect = parentRect;
        var size = parentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var anchorPoint = parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var pivotPosition = anchorPoint + AnchoredPosition;
        Rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var node = Node;
        ScreenMatrix = Matrix3x2.CreateScale(node.LocalScale.X, node.LocalScale.Y)
                       * Matrix3x2.CreateRotation(node.LocalRotation * MathF.PI / 180f)
                       * Matrix3x2.CreateTranslation(pivotPosition)
                       * parentMatrix;
    }

    /// <summary>The canvas's own rectangle: the whole canvas, centred on its origin.</summary>
    internal void LayoutAsCanvas(Vector2 size, in Matrix3x2 canvasMatrix)
    {
        Rect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        ParentRect = Rect;
        ScreenMatrix = canvasMatrix;
    }
}
