/*
 * Picks a catalogue in CustomCatalogue.Collection, which accepts every kind except Pieces.
 */
namespace Quillmere.Custom;

public enum CustomType
{
    Avatar = 0,
    Tube = 1,
    Background = 2,
    Pieces = 3,
}
