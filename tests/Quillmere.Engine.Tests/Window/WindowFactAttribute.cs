namespace Quillmere.Engine.Tests.Window;

/// <summary>A test that needs a real window: skipped, with the reason, where no X display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.MissingReason is { } reason)
            Skip = reason;
    }
}
