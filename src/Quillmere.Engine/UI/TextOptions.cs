namespace Quillmere.Engine.UI;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws past the rectangle.</summary>
    Overflow,
    /// <summary>Cuts the text at the last line that fits and ends it with "…".</summary>
    Ellipsis,
    /// <summary>Lowers the font size (down to the minimum) until the text fits.</summary>
    ShrinkToFit,
}
