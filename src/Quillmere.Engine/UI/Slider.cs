using System.Numerics;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked along the slider's width by pressing
/// or dragging; the fill rectangle grows from the left and the handle follows the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float clamped = Clamp(value);
            if (clamped == this.value)
                return;
            SetValueWithoutNotify(clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The value as 0..1 along the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp(newValue);
        float t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
            HandleRect.AnchorMin = HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMin.Y);
    }

    float Clamp(float v)
    {
        v = Math.Clamp(v, MinValue, Math.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(v) : v;
    }

    protected internal override void Start() => SetValueWithoutNotify(value);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        MoveTo(e);
    }

    public void OnDrag(PointerEvent e) => MoveTo(e);

    /// <summary>One keyboard step: a whole number, or a tenth of the range.</summary>
    public void Step(int direction)
    {
        if (IsInteractable)
            Value += direction * (WholeNumbers ? 1f : (MaxValue - MinValue) / 10f);
    }

    void MoveTo(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        var rt = RectTransform.Of(Node);
        var rect = rt.Rect;
        if (rect.Width > 0)
            NormalizedValue = (rt.ScreenToLocal(e.Position).X - rect.X) / rect.Width;
    }
}
