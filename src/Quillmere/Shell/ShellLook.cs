/*
 * Holds the fixed sizes and colours that ShellWidgets reads while building controls, so a change
 * here reaches several kinds of control.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>The menus' shared look: colours, type sizes, margins and the button states.</summary>
public static class ShellLook
{
    /// <summary>
    /// TopBar keeps two margins plus the 128 button clear at each side of its title: 2 * 48 + 128 =
    /// 224.
    /// </summary>
    public const float Margin = 48f;
    public const float Grid = 24f;

    public const float TitleSize = 96f;
    public const float ButtonSize = 56f;
    public const float BodySize = 40f;
    /// <summary>
    /// Label lets text shrink to three quarters of this, 24, unless its own size is already
    /// smaller.
    /// </summary>
    public const float SmallSize = 32f;

    public const float ScreenFadeSeconds = 0.2f;

    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = new(0.80f, 0.82f, 0.95f);
    public static readonly Color PrimaryText = Color.FromHex("#3A2300");
    public static readonly Color Accent = Color.FromHex("#FFB833");
    public static readonly Color Secondary = new(1f, 1f, 1f, 0.2f);
    public static readonly Color Card = new(1f, 1f, 1f, 0.10f);
    /// <summary>
    /// The camera clears to this, so it shows wherever no background picture covers the screen.
    /// </summary>
    public static readonly Color Fallback = Color.FromHex("#1E2A5A");

    /// <summary>Pressed 8% darker, disabled at 40% opacity.</summary>
    public static readonly ColorBlock ButtonTints = new(
        Color.White, new Color(1.04f, 1.04f, 1.04f), new Color(0.92f, 0.92f, 0.92f), new Color(1f, 1f, 1f, 0.4f));
}
