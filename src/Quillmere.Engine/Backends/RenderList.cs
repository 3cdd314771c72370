namespace Quillmere.Engine.Backends;

/// <summary>A frame's draw commands in drawing order, in a buffer that is reused from frame to frame.</summary>
public sealed class RenderList
{
    DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> AsSpan() => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        ref var slot = ref items[Count++];
        slot = default;
        return ref slot;
    }
}
