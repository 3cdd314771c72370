using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.UiKit;

/// <summary>The game's one look for every screen: spacing, type sizes, the palette and the button states.</summary>
public static class UiLook
{
    public const float Margin = 48f;
    public const float Grid = 24f;

    public const float TitleSize = 96f;
    public const float ButtonSize = 56f;
    public const float BodySize = 40f;
    public const float SmallSize = 32f;

    /// <summary>Window pixels a canvas unit takes at least, so the small style, even shrunk, stays legible in a short window.</summary>
    public static float LegibleScale => LayoutAudit.LegiblePixels / (SmallSize * TextLabel.ShrinkFloor);

    public const float ScreenFadeSeconds = 0.2f;

    /// <summary>The bar at a list's edge that shows it scrolls: its width, its thumb and its track.</summary>
    public const float ScrollBarWidth = 12f;
    public static readonly Color ScrollThumb = new(1f, 1f, 1f, 0.55f);
    public static readonly Color ScrollTrack = new(1f, 1f, 1f, 0.12f);

    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = new(0.80f, 0.82f, 0.95f);
    public static readonly Color SoftText = new(0.86f, 0.88f, 1f, 0.9f);
    public static readonly Color PrimaryText = Color.FromHex("#3A2300");

    /// <summary>The warm yellow-orange of primary buttons.</summary>
    public static readonly Color Primary = Color.FromHex("#FFB833");
    public static readonly Color Secondary = new(1f, 1f, 1f, 0.2f);
    public static readonly Color Green = Color.FromHex("#3FCB7A");
    public static readonly Color Gold = Color.FromHex("#FFD66B");
    public static readonly Color StarFill = Color.FromHex("#FFC93C");

    public static readonly Color Card = new(1f, 1f, 1f, 0.10f);
    public static readonly Color Pill = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.32f);
    public static readonly Color Panel = Color.FromHex("#2B2A63");
    /// <summary>The lighter panel of a result, so it stands out over the dimmed board.</summary>
    public static readonly Color RaisedPanel = Color.FromHex("#3A3A86");
    /// <summary>Behind a dialog: the screen at half brightness.</summary>
    public static readonly Color Dim = Color.Black.WithAlpha(0.5f);

    /// <summary>The default background's top and bottom, shown where its picture is missing.</summary>
    public static readonly Color BackgroundTop = Color.FromHex("#1E2A5A");
    public static readonly Color BackgroundBottom = Color.FromHex("#3B2A6B");

    /// <summary>Pressed 8% darker, disabled at 40% opacity.</summary>
    public static readonly ColorBlock ButtonTints = new(
        Color.White, new Color(1.04f, 1.04f, 1.04f), new Color(0.92f, 0.92f, 0.92f), new Color(1f, 1f, 1f, 0.4f));

    /// <summary>How a multiplier is written everywhere: the multiplication sign before the factor, never a letter x.</summary>
    public const string Times = "\u00D7";

    public const string TimesTwo = Times + "2";

    /// <summary>A multiplier badge: "×3".</summary>
    public static string TimesN(int factor) => Times + factor.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
