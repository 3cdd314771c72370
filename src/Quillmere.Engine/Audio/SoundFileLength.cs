using System.Buffers.Binary;

namespace Quillmere.Engine.Audio;

/// <summary>
/// Reads how long a WAV or OGG Vorbis file plays, from its headers alone, so clip lengths are known even
/// when no audio device decodes them.
/// </summary>
public static class SoundFileLength
{
    // An Ogg page is at most 27 + 255 header bytes and 255 * 255 body bytes: the last page starts within this.
    const int MaxOggPage = 27 + 255 + 255 * 255;

    /// <summary>Seconds of sound in the file. Throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/> naming it.</summary>
    public static double Read(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Sound file not found: {path}", path);
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> magic = stackalloc byte[4];
            if (stream.ReadAtLeast(magic, 4, throwOnEndOfStream: false) < 4)
                throw new InvalidDataException("file is too short");
            stream.Position = 0;
            if (magic.SequenceEqual("RIFF"u8))
                return ReadWav(stream);
            if (magic.SequenceEqual("OggS"u8))
                return ReadOgg(stream);
            throw new InvalidDataException("neither a WAV (RIFF) nor an Ogg file");
        }
        catch (Exception e) when (e is InvalidDataException or UnauthorizedAccessException or (IOException and not FileNotFoundException))
        {
            throw new InvalidDataException($"Unreadable sound file {path}: {e.Message}", e);
        }
    }

    static double ReadWav(Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        if (!header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("RIFF file is not WAVE");

        int sampleRate = 0, blockAlign = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long body = stream.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    throw new InvalidDataException("fmt chunk is too short");
                stream.ReadExactly(format);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (sampleRate <= 0 || blockAlign <= 0)
                    throw new InvalidDataException("data chunk before a valid fmt chunk");
                // Writers that stream leave the size unset (0 or all ones): the data then runs to the end.
                long available = stream.Length - body;
                long bytes = size == 0 || size > available ? available : size;
                return (double)(bytes / blockAlign) / sampleRate;
            }
            // Chunks are padded to an even length.
            stream.Position = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    static double ReadOgg(Stream stream)
    {
        // The first page holds the Vorbis identification header: "\x01vorbis", version, channels, sample rate.
        Span<byte> page = stackalloc byte[27];
        stream.ReadExactly(page);
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
        int segments = page[26];
        stream.Position += segments;
        Span<byte> identification = stackalloc byte[16];
        stream.ReadExactly(identification);
        if (identification[0] != 1 || !identification[1..7].SequenceEqual("vorbis"u8))
            throw new InvalidDataException("Ogg stream is not Vorbis");
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(identification[12..]);
        if (sampleRate <= 0)
            throw new InvalidDataException("Vorbis sample rate is not positive");

        long granule = LastGranule(stream, serial);
        if (granule < 0)
            throw new InvalidDataException("no Ogg page with a granule position");
        return (double)granule / sampleRate;
    }

    // The last page of the stream carries the total sample count as its granule position.
    static long LastGranule(Stream stream, uint serial)
    {
        int tail = (int)Math.Min(stream.Length, MaxOggPage + 27);
        var buffer = new byte[tail];
        stream.Position = stream.Length - tail;
        stream.ReadExactly(buffer);
        for (int i = tail - 27; i >= 0; i--)
        {
            if (buffer[i] != (byte)'O' || !buffer.AsSpan(i, 4).SequenceEqual("OggS"u8) || buffer[i + 4] != 0)
                continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(buffer.AsSpan(i + 6));
            if (BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(i + 14)) == serial && granule != -1)
                return granule;
        }
        return -1;
    }
}
