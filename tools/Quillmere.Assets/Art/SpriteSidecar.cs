
namespace Quillmere.Assets.Art;

/// <summary>
/// Writes the engine's sidecar beside a stretchable picture ("name.png" and "name.sprite.json"), so the game
/// loads its nine-slice borders with the picture itself.
/// </summary>
public static class SpriteSidecar
{
    public static void Write(string picturePath, int left, int top, int right, int bottom)
    {
        var sidecar = new { shape = new { borderLeft = left, borderBottom = bottom, borderRight = right, borderTop = top } };
        IndentedJson.Write(Path.ChangeExtension(picturePath, ".sprite.json"), sidecar);
    }
}
