namespace Quillmere.Engine.Tweening;

/// <summary>Free cores of one concrete kind, so a steady game reuses them instead of allocating.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    static readonly Stack<T> free = new();

    internal static T Rent() => free.TryPop(out var core) ? core : new T();

    internal static void Return(T core) => free.Push(core);
}
