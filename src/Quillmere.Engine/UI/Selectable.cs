using Quillmere.Engine.Core;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>
/// A control that can be switched off and tints its graphic by state: normal, highlighted (the mouse over it),
/// pressed, disabled. Enclosing canvas groups that are not interactable disable it too.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    static readonly List<Selectable> enabled = [];

    Color fadeFrom = Color.White, fadeTo = Color.White;
    float fadeElapsed;
    bool started;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the keyboard ring stops on it (a window-wide dim that closes a pop-up does not).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// Moving up from it gives the arrows back to the screen that claims them (the board above the power-ups),
    /// so a gamepad, which has no Tab, goes between the two.
    /// </summary>
    public bool ScreenAbove { get; set; }

    /// <summary>Controls shown and enabled, in the order they were enabled.</summary>
    public static IReadOnlyList<Selectable> AllEnabled => enabled;

    public RectTransform RectTransform => RectTransform.Of(Node);

    /// <summary>Whether a control the player can press lies, in part, under a window rectangle (as last laid out).</summary>
    public static bool AnyUnder(Graphics.Rect screen)
    {
        for (int i = 0; i < enabled.Count; i++)
        {
            var control = enabled[i];
            if (!control.Navigable || !control.IsInteractable || control.RectTransform.Canvas == null)
                continue;
            var b = control.RectTransform.ScreenBounds;
            if (b.Width > 0 && b.Height > 0 && b.X < screen.XMax && screen.X < b.XMax && b.Y < screen.YMax && screen.Y < b.YMax)
                return true;
        }
        return false;
    }

    /// <summary>The keyboard ring is on it.</summary>
    public bool IsFocused => KeyboardFocus.Focused == this && KeyboardFocus.KeyboardInUse;

    /// <summary>The graphic tinted by state; the node's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The outline the keyboard ring follows round it.</summary>
    public FocusShape FocusShape { get; set; }

    /// <summary>How far the ring rounds the control's corners, in window pixels, for its shape as last laid out.</summary>
    internal float FocusCornerPixels()
    {
        var bounds = RectTransform.ScreenBounds;
        float half = MathF.Min(bounds.Width, bounds.Height) / 2;
        if (FocusShape == FocusShape.Round)
            return half;
        if (FocusShape == FocusShape.Box || (TargetGraphic ?? GetComponent<Graphic>()) is not UIImage { Type: ImageType.Sliced, Sprite: { HasBorder: true } picture } image)
            return 0;
        // A sliced picture's corners are drawn at 100 of its pixels per canvas unit, as the image draws them.
        float corner = MathF.Max(picture.Border.X, picture.Border.Z) * (100f / picture.PixelsPerUnit);
        float pixelsPerUnit = bounds.Width / MathF.Max(1f, image.RectTransform.Rect.Width);
        return MathF.Min(corner * pixelsPerUnit, half);
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Interactable and inside groups that allow interaction.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Node);

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => enabled.Add(this);

    protected internal override void OnDisable()
    {
        enabled.Remove(this);
        IsPressed = false;
        IsHovered = false;
    }

    protected internal override void Update()
    {
        var wanted = StateColor();
        if (wanted != fadeTo)
        {
            fadeFrom = TargetGraphic?.Tint ?? wanted;
            fadeTo = wanted;
            fadeElapsed = 0;
        }
        fadeElapsed += Time.UnscaledDeltaTime;
        float t = !started || Colors.FadeDuration <= 0 ? 1f : fadeElapsed / Colors.FadeDuration;
        started = true;
        if (TargetGraphic != null)
            TargetGraphic.Tint = Color.Lerp(fadeFrom, fadeTo, t);
    }

    Color StateColor()
    {
        var c = Colors;
        if (!IsInteractable)
            return c.Disabled;
        if (IsPressed)
            return c.Pressed;
        return IsHovered || IsFocused ? c.Highlighted : c.Normal;
    }

    /// <summary>Enter or Space on the focused control: what a click does.</summary>
    public virtual void Submit() { }

    public virtual void OnPointerDown(PointerEvent e) => IsPressed = IsInteractable;
    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;
    public void OnPointerEnter(PointerEvent e) => IsHovered = true;
    public void OnPointerExit(PointerEvent e) => IsHovered = false;
}
