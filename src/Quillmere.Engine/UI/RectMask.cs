using Quillmere.Engine.Core;
namespace Quillmere.Engine.UI;

/// <summary>Clips its subtree's drawing and pointer hits to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => RectTransform.Of(Node);

    /// <summary>The node's mask, added when it has none.</summary>
    public static RectMask On(Node node) => node.GetComponent<RectMask>() ?? node.AddComponent<RectMask>();
}
