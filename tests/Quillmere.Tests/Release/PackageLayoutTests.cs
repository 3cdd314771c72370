/*
 * Builds release archives from a four-file sample game in a temporary folder and reads them back
 * with the platform's tar, gzip and zip classes. The Linux and macOS tests check names, Unix modes
 * and the property list, while the two icon tests parse the repository's own icon files by their
 * byte layout. ReadTar, PlistValues and PngSide turn an archive, a property list and an image into
 * values the tests can compare. Desktop files must be added to the game folder before it is
 * packed.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Quillmere.Engine.Tests.Support;
using Quillmere.Engine.Tests.Window;
using Quillmere.Release;

namespace Quillmere.Tests.Release;

/// <summary>
/// What a player unpacks: the archives' folders and run permissions, the macOS bundle's layout, and the
/// icon files the asset tool draws for the desktops. Built here from a small stand-in for the published game.
/// </summary>
public sealed class PackageLayoutTests : IDisposable
{
    /// <summary>
    /// A fixed version and date keep the archive names, and anything taken from the date, the same
    /// on each run.
    /// </summary>
    static readonly ReleaseInfo Info = new("1.2.3", new DateTimeOffset(2026, 12, 31, 0, 0, 0, TimeSpan.Zero));
    static readonly PackagingFolder Packaging = new(Path.Combine(RepositoryRoot.Path, "packaging"));
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string StandInGame()
    {
        string game = Path.Combine(folder.Path, "game");
        // The set has a program, a library and nested assets, so run permissions and folder
        // handling are both exercised. Each file holds its own relative path as text.
        foreach (string file in new[] { "Quillmere", "libraylib.so", "assets/settings.json", "assets/sprites/icon.png" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(game, file))!);
            File.WriteAllText(Path.Combine(game, file), file);
        }
        return game;
    }

    [Fact]
    public void The_linux_archive_holds_the_game_and_its_desktop_files_under_one_folder_and_only_the_programs_run()
    {
        string game = StandInGame();
        LinuxPackage.AddDesktopFiles(game, Packaging);
        var target = new ReleaseTarget(DesktopSystem.Linux, "x64");

        string archive = LinuxPackage.Pack(game, target, Info, folder.Path);

        var files = ReadTar(archive);
        const string top = "quillmere-1.2.3-linux-x64/";
        Assert.Equal("quillmere-1.2.3-linux-x64.tar.gz", Path.GetFileName(archive));
        // One top folder means that unpacking adds a single folder wherever the player does it.
        Assert.All(files.Keys, name => Assert.StartsWith(top, name, StringComparison.Ordinal));
        Assert.Equal(PackageFiles.Runnable, files[top + "Quillmere"]);
        Assert.Equal(PackageFiles.Runnable, files[top + "install.sh"]);
        Assert.Equal(PackageFiles.Plain, files[top + "libraylib.so"]);
        Assert.Contains(top + "share/applications/org.quillmere.Quillmere.desktop", files.Keys);
        Assert.Contains(top + "share/metainfo/org.quillmere.Quillmere.metainfo.xml", files.Keys);
        Assert.Contains(top + "share/icons/hicolor/scalable/apps/org.quillmere.Quillmere.svg", files.Keys);
        // The list itself is checked first, because the loop below would pass on an empty one.
        Assert.Equal([16, 24, 32, 48, 64, 128, 256, 512], Packaging.IconSides());
        Assert.All(Packaging.IconSides(), side =>
            Assert.Contains($"{top}share/icons/hicolor/{side}x{side}/apps/org.quillmere.Quillmere.png", files.Keys));
    }

    [Fact]
    public void Packing_the_same_folder_twice_makes_the_same_bytes()
    {
        string game = StandInGame();
        var target = new ReleaseTarget(DesktopSystem.Linux, "x64");
        // Both archives get the same name, made from the version and target, so each pack needs
        // its own folder.
        string first = Path.Combine(folder.Path, "first"), second = Path.Combine(folder.Path, "second");
        Directory.CreateDirectory(first);
        Directory.CreateDirectory(second);

        Assert.Equal(File.ReadAllBytes(LinuxPackage.Pack(game, target, Info, first)), File.ReadAllBytes(LinuxPackage.Pack(game, target, Info, second)));
    }

    [Fact]
    public void The_macos_bundle_runs_its_executable_and_names_it_version_and_icon_in_its_info_plist()
    {
        string bundle = MacBundle.Lay(StandInGame(), Packaging, Info, Path.Combine(folder.Path, "work"));
        string archive = MacBundle.Pack(bundle, new ReleaseTarget(DesktopSystem.MacOS, "arm64"), Info, folder.Path);

        using var zip = ZipFile.OpenRead(archive);
        var entries = zip.Entries.ToDictionary(e => e.FullName);
        Assert.Equal("quillmere-1.2.3-macos-arm64.zip", Path.GetFileName(archive));
        // Zip keeps the Unix mode in the top 16 bits of the attributes, and 0x8000 marks a regular
        // file; rwxr-xr-x, for instance, gives 0x81ED. That flag lands on the sign bit, so the
        // unsigned shift >>> is needed to avoid a negative result.
        Assert.Equal(0x8000 | (int)PackageFiles.Runnable, entries["Quillmere.app/Contents/MacOS/Quillmere"].ExternalAttributes >>> 16);
        Assert.Equal(0x8000 | (int)PackageFiles.Plain, entries["Quillmere.app/Contents/MacOS/assets/settings.json"].ExternalAttributes >>> 16);
        Assert.Contains("Quillmere.app/Contents/Resources/quillmere.icns", entries.Keys);

        using var plistStream = entries["Quillmere.app/Contents/Info.plist"].Open();
        var values = PlistValues(XDocument.Load(plistStream));
        Assert.Equal("1.2.3", values["CFBundleShortVersionString"]);
        Assert.Equal("org.quillmere.Quillmere", values["CFBundleIdentifier"]);
        // The names in the plist must point at real entries, or macOS could not find the program
        // or the icon.
        Assert.Contains("Quillmere.app/Contents/MacOS/" + values["CFBundleExecutable"], entries.Keys);
        Assert.Contains("Quillmere.app/Contents/Resources/" + values["CFBundleIconFile"], entries.Keys);
    }

    [Fact]
    public void The_windows_icon_holds_every_size_up_to_256_as_a_png_of_that_size()
    {
        byte[] ico = File.ReadAllBytes(Path.Combine(Packaging.Root, "icons", "quillmere.ico"));

        // The count is at byte 4 of a 6-byte header, and 16-byte entries follow, so entry 1 starts
        // at byte 22.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // A byte cannot hold 256, so 0 stands for it.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(side, PngSide(ico.AsSpan(offset, length)));
            sides.Add(side);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sides);
    }

    [Fact]
    public void The_macos_icon_set_is_one_block_a_size_each_a_png_of_its_size()
    {
        byte[] icns = File.ReadAllBytes(Packaging.MacIcon);

        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // A block's length counts its own 8-byte header: one of length 108 at byte 8 has its image
        // in bytes 16 to 115, and the next starts at 116.
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512 }[type],
                PngSide(icns.AsSpan(at + 8, length - 8)));
            types.Add(type);
            at += length;
        }
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
    }

    static int PngSide(ReadOnlySpan<byte> png)
    {
        // After the 8-byte signature come the first chunk's length and type, 8 bytes more, so the
        // width is at 16 and the height at 20.
        Assert.True(png[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        int width = BinaryPrimitives.ReadInt32BigEndian(png[16..]), height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        Assert.Equal(width, height);
        return width;
    }

    static Dictionary<string, UnixFileMode> ReadTar(string archive)
    {
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        var modes = new Dictionary<string, UnixFileMode>();
        while (tar.GetNextEntry() is { } entry)
        {
            // Folder entries are left out, so the result maps file names to their modes.
            if (entry.EntryType == TarEntryType.RegularFile)
                modes[entry.Name] = entry.Mode;
        }
        return modes;
    }

    static Dictionary<string, string> PlistValues(XDocument plist)
    {
        var items = plist.Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        // Keys and values alternate as siblings in the dict, so items are read in pairs; a last
        // item without a partner is dropped.
        for (int i = 0; i + 1 < items.Count; i += 2)
            values[items[i].Value] = items[i + 1].Value;
        return values;
    }
}
