using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>
/// An orthographic world camera looking down the view axis from its node's position. The orthographic size
/// is half the view height in world units; the viewport is a normalised rectangle of the window (y from the bottom).
/// </summary>
public sealed class Camera : Component
{
    static readonly List<Camera> enabled = [];

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>x, y, width, height as fractions of the window, y measured from the bottom edge.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Color BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.2f);

    /// <summary>Fills its viewport with the background before drawing (the first camera clears the whole window).</summary>
    public bool ClearBackground { get; set; } = true;

    /// <summary>Cameras draw in increasing depth.</summary>
    public int Depth { get; set; }

    /// <summary>Draws after the canvases instead of before them, for world things that fly over the UI.</summary>
    public bool DrawOverCanvases { get; set; }

    /// <summary>Node layers this camera sees, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Marks the camera <see cref="Main"/> answers with when there are several.</summary>
    public bool IsMain { get; set; }

    /// <summary>The camera marked main, else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < enabled.Count; i++)
                if (enabled[i].IsMain)
                    return enabled[i];
            return enabled.Count > 0 ? enabled[0] : null;
        }
    }

    public static IReadOnlyList<Camera> AllEnabled => enabled;

    protected internal override void OnEnable() => enabled.Add(this);
    protected internal override void OnDisable() => enabled.Remove(this);

    /// <summary>The viewport in window pixels (y down).</summary>
    public Rect PixelRect
    {
        get
        {
            float w = Screen.Width, h = Screen.Height;
            var v = Viewport;
            return new Rect(v.X * w, (1 - v.Y - v.Height) * h, v.Width * w, v.Height * h);
        }
    }

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>The visible world size (width, height).</summary>
    public Vector2 ViewSize => new(OrthographicSize * 2 * Aspect, OrthographicSize * 2);

    public bool IsVisibleOnLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Maps world points (y up) to window pixels (y down).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var r = PixelRect;
            float pixelsPerUnit = r.Height / (2 * OrthographicSize);
            var centre = Node.Position;
            return Matrix3x2.CreateTranslation(-centre.X, -centre.Y)
                   * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
                   * Matrix3x2.CreateTranslation(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        }
    }

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    /// <summary>The world point (z 0) under a window pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse);
        return new Vector3(Vector2.Transform(screen, inverse), 0);
    }

    public bool ContainsScreenPoint(Vector2 screen) => PixelRect.Contains(screen);
}
