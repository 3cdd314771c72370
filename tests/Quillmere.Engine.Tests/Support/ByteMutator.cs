/*
 * Applies one to three random damages to a copy of the given bytes, each working on the result of
 * the one before. All choices come from one seeded generator, so the same seed and the same
 * sequence of calls give the same results; an extra call shifts every later one.
 */
using System.Text;

namespace Quillmere.Engine.Tests.Support;

/// <summary>
/// Seeded damage to a file's bytes, from one flipped bit to spliced-in texts that readers find hard:
/// invalid UTF-8, lone surrogates, numbers out of range.
/// </summary>
public sealed class ByteMutator(int seed)
{
    static readonly byte[][] Splices =
    [
        "\\ud800"u8.ToArray(), "\\udc00\\ud800"u8.ToArray(), [0xFF], [0xC3, 0x28], [0xED, 0xA0, 0x80],
        "1.5"u8.ToArray(), "1E0"u8.ToArray(), "99999999999"u8.ToArray(), "2147483647"u8.ToArray(), "-1"u8.ToArray(), "-2147483649"u8.ToArray(), "1e999"u8.ToArray(),
        "null"u8.ToArray(), "[]"u8.ToArray(), "{}"u8.ToArray(), "\""u8.ToArray(), ","u8.ToArray(), "\\"u8.ToArray(),
        Encoding.UTF8.GetBytes(new string('[', 80)),
    ];

    readonly Random random = new(seed);

    public byte[] Mutate(byte[] original)
    {
        var bytes = new List<byte>(original);
        int damages = 1 + random.Next(3);
        for (int i = 0; i < damages; i++)
            Damage(bytes);
        return [.. bytes];
    }

    void Damage(List<byte> bytes)
    {
        // An earlier damage may have removed everything, and the cases below need a valid
        // position.
        if (bytes.Count == 0)
        {
            bytes.AddRange(Splices[random.Next(Splices.Length)]);
            return;
        }
        int at = random.Next(bytes.Count);
        switch (random.Next(6))
        {
            case 0:
                // Flips exactly one bit, so the byte is sure to change, unlike the random value of
                // the next case.
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[at] = (byte)random.Next(256);
                break;
            case 2:
                // The length is capped at the end of the list: at position 95 of 100, at most 5
                // bytes go.
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16)));
                break;
            case 3:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 4:
                int length = Math.Min(bytes.Count - at, 1 + random.Next(32));
                // Copies up to 32 bytes to another place, which can duplicate part of an entry.
                bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                break;
            default:
                bytes.InsertRange(at, Splices[random.Next(Splices.Length)]);
                break;
        }
    }
}
