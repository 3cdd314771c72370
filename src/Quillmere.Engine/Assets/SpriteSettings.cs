using System.Numerics;

namespace Quillmere.Engine.Assets;

/// <summary>
/// The sidecar of a picture ("name.png" beside "name.sprite.json"): pixels per unit, the whole picture's pivot and
/// slice borders, and optional named frames when the picture is an atlas.
/// </summary>
public sealed class SpriteSettings
{
    public float pixelsPerUnit = 100f;
    public SpriteShape shape = new();
    public List<SpriteFrame> frames = [];

    public static string SidecarPath(string picturePath) => Path.ChangeExtension(picturePath, ".sprite.json");
}

/// <summary>Pivot (0..1, y up) and 9-slice borders in pixels of a picture or a frame.</summary>
public sealed class SpriteShape
{
    public float pivotX = 0.5f;
    public float pivotY = 0.5f;
    public float borderLeft;
    public float borderBottom;
    public float borderRight;
    public float borderTop;

    public Vector2 Pivot => new(pivotX, pivotY);
    public Vector4 Border => new(borderLeft, borderBottom, borderRight, borderTop);
}

/// <summary>One named frame of an atlas, in texture pixels (y down).</summary>
public sealed class SpriteFrame
{
    public string name = "";
    public float x;
    public float y;
    public float width;
    public float height;
    public SpriteShape shape = new();
}
