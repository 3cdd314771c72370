namespace Quillmere.Engine.Tweening;

/// <summary>
/// Types a text on: writes the growing prefix of the text through the setter. The setter runs only when
/// another character shows, so a label is rebuilt once per character, not once per frame.
/// </summary>
internal sealed class TextTweenCore<TContext> : TweenCore
{
    TContext context = default!;
    Action<TContext, string> setter = null!;
    string text = "";
    int shown;

    internal static TextTweenCore<TContext> Create(object? target, TContext context, Action<TContext, string> setter,
        string text, float duration)
    {
        var core = TweenPool<TextTweenCore<TContext>>.Rent();
        core.context = context;
        core.setter = setter;
        core.text = text;
        core.shown = -1;
        core.Begin(target, duration, Tweens.DefaultEase);
        return core;
    }

    protected override void ApplyEased(float eased)
    {
        int count = (int)MathF.Round(Math.Clamp(eased, 0f, 1f) * text.Length);
        if (count == shown)
            return;
        shown = count;
        setter(context, text.Substring(0, count));
    }

    internal override void Recycle()
    {
        context = default!;
        setter = null!;
        text = "";
        ClearReferences();
        TweenPool<TextTweenCore<TContext>>.Return(this);
    }
}
