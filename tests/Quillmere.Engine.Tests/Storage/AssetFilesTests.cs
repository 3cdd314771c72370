/*
 * Checks AssetFiles.ReadOr with its root pointed at a temporary folder: a missing or cut-off JSON
 * file gives the fallback and an error line, a good one gives its values and logs nothing. The
 * root is static, so the constructor changes it and Dispose puts the old one back.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which the static root needs.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AssetFilesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogRecorder log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still catches the old root.
    /// </summary>
    readonly string root = AssetFiles.Root;

    public AssetFilesTests() => AssetFiles.Root = folder.Path;

    public void Dispose()
    {
        AssetFiles.Root = root;
        log.Dispose();
        folder.Dispose();
    }

    internal sealed class Prices
    {
        public int coins = -1;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"coins\":")]
    public void An_unusable_asset_gives_the_fallback_with_an_error_naming_the_loss_and_the_file(string? text)
    {
        if (text != null)
            File.WriteAllText(folder.File("prices.json"), text);

        var prices = AssetFiles.ReadOr("prices.json", "Prices unreadable, nothing is sold", () => new Prices { coins = 0 });

        Assert.Equal(0, prices.coins);
        Assert.Contains(log.Lines, l => l.level == LogLevel.Error
            && l.line.StartsWith("Prices unreadable, nothing is sold: ", StringComparison.Ordinal) && l.line.Contains("prices.json", StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_asset_is_read_as_it_stands()
    {
        File.WriteAllText(folder.File("prices.json"), "{\"coins\":7}");
        Assert.Equal(7, AssetFiles.ReadOr("prices.json", "unused", () => new Prices()).coins);
        Assert.Empty(log.Lines);
    }
}
