namespace Quillmere.Tests.Layout;

/// <summary>The window shapes every screen must fit: the usual aspects and the awkward sizes players really have.</summary>
public static class LayoutShapes
{
    public readonly record struct Shape(string Name, int Width, int Height);

    public static readonly Shape[] All =
    [
        new("9:16", 720, 1280),
        new("16:9", 1920, 1080),
        new("4:3", 1024, 768),
        new("21:9", 2520, 1080),
        new("800x600", 800, 600),
        new("420x1050", 420, 1050),
        new("1000x400", 1000, 400),
    ];

    public static readonly string[] Languages = ["en", "es", "pt-BR", "fr", "de", "it"];
}
