/*
 * Encodes and decodes PNG files through plain RGBA byte arrays. Encode filters the rows,
 * compresses them and wraps the result in chunks; Write puts that on disk. Read walks the chunks,
 * gathers the compressed data, inflates it and lets Unfilter rebuild the pixels. Filter and
 * Unfilter share Predict, so a change to a predictor affects both directions and must still match
 * the PNG standard.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Quillmere.Assets.Imaging;

/// <summary>
/// Writes 8-bit RGBA PNGs and reads the 8-bit RGB/RGBA non-interlaced ones the rasteriser and the
/// window's screenshots produce. The tests share this file, so there is one PNG codec in the project.
/// </summary>
public static partial class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Writes 8-bit RGBA bytes, row by row, as a PNG file.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encode(width, height, rgba));
    }

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var ms = new MemoryStream();
        ms.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // RGBA
        WriteChunk(ms, "IHDR", ihdr);
        WriteChunk(ms, "IDAT", Compress(Filter(width, height, rgba)));
        WriteChunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static byte[] Compress(byte[] raw)
    {
        using var ms = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, since that flushes the last
        // block and the checksum; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);
        return ms.ToArray();
    }

    // Per row, the filter with the smallest sum of absolute residuals: the usual cheap heuristic.
    private static byte[] Filter(int width, int height, byte[] rgba)
    {
        int stride = width * 4;
        // Each row takes one extra byte in front for its filter type.
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            long bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type < 5; type++)
            {
                long score = 0;
                for (int x = 0; x < stride; x++)
                {
                    int cur = rgba[y * stride + x];
                    // Neighbours are the same channel of the pixel to the left (a), above (b) and
                    // above left (c), with 0 outside the picture. They come from the unfiltered
                    // input, because the decoder predicts from restored bytes too.
                    int a = x >= 4 ? rgba[y * stride + x - 4] : 0;
                    int b = y > 0 ? rgba[(y - 1) * stride + x] : 0;
                    int c = x >= 4 && y > 0 ? rgba[(y - 1) * stride + x - 4] : 0;
                    // The difference wraps modulo 256, and the decoder's addition wraps back: 5
                    // predicted as 250 is stored as 11, and 11 + 250 = 261 becomes 5 again.
                    byte v = (byte)(cur - Predict(type, a, b, c));
                    candidate[x] = v;
                    // Residuals are scored as signed bytes, so 255 costs 1, the same as a
                    // difference of -1.
                    score += v < 128 ? v : 256 - v;
                }
                // Strictly smaller, so on a tie the lower filter type wins and the output stays
                // repeatable.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    Array.Copy(candidate, best, stride);
                }
            }
            output[y * (stride + 1)] = bestType;
            Array.Copy(best, 0, output, y * (stride + 1) + 1, stride);
        }
        return output;
    }

    private static int Predict(int type, int a, int b, int c) => type switch
    {
        0 => 0,
        1 => a,
        2 => b,
        3 => (a + b) >> 1,
        _ => Paeth(a, b, c),
    };

    /// <summary>
    /// Picks whichever neighbour lies closest to a + b - c. For a = 100, b = 50, c = 60 the
    /// estimate is 90, the distances are 10, 40 and 30, and a wins. Ties must go to a, then b, then
    /// c, or other decoders would rebuild different pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Chunk layout is length, type, data, checksum. The length counts the data alone, while the
    /// checksum covers type and data; type must have at least four ASCII characters.
    /// </summary>
    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        Span<byte> crc = stackalloc byte[4];
        var checksum = new Crc32();
        checksum.Append(head[4..]);
        checksum.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(crc, checksum.GetCurrentHashAsUInt32());
        s.Write(crc);
    }

    /// <summary>The picture in an 8-bit RGB or RGBA non-interlaced PNG file, as RGBA bytes row by row.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path}: not a PNG");
        int width = 0, height = 0, colourType = 0, pos = 8;
        using var idat = new MemoryStream();
        // Only IHDR and IDAT are used; other chunks are stepped over.
        while (pos < bytes.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                colourType = data[9];
                if (data[8] != 8 || (colourType != 6 && colourType != 2) || data[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit RGB(A) non-interlaced PNGs are read");
            }
            else if (type == "IDAT") idat.Write(data);
            // The 12 bytes are the length, type and checksum fields, four each.
            pos += 12 + len;
        }
        // One zlib stream may be split over several IDAT chunks, so they are joined first and
        // inflated together from the start.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, colourType == 6 ? 4 : 3));
    }

    /// <summary>
    /// Restores rows top to bottom and bytes left to right, since each prediction reads bytes of
    /// img that were already rebuilt. bpp is 3 or 4 and sets how far back the left neighbour lies.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var img = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int type = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int a = x >= bpp ? img[y * stride + x - bpp] : 0;
                int b = y > 0 ? img[(y - 1) * stride + x] : 0;
                int c = x >= bpp && y > 0 ? img[(y - 1) * stride + x - bpp] : 0;
                img[y * stride + x] = (byte)(raw[y * (stride + 1) + 1 + x] + Predict(type, a, b, c));
            }
        }
        // RGB files are widened below to four channels with full alpha, so callers receive RGBA
        // either way.
        if (bpp == 4) return img;
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[i * 4] = img[i * 3];
            rgba[i * 4 + 1] = img[i * 3 + 1];
            rgba[i * 4 + 2] = img[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }
}
