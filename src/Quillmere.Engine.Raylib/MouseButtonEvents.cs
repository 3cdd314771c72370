using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Quillmere.Engine.Core;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Counts every press and release of the left mouse button. Raylib keeps only the buttons' state at each poll,
/// so a press and release that arrive between two polls (a touchpad tap) leave no trace there. On Linux the
/// window library inside raylib is reached through the library's own symbol table and its button callback is
/// wrapped: ours counts, then raylib's runs as before. Elsewhere, or when the symbol is missing, nothing is
/// wrapped and the state alone is read.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    const string SetCallbackSymbol = "glfwSetMouseButtonCallback";
    const string KnownExport = "InitWindow";
    const int LeftButton = 0, Release = 0, Press = 1;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    static int presses, releases;

    public static bool Installed { get; private set; }

    /// <summary>Wraps the button callback of raylib's window (call once, after the window opened).</summary>
    public static void Install()
    {
        if (Installed || !OperatingSystem.IsLinux())
            return;
        try
        {
            nint setCallback = FindLocalSymbol(SetCallbackSymbol);
            nint window = (nint)Raylib_cs.Raylib.GetWindowHandle();
            if (setCallback == 0 || window == 0)
            {
                Log.Info("Mouse clicks are read from the button state only (no callback to wrap)");
                return;
            }
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
            previous = set(window, &OnButton);
            Installed = true;
        }
        catch (Exception e)
        {
            Log.Warning($"Mouse clicks are read from the button state only: {e.Message}");
        }
    }

    /// <summary>The presses and releases counted since the last call.</summary>
    public static (int Presses, int Releases) Take()
    {
        var counts = (presses, releases);
        presses = releases = 0;
        return counts;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            if (action == Press)
                presses++;
            else if (action == Release)
                releases++;
        }
        if (previous != null)
            previous(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName, FileBase, SymbolName, SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    static extern int DlAddr(nint address, out DlInfo info);

    // The loaded image's base plus the symbol's value in the file's full symbol table; checked against a
    // symbol that is exported, so a file that is not the loaded image is never trusted.
    static nint FindLocalSymbol(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, KnownExport, out var known)
            || DlAddr(known, out var info) == 0 || info.FileName == 0)
            return 0;
        string? path = Marshal.PtrToStringUTF8(info.FileName);
        if (path == null || !File.Exists(path))
            return 0;
        var symbols = ReadSymbols(File.ReadAllBytes(path), KnownExport, name);
        if (symbols[0] == 0 || symbols[1] == 0 || info.FileBase + (nint)symbols[0] != known)
            return 0;
        return info.FileBase + (nint)symbols[1];
    }

    /// <summary>The values of the named symbols in a 64-bit little-endian ELF file's symbol table (0 when absent).</summary>
    internal static ulong[] ReadSymbols(ReadOnlySpan<byte> elf, params string[] names)
    {
        var found = new ulong[names.Length];
        var wanted = Array.ConvertAll(names, Encoding.ASCII.GetBytes);
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var section = elf.Slice((int)(sectionTable + (long)i * entrySize), entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != 2) // the full symbol table
                continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            long symbolSize = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            var strings = elf.Slice((int)(sectionTable + (long)link * entrySize), entrySize);
            long stringsOffset = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (long at = offset; at + symbolSize <= offset + size; at += symbolSize)
            {
                var symbol = elf.Slice((int)at, (int)symbolSize);
                int nameAt = (int)(stringsOffset + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                var symbolName = elf[nameAt..];
                int end = symbolName.IndexOf((byte)0);
                if (end <= 0)
                    continue;
                for (int n = 0; n < names.Length; n++)
                    if (found[n] == 0 && symbolName[..end].SequenceEqual(wanted[n]))
                        found[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }
}
