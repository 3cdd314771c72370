/*
 * Expects TrueTypeCheck.FindProblem to return null for each .ttf in the game's font folder, and a
 * text naming the trouble for four damaged forms of one font. The damage is done to bytes in
 * memory, so the font files are only read.
 */
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Tests.Window;

namespace Quillmere.Engine.Tests.Raylib;

/// <summary>A font reaches the rasteriser only whole: a damaged file would make it read past its end and end the game.</summary>
public sealed class TrueTypeCheckTests
{
    static readonly string Fonts = Path.Combine(RepositoryRoot.Path, "src", "Quillmere", "assets", "fonts");

    /// <summary>
    /// Only sorted file names are passed, so the test names do not depend on where the repository
    /// lies.
    /// </summary>
    public static TheoryData<string> ShippedFonts() => [.. Directory.EnumerateFiles(Fonts, "*.ttf").Select(path => Path.GetFileName(path)).Order()];

    [Theory]
    [MemberData(nameof(ShippedFonts))]
    public void A_shipped_font_is_whole(string font) => Assert.Null(TrueTypeCheck.FindProblem(File.ReadAllBytes(Path.Combine(Fonts, font))));

    [Theory]
    [InlineData("halved", "runs past the end of the file")]
    [InlineData("noise", "not a TrueType or OpenType font")]
    [InlineData("one byte changed", "does not match its checksum")]
    [InlineData("empty", "too short")]
    public void A_damaged_font_is_refused_with_what_is_wrong(string damage, string problem)
    {
        byte[] font = File.ReadAllBytes(Path.Combine(Fonts, "Comfortaa-Bold.ttf"));
        byte[] damaged = damage switch
        {
            "halved" => font[..(font.Length / 2)],
            "noise" => Noise(font.Length),
            "empty" => [],
            _ => ChangeOneByte(font),
        };
        Assert.Contains(problem, TrueTypeCheck.FindProblem(damaged), StringComparison.Ordinal);
    }

    static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same noise on every run.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    static byte[] ChangeOneByte(byte[] font)
    {
        var copy = (byte[])font.Clone();
        // XOR with a non-zero value is sure to change the byte, while the length stays right, so
        // the checksum has to catch it.
        copy[copy.Length * 2 / 3] ^= 0x5A;
        return copy;
    }
}
