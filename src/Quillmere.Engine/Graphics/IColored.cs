using Quillmere.Engine.Core;

namespace Quillmere.Engine.Graphics;

/// <summary>Anything drawn with a tint colour whose alpha fades it: sprites, images, labels.</summary>
public interface IColored
{
    Color Color { get; set; }
}
