/*
 * Builds the node trees for a switch and a volume slider under a parent node and returns the
 * control component, leaving its value and events to the caller. In both, the root node carries
 * the background picture and the control, while child nodes carry the parts that show the value.
 * The children are built first, because the control is then handed references to them. Sizes come
 * from the shared settings layout, and the settings rows may stretch a control further after it is
 * returned.
 */
using Quillmere.Art;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>The settings screen's switches and volume sliders, drawn with the game's control pictures.</summary>
public static class SettingsControls
{
    static readonly SettingsLayout Layout = SettingsLayout.Default;

    public static Toggle Toggle(Node parent, string name)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).SizeDelta = Layout.ToggleSize;
        var off = node.AddComponent<UIImage>();
        off.Sprite = CanvasSprites.Ui("toggle_off");
        off.PreserveAspect = true;
        var onNode = new Node("On", node);
        RectTransform.Of(onNode).Stretch();
        var on = onNode.AddComponent<UIImage>();
        on.Sprite = CanvasSprites.Ui("toggle_on");
        on.PreserveAspect = true;
        // The lit face is stretched over the whole switch, so it must not catch the pointer; the
        // root's picture, on the node with the Toggle, does.
        on.RaycastTarget = false;
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = on;
        toggle.Colors = UiLook.ButtonTints;
        node.AddComponent<PressScale>();
        // A switch that cannot act (no sound device to play) looks it, as the sliders do: faded, its lit face gone.
        node.AddComponent(new FadeWhenDisabled { control = toggle, group = node.AddComponent<CanvasGroup>(), valueParts = [onNode] });
        return toggle;
    }

    public static Slider Slider(Node parent, string name)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).SizeDelta = new Vector2(Layout.CardWidth, Layout.SliderHeight);
        var track = node.AddComponent<UIImage>();
        track.Sprite = CanvasSprites.Ui("slider_track");
        track.Type = ImageType.Sliced;

        var fillNode = new Node("Fill", node);
        var fill = RectTransform.Of(fillNode);
        // Anchors at both corners with no extra size make the fill cover the whole track, matching
        // the handle's start at the right end.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.Pivot = Vector2.Zero;
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fillNode.AddComponent<UIImage>();
        fillImage.Sprite = CanvasSprites.Ui("slider_fill");
        fillImage.Type = ImageType.Sliced;
        fillImage.RaycastTarget = false;

        var handleNode = new Node("Handle", node);
        var handle = RectTransform.Of(handleNode);
        handle.AnchorMin = handle.AnchorMax = new Vector2(1f, 0.5f);
        handle.Pivot = new Vector2(0.5f, 0.5f);
        // At the default sizes the 72 handle overhangs the 40 track by 16 above and below, and by
        // 36 past its end, which the settings row's padding leaves room for.
        handle.SizeDelta = new Vector2(Layout.HandleSize, Layout.HandleSize);
        var handleImage = handleNode.AddComponent<UIImage>();
        handleImage.Sprite = CanvasSprites.Ui("slider_handle");
        handleImage.RaycastTarget = false;

        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Colors = UiLook.ButtonTints;
        node.AddComponent(new FadeWhenDisabled { control = slider, group = node.AddComponent<CanvasGroup>(), valueParts = [fillNode, handleNode] });
        return slider;
    }
}
