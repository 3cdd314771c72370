/*
 * Holds the one running platform and its asset store in static fields, both filled and cleared
 * through Set by GameHost. Current and Assets throw InvalidOperationException while nothing runs,
 * so code that may run outside Start and Stop checks IsStarted first.
 */
using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Hosting;

/// <summary>The running platform (window, drawing, input, sound) and its asset store, for game code.</summary>
public static class Platform
{
    static IPlatform? current;
    static AssetStore? assets;

    public static bool IsStarted => current != null;

    public static IPlatform Current => current ?? throw new InvalidOperationException("No platform is running; call GameHost.Start first");

    public static IWindow Window => Current.Window;
    public static IGraphicsDevice Graphics => Current.Graphics;
    public static IInputDevice Input => Current.Input;
    public static IAudioDevice Audio => Current.Audio;

    public static AssetStore Assets => assets ?? throw new InvalidOperationException("No platform is running; call GameHost.Start first");

    /// <summary>
    /// GameHost.Stop passes two nulls as its last step, so Current still works during teardown.
    /// </summary>
    internal static void Set(IPlatform? platform, AssetStore? store)
    {
        current = platform;
        assets = store;
    }
}
