namespace Quillmere.Engine.UI;

/// <summary>The outline the keyboard ring follows round a control.</summary>
public enum FocusShape
{
    /// <summary>The control's picture decides: the corners of a sliced picture (a rounded button), else a box.</summary>
    FromPicture,
    /// <summary>A rectangle with square corners.</summary>
    Box,
    /// <summary>A circle round a round control (a pill round a long one).</summary>
    Round,
}
