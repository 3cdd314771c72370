using System.Runtime.InteropServices;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// The desktop's work area (its monitors less the panels and docks), as an X desktop announces it on its root
/// window. The window library reports monitors only, so this is asked of the display directly; a desktop that
/// announces none (no window manager, another windowing system) gives null and the panels are estimated.
/// </summary>
static partial class DesktopWorkArea
{
    internal const string X11 = "libX11.so.6";
    const nint AnyPropertyType = 0;
    const int Success = 0;

    public static ScreenRect? Read()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            // The display the window library opened on: DISPLAY as the C library sees it.
            nint display = OpenDisplay(null);
            if (display == 0)
                return null;
            try
            {
                return Read(display);
            }
            finally
            {
                _ = CloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Core.Log.Info($"The desktop's work area could not be asked ({e.Message}); the panels are estimated");
            return null;
        }
    }

    static unsafe ScreenRect? Read(nint display)
    {
        nint atom = InternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom == 0)
            return null;
        // The first desktop's rectangle: four values, each a C long however the property stores it.
        int status = GetWindowProperty(display, DefaultRootWindow(display), atom, 0, 4, 0, AnyPropertyType,
            out _, out int format, out nuint count, out _, out nint data);
        if (data == 0)
            return null;
        try
        {
            if (status != Success || format != 32 || count < 4)
                return null;
            var values = new ReadOnlySpan<nint>((void*)data, 4);
            var area = new ScreenRect((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            return area.Width > 0 && area.Height > 0 ? area : null;
        }
        finally
        {
            _ = Free(data);
        }
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nint OpenDisplay(string? name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    internal static partial int CloseDisplay(nint display);

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    internal static partial nint DefaultRootWindow(nint display);

    [LibraryImport(X11, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        int delete, nint requestedType, out nint actualType, out int actualFormat, out nuint count, out nuint bytesAfter,
        out nint data);

    [LibraryImport(X11, EntryPoint = "XFree")]
    private static partial int Free(nint data);
}
