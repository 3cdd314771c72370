/*
 * Keeps a stack of rectangles, each already cut to the one beneath, and writes the clip in force
 * to the render list whenever it changes. Set List before the first Push; Pop on an empty stack
 * throws.
 */
using System.Numerics;
using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Graphics;

/// <summary>Nested clip rectangles over a render list: each push clips to the overlap with the one around it.</summary>
internal sealed class ClipStack
{
    readonly List<Rect> stack = [];

    public RenderList List { get; set; } = null!;

    public void Push(Rect screen)
    {
        if (stack.Count > 0)
            screen = Intersect(stack[^1], screen);
        stack.Add(screen);
        Emit(screen);
    }

    public void Pop()
    {
        stack.RemoveAt(stack.Count - 1);
        if (stack.Count > 0)
            Emit(stack[^1]);
        else
            List.Add().Kind = DrawKind.EndClip;
    }

    public void Clear() => stack.Clear();

    void Emit(Rect r)
    {
        ref var c = ref List.Add();
        c.Kind = DrawKind.BeginClip;
        c.Clip = new Vector4(r.X, r.Y, r.Width, r.Height);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Clamping to min gives rectangles that don't meet a zero size, not a negative one: spans
        // 0..10 and 20..30 become 20..20.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
