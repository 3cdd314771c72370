/*
 * Draws a hand picture at the pointer's position and makes it dip and spring back on a press.
 * Attach builds a canvas with a hidden hand under the kept node, and puts the component on the
 * kept node itself, so Update goes on watching for the toggle key while the hand is inactive. The
 * hand's active state is the only on/off flag.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.UiKit;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tutorial;

/// <summary>
/// For screen recordings: a hand that follows the pointer over everything and presses with it. Off until F8 turns
/// it on (F8 again turns it off); kept across screens.
/// </summary>
public sealed class MouseHand : Component
{
    public const Key ToggleKey = Key.F8;
    const int SortingOrder = 30000;
    const float PressSeconds = 0.18f;
    static readonly Vector2 HandSize = new(150, 150);

    Canvas canvas = null!;
    Node hand = null!;

    public bool IsOn => hand.ActiveSelf;

    public static MouseHand Attach(Node kept)
    {
        var root = new Node("Recording Hand", kept);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var hand = UiWidgets.Box(root, "Hand", UiAnchor.Centre, Vector2.Zero, HandSize, new Vector2(0.45f, 0.05f));
        // The picture lies right under the pointer, so as a raycast target it would catch presses
        // meant for the controls below.
        UiWidgets.Picture(hand, CanvasSprites.Glyph(TutorialScreen.HandPicture)).RaycastTarget = false;
        hand.SetActive(false);
        return kept.AddComponent(new MouseHand { canvas = canvas, hand = hand });
    }

    protected override void Update()
    {
        if (Keyboard.WasPressed(ToggleKey))
            hand.SetActive(!hand.ActiveSelf);
        if (!hand.ActiveSelf || GameHost.Pointers is not { } pointers)
            return;
        RectTransform.Of(hand).AnchoredPosition = canvas.ScreenToCanvas(pointers.Position);
        if (pointers.PressedThisFrame)
            Press();
    }

    void Press()
    {
        // A second press within 0.18 seconds finds the last tween still running; it is stopped
        // first so that two tweens don't both write the scale. SetTarget(hand) below ties the
        // tween to the node that Kill is given.
        Tweens.Kill(hand);
        hand.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Tweens.To(hand, static n => n.LocalScale, static (n, s) => n.LocalScale = s, Vector3.One, PressSeconds)
            .SetEase(Ease.OutBack).SetTarget(hand);
    }
}
