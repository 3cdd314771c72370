/*
 * Turns pixels into a PNG file and back with only the zlib stream of the platform. Write
 * compresses the rows and puts out the signature and three chunks through WriteChunk, which adds
 * the checksum from Crc32. Read walks the chunks, joins and inflates the image data and passes it
 * to Unfilter, which restores the rows, with Paeth for one of the filters, and widens RGB to RGBA.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Quillmere.Engine.Tests.Window;

/// <summary>Just enough PNG for tests: writes 8-bit RGBA pictures and reads back 8-bit RGB or RGBA ones.</summary>
public static class TestPng
{
    public static void Write(string path, int width, int height, Func<int, int, uint> rgbaAt)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Each row starts with its filter type; 0 means the bytes are stored as they are.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                uint c = rgbaAt(x, y);
                raw.Write([(byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c]);
            }
        }
        var compressed = new MemoryStream();
        // The stream must be disposed before the bytes are taken, as only then is the end of the
        // compressed data written.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            raw.WriteTo(z);

        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits a channel and colour type 6, RGBA. The last three bytes stay 0: standard
        // compression, standard filters, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", compressed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    /// <summary>The picture as RGBA bytes, row by row.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        var data = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        var idat = new MemoryStream();
        // Starts behind the 8-byte signature. A chunk takes 12 bytes besides its body, for length,
        // type and checksum, so after an IHDR of 13 bytes the next one starts at 8 + 25 = 33.
        for (int at = 8; at < data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            string type = Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0)
                    throw new NotSupportedException("only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException($"colour type {body[9]}") };
            }
            else if (type == "IDAT")
            {
                // The compressed stream may be split over several IDAT chunks, so it can be
                // inflated only once they are joined.
                idat.Write(body);
            }
            at += 12 + length;
        }
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            z.CopyTo(raw);
        return (width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // A row takes stride + 1 bytes in the raw data because of its filter byte, but only
            // stride in the result.
            int filter = raw[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                int value = raw[y * (stride + 1) + 1 + i];
                // The neighbours to the left, above and above left come from bytes already
                // restored, so the rows must be done from the top; outside the picture they count
                // as 0.
                int a = i >= channels ? rows[y * stride + i - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + i] : 0;
                int c = i >= channels && y > 0 ? rows[(y - 1) * stride + i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter}"),
                };
                // The cast wraps round at 256, as the filters require: 250 + 10 gives 4.
                rows[y * stride + i] = (byte)(value + predicted);
            }
        }
        if (channels == 4)
            return rows;
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * 3];
            rgba[p * 4 + 1] = rows[p * 3 + 1];
            rgba[p * 4 + 2] = rows[p * 3 + 2];
            rgba[p * 4 + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, and on a tie a before b before c. For 10, 20 and
    /// 15 the estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the body alone, while the checksum covers type and body, so those two are
    /// joined first.
    /// </summary>
    static void WriteChunk(Stream file, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        var typed = new byte[4 + body.Length];
        Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        file.Write(word);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit from the lowest: it starts with all bits set
    /// and is inverted at the end.
    /// </summary>
    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
