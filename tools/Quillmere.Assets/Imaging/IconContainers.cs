using System.Buffers.Binary;

namespace Quillmere.Assets.Imaging;

/// <summary>
/// The two icon files desktops other than Linux want, both holding the PNGs as they are: a Windows .ico
/// (entries of up to 256 px, PNG-compressed) and a macOS .icns (one typed block per size).
/// </summary>
public static class IconContainers
{
    /// <summary>An .ico of the given square PNGs, smallest first.</summary>
    public static byte[] Ico(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        const int headerSize = 6, entrySize = 16;
        using var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write((ushort)0); // reserved
        writer.Write((ushort)1); // icon, not cursor
        writer.Write((ushort)images.Count);
        int offset = headerSize + entrySize * images.Count;
        foreach (var (side, png) in images)
        {
            if (side > 256)
                throw new ArgumentException($"an .ico entry holds at most 256 px, not {side}");
            // 256 is written as 0, the format's way of saying "256".
            writer.Write((byte)(side == 256 ? 0 : side));
            writer.Write((byte)(side == 256 ? 0 : side));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write((uint)png.Length);
            writer.Write((uint)offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
            writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>The .icns block type for each size it can hold as a PNG.</summary>
    public static readonly IReadOnlyDictionary<int, string> IcnsTypes = new Dictionary<int, string>
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
        [1024] = "ic10",
    };

    /// <summary>An .icns of the given square PNGs; every size must be one <see cref="IcnsTypes"/> names.</summary>
    public static byte[] Icns(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        int total = 8 + images.Sum(i => 8 + i.Png.Length);
        var file = new byte[total];
        WriteBlockHeader(file, 0, "icns", total);
        int at = 8;
        foreach (var (side, png) in images)
        {
            if (!IcnsTypes.TryGetValue(side, out string? type))
                throw new ArgumentException($"an .icns has no PNG block for {side} px");
            WriteBlockHeader(file, at, type, 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }

    static void WriteBlockHeader(byte[] file, int at, string type, int length)
    {
        for (int i = 0; i < 4; i++)
            file[at + i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
    }
}
