using System.Buffers.Binary;

namespace Quillmere.Engine.Assets;

/// <summary>A picture's size from its PNG header, read without decoding it; a file cut short or not a PNG is refused.</summary>
public static class PngFile
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    // Every whole PNG ends with its empty end chunk; a cut file does not, and the window's decoder refuses it.
    static ReadOnlySpan<byte> End => [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    /// <summary>The width and height in pixels; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/> naming the file.</summary>
    public static (int Width, int Height) Size(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"'{path}' not found", path);
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[24];
        Span<byte> last = stackalloc byte[End.Length];
        bool whole = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            && header[..8].SequenceEqual(Signature) && file.Length >= End.Length;
        if (whole)
        {
            file.Seek(-End.Length, SeekOrigin.End);
            whole = file.ReadAtLeast(last, last.Length, throwOnEndOfStream: false) == last.Length && last.SequenceEqual(End);
        }
        if (!whole)
            throw new InvalidDataException($"'{path}' is not a whole PNG picture");
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }
}
