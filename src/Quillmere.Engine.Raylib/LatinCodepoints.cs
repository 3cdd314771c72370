using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>The characters every font is rasterised with: the Latin alphabets of the game's languages and their punctuation.</summary>
internal static class LatinCodepoints
{
    // The French ligatures and capital Ÿ, all that the game's languages need beyond Latin-1: the rest of Latin
    // Extended-A would only grow the atlas.
    const string FrenchLetters = "\u0152\u0153\u0178";

    // Quotes, dashes, ellipsis, bullet, euro, trade mark and friends that translations use.
    const string Punctuation = "\u2013\u2014\u2018\u2019\u201A\u201C\u201D\u201E\u2020\u2021\u2022\u2026\u2030\u2032\u2033\u2039\u203A\u20AC\u2122\u2190\u2192\u2191\u2193\u2713\u2605\u2606\u00A0\uFFFD";

    public static readonly int[] All = Build();

    static int[] Build()
    {
        var codepoints = new List<int>();
        AddRange(codepoints, 0x20, 0x7E);   // Basic Latin
        AddRange(codepoints, 0xA0, 0xFF);   // Latin-1 Supplement
        foreach (char c in FrenchLetters + Punctuation)
            if (!codepoints.Contains(c))
                codepoints.Add(c);
        return [.. codepoints];
    }

    static void AddRange(List<int> codepoints, int first, int last)
    {
        for (int c = first; c <= last; c++)
            codepoints.Add(c);
    }
}
