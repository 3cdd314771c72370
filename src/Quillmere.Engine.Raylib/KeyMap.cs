/*
 * Pairs the engine's keys with raylib's once and answers lookups from the raylib side. Build makes
 * the list, Pairs keeps it, and fromRaylib indexes the same entries, so a key added in Build
 * reaches both. Several raylib keys may give one engine key, but each raylib key gives only one.
 */
using Raylib_cs;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>The engine's keys and the raylib keys they come from.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>
    /// Must stay below Pairs: static fields are initialised in the order written, so Pairs would
    /// still be null above it. ToDictionary throws if a raylib key is listed twice.
    /// </summary>
    static readonly Dictionary<KeyboardKey, Key> fromRaylib = Pairs.ToDictionary(p => p.Raylib, p => p.Key);

    public static bool TryGetKey(KeyboardKey raylib, out Key key) => fromRaylib.TryGetValue(raylib, out key);

    static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        };
        // Digits, letters and function keys run in the same order in both enums.
        // The keypad's digits tap the tubes as the row's do.
        for (int i = 0; i <= 9; i++)
        {
            pairs.Add((Key.D0 + i, KeyboardKey.Zero + i));
            // With i = 7, both Seven and Kp7 give Key.D7.
            pairs.Add((Key.D0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 26; i++)
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++)
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. pairs];
    }
}
