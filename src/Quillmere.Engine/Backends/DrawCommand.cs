using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Backends;

public enum DrawKind : byte
{
    /// <summary>A textured quad with four screen-space corners (top-left, top-right, bottom-right, bottom-left).</summary>
    Quad,
    /// <summary>A textured triangle (radial fills): corners P0..P2 with UV0..UV2.</summary>
    Triangle,
    /// <summary>A run of text drawn from Position (top-left of the line), at FontSize, turned by Rotation.</summary>
    Text,
    /// <summary>Limits later commands to the screen rectangle Clip, until <see cref="EndClip"/>.</summary>
    BeginClip,
    EndClip,
}

/// <summary>One drawing instruction in screen pixels; y grows downwards. A plain struct so a frame allocates nothing.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    /// <summary>Texture id, or 0 for a plain white fill.</summary>
    public int TextureId;
    public Vector2 P0, P1, P2, P3;
    /// <summary>UVs for quads: Uv0 top-left, Uv1 bottom-right. For triangles: the UVs of P0, P1, P2 in Uv0, Uv1, Uv2.</summary>
    public Vector2 Uv0, Uv1, Uv2;
    public Color Color;

    public int FontId;
    public string? Text;
    public int TextStart, TextLength;
    public float FontSize;
    public Vector2 Position;
    public float Rotation;

    /// <summary>x, y, width, height of a clip rectangle.</summary>
    public Vector4 Clip;

    /// <summary>Who asked for it (a node name), for the headless recorder and tests; never read by real devices.</summary>
    public string? Source;
}
