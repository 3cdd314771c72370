/*
 * Walks up the parent folders once, when the type is initialised, and keeps the first match; a
 * failed search reaches callers wrapped in a TypeInitializationException.
 */
namespace Quillmere.Engine.Tests.Window;

public static class RepositoryRoot
{
    /// <summary>The folder holding Quillmere.slnx, found upwards from the test binaries.</summary>
    public static string Path { get; } = Find();

    static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Quillmere.slnx")))
                return folder.FullName;
        throw new InvalidOperationException($"No Quillmere.slnx above {AppContext.BaseDirectory}");
    }
}
