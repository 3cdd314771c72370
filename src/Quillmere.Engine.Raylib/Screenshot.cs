/*
 * Reads the current framebuffer into native memory, exports it through raylib by path, and logs an
 * I/O or access failure on the folder, or a failed export.
 */
using Quillmere.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>Writes the frame just drawn (before it is shown) to a PNG.</summary>
internal static class Screenshot
{
    public static unsafe void Save(string path, int width, int height)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot folder for {path} could not be created: {e.Message}");
            return;
        }
        // ReadScreenPixels returns four bytes per pixel and no smaller copies, so these fields
        // must describe exactly that buffer.
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        bool saved = ExportImage(image, path);
        // The garbage collector does not track this native buffer, so it is freed whether or not
        // the export succeeded.
        UnloadImage(image);
        if (saved)
            Log.Info($"Screenshot saved to {path}");
        else
            Log.Error($"Screenshot could not be written to {path}");
    }
}
