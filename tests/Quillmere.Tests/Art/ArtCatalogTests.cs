/*
 * Checks the art catalogue against the files copied beside the test binaries, so an entry with no
 * file, or with a file of the wrong kind or size, fails here. Paths come from ArtCatalog and are
 * joined to one root folder. Files are judged by their first bytes alone, without decoding: 12
 * bytes tell the format and 24 give a PNG's size. No window is opened and no state is shared
 * beyond read-only fields.
 */
using System.Buffers.Binary;
using Quillmere.Art;

namespace Quillmere.Tests.Art;

public class ArtCatalogTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, ArtCatalog.Folder);
    /// <summary>
    /// The first four of the eight bytes that open a PNG, as many as the format check compares.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>
    /// One test case per path, so a bad file is reported by its own name.
    /// </summary>
    public static TheoryData<string> EveryPath() => [.. ArtCatalog.AllPaths()];

    // Backgrounds are loaded without smaller copies: that holds only while none is drawn below its size, that is
    // while each is at most half the 1080x1920 screen it is laid out for (the window is never narrower than 360).
    [Fact]
    public void Backgrounds_are_at_most_half_the_screen_and_their_thumbnails_are_not_backgrounds()
    {
        var backdrops = ArtCatalog.AllPaths().Where(ArtCatalog.IsBackdrop).ToList();
        // Besides checking the filter, this keeps the loop below from passing on an empty list.
        Assert.Contains(ArtCatalog.Background("default"), backdrops);
        Assert.DoesNotContain(ArtCatalog.BackgroundThumb("default"), backdrops);
        Assert.DoesNotContain(ArtCatalog.Icon("coin"), backdrops);
        foreach (string path in backdrops)
        {
            var header = new byte[24];
            // ReadExactly throws on a file shorter than the buffer, so a truncated image fails
            // too.
            using (var s = File.OpenRead(Path.Combine(Root, path))) s.ReadExactly(header);
            // A PNG has an 8-byte signature, then the header chunk's length and type at 4 bytes
            // each; width follows at byte 16 and height at 20, both big-endian.
            int width = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20));
            Assert.True(width <= 540 && height <= 960, $"{path} is {width}x{height}, larger than half the screen");
        }
    }

    [Theory]
    [MemberData(nameof(EveryPath))]
    public void Every_catalogued_file_is_shipped_in_its_format(string path)
    {
        string file = Path.Combine(Root, path);
        Assert.True(File.Exists(file), $"missing asset {path}");
        var head = new byte[12];
        using (var s = File.OpenRead(file)) s.ReadExactly(head);
        switch (Path.GetExtension(path))
        {
            case ".png": Assert.Equal(PngSignature, head[..4]); break;
            // Bytes 4 to 7 hold the RIFF size, which differs per file, so they are skipped.
            case ".wav": Assert.True(head.AsSpan(0, 4).SequenceEqual("RIFF"u8) && head.AsSpan(8, 4).SequenceEqual("WAVE"u8), path); break;
            // This is the tag of TrueType outlines; a font with CFF outlines opens with "OTTO" and
            // fails.
            case ".ttf": Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(head)); break;
            // The brace must be the very first byte: a byte order mark, leading space or a
            // top-level array fails.
            case ".json": Assert.Equal((byte)'{', head[0]); break;
            default: Assert.Fail($"unexpected asset type {path}"); break;
        }
    }

    [Fact]
    public void Piece_sets_offer_enough_looks_all_drawn_at_one_size()
    {
        Assert.True(ArtCatalog.PieceSets.Count >= 4);
        Assert.True(ArtCatalog.PieceLooks >= 14);
        // The outline and glow join the list because they must match the pieces in size; one
        // differing image makes a second distinct size.
        var sizes = ArtCatalog.PieceSets
            .SelectMany(set => Enumerable.Range(0, ArtCatalog.PieceLooks).Select(look => ArtCatalog.Piece(set, look)))
            .Append(ArtCatalog.PieceOutline).Append(ArtCatalog.PieceGlow)
            .Select(PngSize).Distinct().ToList();
        Assert.Single(sizes);
    }

    [Fact]
    public void Tube_looks_share_the_stretchable_template_size()
    {
        Assert.True(ArtCatalog.Tubes.Count >= 6);
        Assert.Single(ArtCatalog.Tubes.Select(id => PngSize(ArtCatalog.Tube(id))).Distinct());
    }

    [Theory]
    [InlineData("background", "default")]
    [InlineData("background", "skin9")]
    [InlineData("background", "skin16")]
    [InlineData("avatar", "default")]
    [InlineData("avatar", "av8")]
    [InlineData("avatar", "av15")]
    [InlineData("avatar", "av16")]
    [InlineData("box", "default")]
    [InlineData("piece", "default")]
    public void Looks_the_rules_name_are_catalogued(string kind, string id)
    {
        // Any kind not named here is looked up among the piece sets, which is how "piece" gets its
        // list.
        var ids = kind switch
        {
            "background" => ArtCatalog.Backgrounds,
            "avatar" => ArtCatalog.Avatars,
            "box" => ArtCatalog.Tubes,
            _ => ArtCatalog.PieceSets,
        };
        Assert.Contains(id, ids);
    }

    private static (int Width, int Height) PngSize(string path)
    {
        var head = new byte[24];
        using (var s = File.OpenRead(Path.Combine(Root, path))) s.ReadExactly(head);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
