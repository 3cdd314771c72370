/*
 * Checks how Color reads hex text and how its arithmetic treats each channel, comparing whole
 * values. Rejected text is tried through both TryFromHex and FromHex, so the two have to agree on
 * what is invalid.
 */
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tests.Core;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("#ff800040", 1f, 128f / 255f, 0f, 64f / 255f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    [InlineData("FFFFFF", 1f, 1f, 1f, 1f)]
    public void ReadsHexWithAndWithoutAlpha(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));

    [Theory]
    [InlineData("#FF8000F")]
    [InlineData(null)]
    [InlineData("#FF80")]
    [InlineData("#GG8000")]
    [InlineData("#+F8000")]
    [InlineData("")]
    public void RejectsTextThatIsNotAColour(string? hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        Assert.Throws<FormatException>(() => Color.FromHex(hex!));
    }

    [Fact]
    public void BlendsTintsAndSetsAlpha()
    {
        // Each channel is multiplied by its partner, alpha included: green is 0.5 * 0.5 = 0.25,
        // and the left colour's default alpha of 1 gives 0.5.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), new Color(1f, 0.5f, 0f) * new Color(0.5f, 0.5f, 1f, 0.5f));
        // Lerp clamps its factor, so 2 stops at white.
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 2f));
        Assert.Equal(new Color(1.5f, 1.5f, 1.5f), Color.LerpUnclamped(Color.Black, Color.White, 1.5f));
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), Color.White.WithAlpha(0.25f));
    }
}
