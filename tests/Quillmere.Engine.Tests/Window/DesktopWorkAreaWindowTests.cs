/*
 * Writes a _NET_WORKAREA property on the root window through Xlib and checks that
 * DesktopWorkArea.Read returns the same rectangle, then null once the property is gone. If a work
 * area is already announced, the test only checks that its size is positive and leaves it
 * untouched. The private imports supply the Xlib calls for writing, deleting and synchronising.
 */
using System.Runtime.InteropServices;
using Quillmere.Engine.Raylib;

namespace Quillmere.Engine.Tests.Window;

/// <summary>The work area a desktop announces on the display's root window is read as the desktop wrote it.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed partial class DesktopWorkAreaWindowTests(VirtualDisplay display)
{
    const string X11 = DesktopWorkArea.X11;
    const nint Cardinal = 6;
    const int ReplaceMode = 0;

    [WindowFact]
    public void A_desktop_with_a_panel_at_the_bottom_gives_its_work_area()
    {
        _ = display;
        nint x = DesktopWorkArea.OpenDisplay(null);
        Assert.NotEqual(0, x);
        try
        {
            nint root = DesktopWorkArea.DefaultRootWindow(x);
            nint atom = DesktopWorkArea.InternAtom(x, "_NET_WORKAREA", 0);
            // A desktop that already announces one (a real session) is read, never overwritten.
            if (DesktopWorkArea.Read() is { } announced)
            {
                Assert.True(announced.Width > 0 && announced.Height > 0);
                return;
            }
            // Xlib takes format 32 items as C longs, hence native-sized integers here, and the
            // count passed below is in items, not bytes.
            nint[] area = [0, 0, 800, 552];
            _ = ChangeProperty(x, root, atom, Cardinal, 32, ReplaceMode, area, area.Length);
            // Xlib buffers requests; the sync makes the server handle the change before it is read
            // back.
            _ = Sync(x, 0);
            try
            {
                Assert.Equal(new ScreenRect(0, 0, 800, 552), DesktopWorkArea.Read());
            }
            finally
            {
                // Runs even when the assertion fails, so the made-up area does not stay on the
                // display for later tests.
                _ = DeleteProperty(x, root, atom);
                _ = Sync(x, 0);
            }
            Assert.Null(DesktopWorkArea.Read());
        }
        finally
        {
            _ = DesktopWorkArea.CloseDisplay(x);
        }
    }

    [LibraryImport(X11, EntryPoint = "XChangeProperty")]
    private static partial int ChangeProperty(nint display, nint window, nint property, nint type, int format, int mode,
        [In] nint[] data, int count);

    [LibraryImport(X11, EntryPoint = "XDeleteProperty")]
    private static partial int DeleteProperty(nint display, nint window, nint property);

    [LibraryImport(X11, EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);
}
