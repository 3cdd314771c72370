namespace Quillmere.Engine.UI;

/// <summary>How a canvas meets a window whose shape differs from its reference resolution.</summary>
public enum CanvasScaling
{
    /// <summary>All of the reference stays visible (controls, text); the canvas widens or heightens to the window.</summary>
    Fit,
    /// <summary>The canvas fills the window, its overflow cropped at the edges (full-screen pictures).</summary>
    Cover,
}
