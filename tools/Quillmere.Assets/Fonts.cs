/*
 * Installs font files and their licence texts in the fonts subfolder of the asset root. Write
 * first checks that every source it will read is present, then copies the fonts, then writes the
 * two licences. ReadGzip unpacks the Comfortaa licence, and its text also supplies the body of the
 * Noto one, so that file must be read before either licence is written.
 */
using System.IO.Compression;

namespace Quillmere.Assets;

/// <summary>Copies the OFL fonts the game uses from the system font packages, each with its licence beside it.</summary>
public static class Fonts
{
    private const string ComfortaaDoc = "/usr/share/doc/fonts-comfortaa/OFL.txt.gz";

    private static readonly (string Source, string Licence)[] Files =
    [
        ("/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf", "Comfortaa-OFL.txt"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "NotoSans-OFL.txt"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "NotoSans-OFL.txt"),
    ];

    public static void Write(string root)
    {
        // One missing source stops the whole step before anything is created, so existing fonts
        // and licences stay a matching set.
        if (!File.Exists(ComfortaaDoc) || Files.Any(f => !File.Exists(f.Source)))
        {
            Console.WriteLine("fonts-comfortaa or fonts-noto-core not installed: fonts left as they are.");
            return;
        }
        string dir = Path.Combine(root, "fonts");
        Directory.CreateDirectory(dir);
        foreach (var (source, _) in Files) File.Copy(source, Path.Combine(dir, Path.GetFileName(source)), overwrite: true);
        string comfortaa = ReadGzip(ComfortaaDoc).Replace("\r\n", "\n");
        File.WriteAllText(Path.Combine(dir, "Comfortaa-OFL.txt"), comfortaa);
        // Noto ships its licence inside the Debian copyright file; the licence body is the same OFL 1.1 text.
        string body = comfortaa[comfortaa.IndexOf("-----", StringComparison.Ordinal)..];
        // The body starts at the first run of five hyphens, so whatever precedes it in the
        // Comfortaa text is dropped; without such a run the slice throws.
        File.WriteAllText(Path.Combine(dir, "NotoSans-OFL.txt"),
            "Copyright 2010, 2012-2020 Google Inc.; 2015-2020 Google LLC. (Noto Sans, from the fonts-noto-core package)\n" +
            "This Font Software is licensed under the SIL Open Font License, Version 1.1.\n" +
            "This license is copied below, and is also available with a FAQ at:\nhttps://openfontlicense.org\n\n\n" + body);
    }

    private static string ReadGzip(string path)
    {
        using var gz = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var reader = new StreamReader(gz);
        return reader.ReadToEnd();
    }
}
