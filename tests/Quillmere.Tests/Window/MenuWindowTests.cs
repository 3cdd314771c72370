/*
 * The test fills a fresh store with won levels, lets MenuWalk run in the portrait window that
 * MenuWindow opens, and then checks the paths the walk collected. Each picture has to exist and be
 * taller than wide.
 */
using Quillmere.Assets.Imaging;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tests.Window;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Window;

/// <summary>The menus in the real window: every screen in every language, one screenshot each in artifacts/screenshots.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class MenuWindowTests(VirtualDisplay display) : IDisposable
{
    readonly VirtualDisplay display = display;
    readonly FreshStore store = new();
    readonly TempFolder data = new();
    readonly string folder = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots");

    public void Dispose()
    {
        // The root is pointed away from the data folder before that folder is disposed.
        PlatformPaths.RootOverride = TestRunRoot.Path;
        store.Dispose();
        data.Dispose();
    }

    [WindowFact]
    public async Task EveryScreenInEveryLanguageIsSaved()
    {
        _ = display;
        PlatformPaths.RootOverride = data.Path;
        Directory.CreateDirectory(folder);
        // The function gives 1 where level % 4 is 3, such as level 7, and 3 for the rest, so the
        // screens show mixed results.
        MenuRun.WinLevels(30, level => level % 4 == 3 ? 1 : 3);

        var walk = await MenuWindow.Run(node => node.AddComponent(new MenuWalk { folder = folder }), TimeSpan.FromMinutes(4));

        // Eight pictures in each of six languages, 48 in all; a new language or a new screen in
        // MenuWalk changes this number.
        Assert.Equal(8 * 6, walk.saved.Count);
        foreach (string path in walk.saved)
        {
            Assert.True(File.Exists(path), $"no screenshot at {path}");
            var (width, height, _) = Png.Read(path);
            Assert.True(height > width, $"{path} is {width}x{height}, not portrait");
        }
    }
}
