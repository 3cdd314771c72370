/*
 * Checks whom DataFolderLock.Take reports as holding a folder: another copy while an earlier lock
 * lives, nobody once it is disposed, and nobody, with a warning, when no lock can be made.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Storage;

[Collection(EngineCollection.Name)]
public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        string data = Path.Combine(folder.Path, "data");
        var first = DataFolderLock.Take(data);
        using (var second = DataFolderLock.Take(data))
            Assert.Equal((false, true), (first.HeldByAnotherCopy, second.HeldByAnotherCopy));

        // Disposed by hand rather than by a using, because the release in mid-test is what the
        // next take depends on.
        first.Dispose();

        using var after = DataFolderLock.Take(data);
        Assert.False(after.HeldByAnotherCopy);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_left_to_the_store()
    {
        string data = Path.Combine(folder.Path, "data");
        // A file under the folder's own name keeps the folder from being created.
        File.WriteAllText(data, "a file where the folder belongs");

        using var taken = DataFolderLock.Take(data);

        Assert.False(taken.HeldByAnotherCopy);
        Assert.True(log.Any(LogLevel.Warning, "No lock on the data folder"));
    }
}
