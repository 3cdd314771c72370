using System.Numerics;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;

namespace Quillmere.Engine.UI;

/// <summary>
/// A thin bar that tells the player a list goes on past its view: a track the height of its rectangle and a thumb
/// as long as the share of the list the view shows, at the place the view has scrolled to. Drawn only while
/// <see cref="Scroll"/> has something to scroll, from the list as laid out for the frame, so it never lags a drag.
/// </summary>
public sealed class ScrollIndicator : Graphic
{
    /// <summary>A list that moves less than this many canvas units has nothing worth hinting.</summary>
    const float LeastRange = 1f;

    public ScrollIndicator() => RaycastTarget = false;

    public ScrollView? Scroll { get; set; }

    /// <summary>Drawn under the thumb (the graphic's own colour), the whole height of the bar.</summary>
    public Color TrackColor { get; set; } = Color.Clear;

    /// <summary>A rounded picture for the track and the thumb, nine-sliced; plain rectangles without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The thumb is never shorter than this share of the track, so a long list's stays easy to see.</summary>
    public float MinThumbShare { get; set; } = 0.1f;

    /// <summary>Whether the bar is drawn: its list is on and taller than its view.</summary>
    public bool Shows => Scroll is { IsActiveAndEnabled: true } scroll && scroll.ScrollRange >= LeastRange;

    /// <summary>The thumb in the bar's own rectangle (y up): at the top of the track with the list at its top, at the foot at its end.</summary>
    public Rect Thumb
    {
        get
        {
            var track = RectTransform.Rect;
            if (Scroll is not { } scroll || scroll.ScrollRange <= 0)
                return track;
            float range = scroll.ScrollRange;
            float view = scroll.Viewport.Rect.Height;
            float share = Math.Clamp(view / (view + range), Math.Min(1f, MinThumbShare), 1f);
            float length = track.Height * share;
            float down = (track.Height - length) * Math.Clamp(scroll.Offset / range, 0f, 1f);
            return new Rect(track.X, track.YMax - down - length, track.Width, length);
        }
    }

    internal override void Draw(RenderList list, float groupAlpha)
    {
        if (!Shows)
            return;
        var matrix = RectTransform.ScreenMatrix;
        QuadWriter.SlicedOrWhole(list, matrix, RectTransform.Rect, Sprite, DrawColor(TrackColor, groupAlpha), Node.Name);
        QuadWriter.SlicedOrWhole(list, matrix, Thumb, Sprite, DrawColor(groupAlpha), Node.Name);
    }

    internal override bool Hides(Vector2 screenPoint) => Shows;
}
