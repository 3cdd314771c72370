using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Engine.Assets;

namespace Quillmere.Game.Board;

/// <summary>The glass of a tube look, sliced so the rim and the rounded bottom keep their shape as the tube grows.</summary>
public static class TubeLooks
{
    public static Sprite? Sprite(CustomItem look) => Sprite(look.Image);

    public static Sprite? Sprite(string path)
    {
        var metrics = TubeMetrics.Current;
        return ArtLoader.Sprite(path, metrics.PixelsPerUnit, metrics.Border);
    }
}
