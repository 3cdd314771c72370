using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The floor every window figure of the game is set against: the same window library opening a window of the
// same size with the same flags, loading the given pictures with their mipmaps one after another and drawing
// them, as little as a program can do to show the game's first screen. Takes the game's assets folder and a
// list of pictures in it, one a line (home-pictures.txt beside this file: what the home screen loads). Prints
// when its first frame was drawn, then draws the same frames for a few seconds and prints their median time.
const int Width = 1080, Height = 1920;
const double DrawSeconds = 3;

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
InitWindow(Width, Height, "floor");
SetTargetFPS(0);
var pictures = new List<Texture2D>();
if (args.Length != 2)
{
    Console.Error.WriteLine("Quillmere.WindowFloor ASSETS-FOLDER PICTURE-LIST");
    return 2;
}
foreach (string name in File.ReadAllLines(args[1]).Where(line => line.Length > 0))
{
    string path = Path.Combine(args[0], name);
    // As the game loads a picture: decoded, its mipmaps made on the processor, then uploaded.
    var image = LoadImage(path);
    ImageMipmaps(ref image);
    var picture = LoadTextureFromImage(image);
    UnloadImage(image);
    SetTextureFilter(picture, TextureFilter.Trilinear);
    pictures.Add(picture);
}

var times = new List<double>();
var started = Stopwatch.StartNew();
bool first = true;
while (!WindowShouldClose() && started.Elapsed.TotalSeconds < DrawSeconds)
{
    long from = Stopwatch.GetTimestamp();
    BeginDrawing();
    ClearBackground(Color.DarkBlue);
    // Each picture stretched over its own band of the window, so every one of them is sampled every frame.
    for (int i = 0; i < pictures.Count; i++)
    {
        var picture = pictures[i];
        float band = Height / (float)pictures.Count;
        DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height),
            new Rectangle(0, i * band, Width, band), Vector2.Zero, 0, Color.White);
    }
    DrawText("floor", 40, 40, 64, Color.White);
    EndDrawing();
    times.Add(Stopwatch.GetElapsedTime(from).TotalMilliseconds);
    if (first)
    {
        first = false;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after launch"));
    }
}
times.Sort();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"drawn frames: {times.Count}, frame time median {times[times.Count / 2]:F2} ms, {pictures.Count} pictures"));
foreach (var picture in pictures)
    UnloadTexture(picture);
CloseWindow();
return 0;
