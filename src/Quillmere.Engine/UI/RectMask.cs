using Quillmere.Engine.Core;
namespace Quillmere.Engine.UI;

/// <summary>Clips its subtree's drawing and pointer hits to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => RectTransform.Of(Node);
}
