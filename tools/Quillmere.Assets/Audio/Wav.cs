/*
 * Builds a mono 16-bit sound file in memory, a 44-byte header followed by two little-endian bytes
 * per sample, and writes it to disk in one call.
 */
using System.Buffers.Binary;

namespace Quillmere.Assets.Audio;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
public static class Wav
{
    public static void Save(string path, float[] samples, int rate)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var data = new byte[44 + samples.Length * 2];
        var s = data.AsSpan();
        "RIFF"u8.CopyTo(s);
        // This size leaves out the 8 bytes up to its own end: 100 samples store 236 in a file of
        // 244 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples.Length * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        // Clamping before the cast makes a sample beyond ±1 saturate instead of wrapping: 1.5 is
        // stored as 32767.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767, 32767));
        File.WriteAllBytes(path, data);
    }
}
