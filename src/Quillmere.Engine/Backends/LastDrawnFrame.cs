using System.Numerics;

namespace Quillmere.Engine.Backends;

/// <summary>
/// The commands a device last drew, so it can tell whether a new frame would look any different and skip
/// drawing one that would not. Whatever moves on screen changes a command, so nothing has to ask for a redraw.
/// </summary>
public sealed class LastDrawnFrame
{
    DrawCommand[] commands = new DrawCommand[256];
    int count = -1;
    Vector4 clear;
    int width, height;

    /// <summary>Whether <paramref name="frame"/> differs from the last frame kept (true before the first).</summary>
    public bool Differs(RenderList frame, Vector4 clearColor, int pixelWidth, int pixelHeight)
    {
        if (count != frame.Count || clear != clearColor || width != pixelWidth || height != pixelHeight)
            return true;
        var now = frame.AsSpan();
        for (int i = 0; i < now.Length; i++)
            if (!Same(in commands[i], in now[i]))
                return true;
        return false;
    }

    /// <summary>Keeps <paramref name="frame"/> as the frame on screen.</summary>
    public void Keep(RenderList frame, Vector4 clearColor, int pixelWidth, int pixelHeight)
    {
        if (commands.Length < frame.Count)
            commands = new DrawCommand[frame.Count * 2];
        frame.AsSpan().CopyTo(commands);
        count = frame.Count;
        clear = clearColor;
        width = pixelWidth;
        height = pixelHeight;
    }

    /// <summary>Forgets the kept frame, so the next one is drawn whatever it holds.</summary>
    public void Forget() => count = -1;

    static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.TextureId == b.TextureId && a.Color == b.Color
        && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3
        && a.Uv0 == b.Uv0 && a.Uv1 == b.Uv1 && a.Uv2 == b.Uv2
        && a.FontId == b.FontId && a.FontSize == b.FontSize && a.Position == b.Position && a.Rotation == b.Rotation
        && a.Clip == b.Clip && SameText(in a, in b);

    // Texts are compared by their characters: a label may build an equal string anew.
    static bool SameText(in DrawCommand a, in DrawCommand b)
    {
        if (a.TextLength != b.TextLength)
            return false;
        if (a.Text == null || b.Text == null)
            return a.Text == b.Text;
        return a.Text.AsSpan(a.TextStart, a.TextLength).SequenceEqual(b.Text.AsSpan(b.TextStart, b.TextLength));
    }
}
