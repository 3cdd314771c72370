using System.Runtime.InteropServices;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Pictures pass through the C heap twice (decoded on workers, then the software renderer's copy), and each is a
/// large block. The C library's default raises the size it hands to the system as a separate mapping after the
/// first such block is freed, so later pictures land in the heap and a picture let go stays resident there. A fixed
/// size (the library's own starting one) keeps every picture its own mapping, returned when the picture goes.
/// </summary>
static partial class PictureMemory
{
    const int MmapThresholdOption = -3;
    const int MmapThresholdBytes = 128 * 1024;

    public static void ReturnFreedPictures()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (SetOption(MmapThresholdOption, MmapThresholdBytes) == 0)
                Core.Log.Warning("The C heap refused a fixed mapping size; pictures let go may stay resident");
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the option (not glibc): its own policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
