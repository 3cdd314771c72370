using System.Runtime.InteropServices;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Raylib keeps the OpenGL entry points it found for its first window. Closing that window lets the system
/// unload the GL libraries, and a second window in the same process (the window tests open several) would
/// call into freed code. Holding the libraries loaded for the life of the process keeps those entry points good.
/// </summary>
static class GlLibraries
{
    static readonly string[] linuxNames =
        ["libGL.so.1", "libGLX.so.0", "libGLdispatch.so.0", "libGLX_mesa.so.0", "libglapi.so.0"];

    static bool held;

    public static void Hold()
    {
        if (held || !OperatingSystem.IsLinux())
            return;
        held = true;
        // A name this system lacks is simply not held: the window then opens as it would anyway.
        foreach (var name in linuxNames)
            NativeLibrary.TryLoad(name, out _);
    }
}
