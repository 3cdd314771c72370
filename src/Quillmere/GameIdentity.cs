using Quillmere.Engine.Core;

namespace Quillmere;

/// <summary>The game's names on the player's machine and on the web.</summary>
public static class GameIdentity
{
    public const string Title = "Quillmere";

    public static readonly AppIdentity Names = new()
    {
        Title = Title,
        FolderName = "quillmere",
        LogFileName = "quillmere.log",
    };

    public static readonly string UserAgent = Title + "/" + GameVersion.Text;
}
