using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Puzzle;

namespace Quillmere.LevelSelection;

/// <summary>The shipped classic levels, read once; an unreadable file leaves an empty catalogue and a log line.</summary>
public static class ClassicCatalogue
{
    public const string FileName = "levels/classic.json";

    static GameLevels? levels;

    public static GameLevels Levels
    {
        get
        {
            if (levels != null)
                return levels;
            try
            {
                levels = AssetFiles.Read<GameLevels>(FileName);
            }
            catch (AssetException e)
            {
                Log.Error($"Classic levels unreadable, no level can be picked: {e.Message}");
                levels = new GameLevels();
            }
            return levels;
        }
    }
}
