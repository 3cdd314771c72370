using Quillmere.Engine.Tests.Window;

namespace Quillmere.Tests.Window;

/// <summary>Cases that type real key events into the window with xdotool: skipped, with the reason, where either is missing.</summary>
public sealed class TypedWindowTheoryAttribute : TheoryAttribute
{
    public const string Xdotool = "/usr/bin/xdotool";

    public TypedWindowTheoryAttribute()
    {
        if (VirtualDisplay.MissingReason is { } reason)
            Skip = reason;
        else if (!File.Exists(Xdotool))
            Skip = "xdotool is not installed (apt-get install xdotool)";
    }
}
