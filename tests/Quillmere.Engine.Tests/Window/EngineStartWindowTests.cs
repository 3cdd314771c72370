/*
 * Runs the real window for six frames and then checks the picture it saved. The start callback
 * records what loading absent and damaged files throws, then adds a StartScene to the engine loop.
 * On each frame the scene rebuilds its render list and submits it; it saves the screenshot on the
 * third and asks to close on the sixth. The test then compares pixels with the rectangles and
 * measurements the scene kept in its properties, so those assertions must come after the runner
 * has finished.
 */
using System.Numerics;
using Quillmere.Assets.Imaging;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tests.Support;
using EngineColor = Quillmere.Engine.Core.Color;

namespace Quillmere.Engine.Tests.Window;

/// <summary>Opens the real raylib window, draws sprites, shapes, clipped quads and text, and keeps a screenshot.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class EngineStartWindowTests : IDisposable
{
    /// <summary>
    /// Used both as the clear colour and as the colour expected where the clip hides the fill, so
    /// the two cannot drift apart.
    /// </summary>
    static readonly EngineColor Background = new(0.11f, 0.13f, 0.22f);
    static readonly EngineColor Marker = new(1f, 0f, 0f);
    static readonly EngineColor ClipFill = new(1f, 0.85f, 0.1f);

    readonly string temp = Directory.CreateTempSubdirectory("quillmere-window-").FullName;
    readonly string screenshot = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots", "engine-start.png");

    /// <summary>
    /// Points the platform paths at this test's own temporary folder before the window starts. The
    /// override is static, so Dispose has to put it back for the tests that follow.
    /// </summary>
    public EngineStartWindowTests(VirtualDisplay display)
    {
        _ = display;
        PlatformPaths.RootOverride = temp;
    }

    public void Dispose()
    {
        PlatformPaths.RootOverride = TestRunRoot.Path;
        Directory.Delete(temp, recursive: true);
    }

    [WindowFact]
    public async Task Window_draws_sprites_and_text_and_saves_a_screenshot()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);
        // Removes the picture of an earlier run, so that finding the file later proves this run
        // wrote it.
        File.Delete(screenshot);
        string ball = Path.Combine(temp, "ball.png");
        Png.Write(ball, 128, 128, Picture(128, 128, BallPixel));
        string notAPicture = Path.Combine(temp, "broken.png");
        File.WriteAllText(notAPicture, "not a picture");
        string font = FindFont();

        StartScene? scene = null;
        Exception? missingTexture = null, brokenTexture = null, missingFont = null, halvedFont = null, noisyFont = null;
        float builtInAdvance = 0, builtInLine = 0;
        string halved = Path.Combine(temp, "halved.ttf");
        byte[] fontBytes = File.ReadAllBytes(font);
        // The first half of a real font: it starts like a valid file but ends too early.
        File.WriteAllBytes(halved, fontBytes[..(fontBytes.Length / 2)]);
        string noisy = Path.Combine(temp, "noisy.ttf");
        // Overwrites the same array, so the halved copy has to be written first. The fixed seed
        // gives the same noise on every run.
        new Random(3).NextBytes(fontBytes);
        File.WriteAllBytes(noisy, fontBytes);
        var settings = new WindowSettings { Title = "Engine test", RememberPlacement = false, IconPath = ball };
        var runner = new RaylibRunner(settings);
        // Loading needs the platform, which exists only once the runner has started, so the loads
        // happen in this callback. Failures are recorded rather than thrown, which lets the window
        // run on to its normal close. The time limit turns a window that never closes into a
        // failed test.
        await runner.Start(platform =>
        {
            missingTexture = Record.Exception(() => platform.Graphics.LoadTexture(Path.Combine(temp, "absent.png")));
            brokenTexture = Record.Exception(() => platform.Graphics.LoadTexture(notAPicture));
            missingFont = Record.Exception(() => platform.Graphics.LoadFont(Path.Combine(temp, "absent.ttf")));
            // A damaged font is refused before the rasteriser reads it (it used to end the process), and the
            // device's own font, id 0, measures the labels when no font file could be read.
            halvedFont = Record.Exception(() => platform.Graphics.LoadFont(halved));
            noisyFont = Record.Exception(() => platform.Graphics.LoadFont(noisy));
            builtInAdvance = platform.Graphics.GlyphAdvance(new Font(0, ""), 'W', 40);
            builtInLine = platform.Graphics.LineHeight(new Font(0, ""), 40);
            scene = new StartScene(platform, platform.Graphics.LoadTexture(ball), platform.Graphics.LoadFont(font), screenshot);
            EngineLoop.AddStage(scene);
        }).WaitAsync(TimeSpan.FromMinutes(2));

        // An absent file and an unreadable one must give different exception types, and each
        // message must name the file.
        Assert.Contains("absent.png", Assert.IsType<FileNotFoundException>(missingTexture).Message);
        Assert.Contains("broken.png", Assert.IsType<InvalidDataException>(brokenTexture).Message);
        Assert.Contains("absent.ttf", Assert.IsType<FileNotFoundException>(missingFont).Message);
        Assert.Contains("halved.ttf", Assert.IsType<InvalidDataException>(halvedFont).Message);
        Assert.Contains("noisy.ttf", Assert.IsType<InvalidDataException>(noisyFont).Message);
        Assert.InRange(builtInAdvance, 1f, 80f);
        Assert.InRange(builtInLine, 40f, 80f);
        Assert.NotNull(scene);
        // A character the font lacks is expected to take the width of the question mark.
        Assert.Equal(scene.FallbackAdvance, scene.QuestionMarkAdvance);

        Assert.True(File.Exists(screenshot), $"no screenshot at {screenshot}");
        var (width, height, rgba) = Png.Read(screenshot);
        Assert.Equal((scene.Width, scene.Height), (width, height));
        // The first window the monitor gives: portrait on a tall one, its whole work area on a short one.
        var expected = WindowPlacement.Default(scene.Monitor, settings, DesktopWorkArea.Read());
        // The expected size is worked out from the monitor the scene saw, so the test holds on
        // displays of different sizes.
        Assert.Equal((expected.Width, expected.Height), (width, height));

        Assert.True(Near(Pixel(rgba, width, 50, 50), Marker), "the red marker quad is missing at (20,20)-(80,80)");
        // The clip starts at x 20 and is 100 by 40, so this samples its middle: x 70, 120 pixels
        // above the window's foot.
        var inside = scene.ClipRect;
        Assert.True(Near(Pixel(rgba, width, (int)(inside.X + inside.Z / 2), (int)(inside.Y + inside.W / 2)), ClipFill),
            "the clipped quad does not show inside its clip");
        // Samples x 160 at the same height. The fill spans the window's whole width there, so only
        // the clip can leave the background showing.
        Assert.True(Near(Pixel(rgba, width, (int)(inside.X + inside.Z + 40), (int)(inside.Y + inside.W / 2)), Background),
            "the clipped quad shows outside its clip");
        Assert.True(CountBright(rgba, width, scene.TitleArea) > 200, "no title text was drawn");
        Assert.True(DistinctColours(rgba) > 50, "the screenshot is nearly a single colour");
    }

    /// <summary>The engine-start picture: a row of tinted sprites, a turned sprite, a radial fill, a clip and text.</summary>
    sealed class StartScene(RaylibPlatform platform, Texture ball, Backends.Font font, string screenshot) : IFrameStage
    {
        /// <summary>
        /// Kept between frames and cleared at the start of each build.
        /// </summary>
        readonly RenderList list = new();
        int frame;

        public FramePhase Phase => FramePhase.Render;
        public int Width { get; private set; }
        public int Height { get; private set; }
        public ScreenRect Monitor { get; private set; }
        public Vector4 ClipRect { get; private set; }
        public Vector4 TitleArea { get; private set; }
        // Measured while the window is open: its fonts go with it.
        public float FallbackAdvance { get; private set; }
        public float QuestionMarkAdvance { get; private set; }

        public void Run()
        {
            frame++;
            // Read anew each frame, because the layout and the expected screenshot size both
            // follow the window's real size.
            Width = platform.Window.Width;
            Height = platform.Window.Height;
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            Monitor = new ScreenRect(0, 0, Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
            FallbackAdvance = platform.Graphics.GlyphAdvance(font, '\u4E2D', 20);
            QuestionMarkAdvance = platform.Graphics.GlyphAdvance(font, '?', 20);
            Build();
            // Must come before the screenshot below, which is to show this frame's commands.
            platform.Graphics.Submit(list, new Vector4(Background.R, Background.G, Background.B, 1));
            // The counter goes up before drawing, so this is the third frame drawn. The window
            // stays open for three more before it is asked to close.
            if (frame == 3)
                platform.Window.SaveScreenshot(screenshot);
            if (frame == 6)
                platform.Window.RequestClose();
        }

        /// <summary>
        /// Positions and sizes are mostly fractions of the window, so the picture fits both
        /// portrait and landscape. The marker and the clip use fixed pixels because the test
        /// samples them at known points.
        /// </summary>
        void Build()
        {
            list.Clear();
            float w = Width, h = Height;
            Rect(20, 20, 60, 60, 0, Marker);

            const string title = "Quillmere";
            float titleSize = w * 0.14f;
            float titleWidth = Measure(title, titleSize);
            var titleAt = new Vector2((w - titleWidth) / 2, h * 0.1f);
            Text(title, titleAt, titleSize, 0, EngineColor.White);
            // Kept as x, y, width and height, so the test counts bright pixels only where the
            // title was drawn.
            TitleArea = new Vector4(titleAt, titleWidth, platform.Graphics.LineHeight(font, titleSize));
            Text("Ça marche — déjà “vu” • 5 €…", new Vector2(w * 0.08f, h * 0.1f + titleSize * 1.4f), w * 0.055f, 0,
                new EngineColor(0.8f, 0.9f, 1f));

            EngineColor[] tints = [new(0.95f, 0.3f, 0.3f), new(1f, 0.75f, 0.2f), new(0.35f, 0.8f, 0.4f), new(0.3f, 0.6f, 1f), new(0.75f, 0.45f, 0.95f)];
            // Five sprites at a pitch of 1.1 sizes start at 0.08 of the width and end at about
            // 0.91 of it, inside the window.
            float size = w / 6.5f;
            for (int i = 0; i < tints.Length; i++)
                Rect(w * 0.08f + i * size * 1.1f, h * 0.36f, size, size, ball.Id, tints[i]);

            Turned(new Vector2(w * 0.3f, h * 0.55f), size * 1.3f, 30, ball.Id, new EngineColor(0.3f, 0.9f, 0.9f));
            RadialFill(new Vector2(w * 0.7f, h * 0.55f), size * 0.7f, 0.75f, new EngineColor(0.4f, 0.85f, 0.5f));
            Text("turned text", new Vector2(w * 0.1f, h * 0.72f), w * 0.06f, -12, new EngineColor(1f, 0.8f, 0.6f));

            ClipRect = new Vector4(20, h - 140, 100, 40);
            // Add hands back a reference to the new entry, so setting its fields changes the list
            // itself. Commands added between BeginClip and EndClip are the ones clipped.
            ref var clip = ref list.Add();
            clip.Kind = DrawKind.BeginClip;
            clip.Clip = ClipRect;
            Rect(0, h - 200, w, 140, 0, ClipFill);
            list.Add().Kind = DrawKind.EndClip;
        }

        /// <summary>
        /// Adds up single advances, which is enough to centre one line of text; a line break would
        /// not be treated specially.
        /// </summary>
        float Measure(string text, float size)
        {
            float width = 0;
            foreach (char c in text)
                width += platform.Graphics.GlyphAdvance(font, c, size);
            return width;
        }

        void Rect(float x, float y, float width, float height, int texture, EngineColor color) =>
            Quad(new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height), texture, color);

        /// <summary>
        /// The corners are turned about the sprite's own centre, so it stays in place. With y
        /// running down the window, a positive angle turns clockwise.
        /// </summary>
        void Turned(Vector2 centre, float size, float degrees, int texture, EngineColor color)
        {
            var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);
            float half = size / 2;
            Quad(Vector2.Transform(centre + new Vector2(-half, -half), turn), Vector2.Transform(centre + new Vector2(half, -half), turn),
                Vector2.Transform(centre + new Vector2(half, half), turn), Vector2.Transform(centre + new Vector2(-half, half), turn), texture, color);
        }

        /// <summary>
        /// Corners go clockwise from the top left, and the texture coordinates from zero to one
        /// spread the whole texture over them.
        /// </summary>
        void Quad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, int texture, EngineColor color)
        {
            ref var q = ref list.Add();
            q.Kind = DrawKind.Quad;
            q.TextureId = texture;
            (q.P0, q.P1, q.P2, q.P3) = (topLeft, topRight, bottomRight, bottomLeft);
            (q.Uv0, q.Uv1) = (Vector2.Zero, Vector2.One);
            q.Color = color;
        }

        /// <summary>
        /// Approximates a pie with slices of 15 degrees. An amount of 0.75 gives 18 of the 24
        /// slices; an amount that falls between slices is rounded up, so 0.7 gives 17.
        /// </summary>
        void RadialFill(Vector2 centre, float radius, float amount, EngineColor color)
        {
            const int steps = 24;
            for (int i = 0; i < steps * amount; i++)
            {
                // Taking off a quarter turn starts the pie at the top, and as y runs down it grows
                // clockwise. The first slice runs from -90 to -75 degrees.
                float a0 = i * MathF.Tau / steps - MathF.PI / 2, a1 = (i + 1) * MathF.Tau / steps - MathF.PI / 2;
                ref var t = ref list.Add();
                t.Kind = DrawKind.Triangle;
                t.P0 = centre;
                t.P1 = centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                t.P2 = centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                t.Color = color;
            }
        }

        void Text(string text, Vector2 at, float size, float rotation, EngineColor color)
        {
            ref var t = ref list.Add();
            t.Kind = DrawKind.Text;
            t.FontId = font.Id;
            t.Text = text;
            t.TextLength = text.Length;
            t.FontSize = size;
            t.Position = at;
            t.Rotation = rotation;
            t.Color = color;
        }
    }

    // A white disc, lighter towards its upper left, transparent outside: a glossy piece once tinted.
    // RGBA bytes row by row from a colour (0xRRGGBBAA) for each pixel.
    static byte[] Picture(int width, int height, Func<int, int, uint> rgbaAt)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The shifts below bring each channel down to the lowest byte, and the cast drops
                // the rest: 0xFF000080 becomes 255, 0, 0, 128.
                uint c = rgbaAt(x, y);
                int at = (y * width + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = ((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);
            }
        }
        return rgba;
    }

    static uint BallPixel(int x, int y)
    {
        // 63.5 is the middle of pixels 0 to 127. Dividing by 60 makes the disc's edge fall at
        // distance 1, leaving a clear margin of about three pixels.
        float dx = (x - 63.5f) / 60f, dy = (y - 63.5f) / 60f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > 1)
            return 0;
        // Brightest at (-0.35, -0.35), where the shade is 1 and the byte 255. It falls with
        // distance from there: about 0.88 at the disc's centre and 0.63 at its lower right edge.
        float shade = 0.65f + 0.35f * (1 - MathF.Sqrt((dx + 0.35f) * (dx + 0.35f) + (dy + 0.35f) * (dy + 0.35f)) / 1.4f);
        byte v = (byte)Math.Clamp(shade * 255, 0, 255);
        // (1 - d) * 60 is the distance to the edge in pixels, so only the outermost pixel is
        // partly transparent: half a pixel inside gives 127, one pixel or more gives 255.
        byte alpha = (byte)Math.Clamp((1 - d) * 60 * 255, 0, 255);
        return (uint)(v << 24 | v << 16 | v << 8 | alpha);
    }

    /// <summary>
    /// Fonts in the repository come before the system ones, and the first path that exists wins.
    /// With none, it throws rather than letting the test go on without text.
    /// </summary>
    static string FindFont()
    {
        var candidates = new List<string>();
        string assets = Path.Combine(RepositoryRoot.Path, "src", "Quillmere", "assets", "fonts");
        if (Directory.Exists(assets))
            candidates.AddRange(Directory.GetFiles(assets, "*.ttf"));
        candidates.Add("/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf");
        candidates.Add("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");
        return candidates.FirstOrDefault(File.Exists)
               ?? throw new InvalidOperationException("No TrueType font for the window test (none in assets/fonts, no Comfortaa or DejaVu)");
    }

    /// <summary>
    /// Four bytes a pixel, rows from the top. Alpha is left out, since the comparison uses colour
    /// alone.
    /// </summary>
    static EngineColor Pixel(byte[] rgba, int width, int x, int y)
    {
        int i = (y * width + x) * 4;
        return new EngineColor(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f);
    }

    /// <summary>
    /// Allows a difference of up to 12 of 255 levels in each channel, which absorbs rounding
    /// between float colours and stored bytes.
    /// </summary>
    static bool Near(EngineColor a, EngineColor b) =>
        MathF.Abs(a.R - b.R) < 0.05f && MathF.Abs(a.G - b.G) < 0.05f && MathF.Abs(a.B - b.B) < 0.05f;

    /// <summary>
    /// The area is x, y, width and height, with its fractions cut off for the loop bounds. A pixel
    /// counts only if all three channels exceed 200, which the dark background does not reach.
    /// </summary>
    static int CountBright(byte[] rgba, int width, Vector4 area)
    {
        int count = 0;
        for (int y = (int)area.Y; y < (int)(area.Y + area.W); y++)
            for (int x = (int)area.X; x < (int)(area.X + area.Z); x++)
            {
                int i = (y * width + x) * 4;
                if (rgba[i] > 200 && rgba[i + 1] > 200 && rgba[i + 2] > 200)
                    count++;
            }
        return count;
    }

    /// <summary>
    /// Packs red, green and blue into one integer per pixel, so the set's size is the number of
    /// different colours, whatever their alpha.
    /// </summary>
    static int DistinctColours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
            seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }
}
