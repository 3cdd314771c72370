/*
 * Joins canvases to the byte-level codec: saving converts to straight alpha, loading premultiplies
 * again.
 */
namespace Quillmere.Assets.Imaging;

public static partial class Png
{
    public static void Save(Canvas canvas, string path) => Write(path, canvas.Width, canvas.Height, canvas.ToRgba8());

    public static Canvas Load(string path)
    {
        var (width, height, rgba) = Read(path);
        return Canvas.FromRgba8(width, height, rgba);
    }
}
