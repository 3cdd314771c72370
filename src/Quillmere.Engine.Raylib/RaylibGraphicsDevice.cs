using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Quillmere.Engine.Core.Color;
using RayColor = Raylib_cs.Color;

using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Font = Quillmere.Engine.Backends.Font;

namespace Quillmere.Engine.Raylib;

/// <summary>
/// Draws render lists in the window's pixels (HiDPI included): textured quads and triangles through rlgl, text
/// glyph by glyph from fonts rasterised large and scaled down, and scissor clips. Text rotation is in degrees,
/// clockwise on screen.
/// </summary>
public sealed class RaylibGraphicsDevice : IGraphicsDevice
{
    // Rasterised once this large, fonts stay crisp when drawn at any size up to it.
    const int FontBaseSize = 96;
    const int MaxClipDepth = 16;
    const float BuiltInLineSpacing = 1.2f;

    sealed class LoadedFont(Raylib_cs.Font font, float lineSpacing, Dictionary<int, float> advances, float fallbackAdvance)
    {
        public readonly Raylib_cs.Font Font = font;
        public readonly float LineSpacing = lineSpacing;
        public float Advance(int codepoint) => advances.TryGetValue(codepoint, out float a) ? a : fallbackAdvance;
    }

    readonly RaylibWindow window;
    readonly LastDrawnFrame onScreen = new();
    readonly List<LoadedFont> fonts = [];
    readonly List<Texture2D> textures = [];
    readonly Vector4[] clips = new Vector4[MaxClipDepth];
    int clipDepth;
    uint white;
    LoadedFont? builtIn;

    internal RaylibGraphicsDevice(RaylibWindow window) => this.window = window;

    /// <summary>The next frame is drawn even if it looks like the last (the window was restored or refocused, and
    /// the system may have lost its picture).</summary>
    internal void RedrawNext() => onScreen.Forget();

    /// <summary>Set when a frame that differs from the one before was drawn since the runner last looked.</summary>
    internal bool Presented { get; set; }

    public Texture LoadTexture(string path, bool mipmaps = true) => UploadPicture(DecodePicture(path, mipmaps));

    public DecodedPicture DecodePicture(string path, bool mipmaps = true)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Texture not found: {path}", path);
        var image = LoadImage(path);
        if (!IsImageValid(image))
            throw new InvalidDataException($"Texture {path} could not be decoded as an image");
        // Sprites are mostly drawn smaller than their files: mipmaps keep them smooth. Made here rather than by
        // the GPU, which under a software renderer costs far more (a shader compiled per size).
        if (mipmaps)
            ImageMipmaps(ref image);
        return new DecodedPicture(path, mipmaps, image);
    }

    public Texture UploadPicture(DecodedPicture picture)
    {
        var image = (Image)picture.Pixels;
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (!IsTextureValid(texture))
            throw new InvalidDataException($"Texture {picture.Path} could not be uploaded to the GPU");
        SetTextureFilter(texture, picture.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        textures.Add(texture);
        return new Texture((int)texture.Id, texture.Width, texture.Height, picture.Path);
    }

    public void UnloadTexture(Texture texture)
    {
        int at = textures.FindIndex(t => t.Id == (uint)texture.Id);
        if (at < 0)
            return;
        Raylib_cs.Raylib.UnloadTexture(textures[at]);
        textures.RemoveAt(at);
    }

    /// <summary>Starts rasterising a font the first screen needs on a worker, before the window is open.</summary>
    internal static void RasteriseEarly(string path) => FontRaster.StartEarly(path, FontBaseSize, LatinCodepoints.All);

    public unsafe Font LoadFont(string path)
    {
        var font = FontRaster.Take(path, FontBaseSize, LatinCodepoints.All).Upload();
        if (!IsFontValid(font) || !IsTextureValid(font.Texture))
        {
            UnloadFont(font);
            throw new InvalidDataException($"Font {path} could not be uploaded to the GPU");
        }
        // The atlas has no smaller copies: labels are drawn near the size they are rasterised at.
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts.Add(Measured(font, TrueTypeMetrics.Read(path).LineSpacing));
        return new Font(fonts.Count, path);
    }

    static unsafe LoadedFont Measured(Raylib_cs.Font font, float lineSpacing)
    {
        var advances = new Dictionary<int, float>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
            advances[font.Glyphs[i].Value] = GlyphWidth(font, i);
        float fallback = GlyphWidth(font, GetGlyphIndex(font, '?'));
        return new LoadedFont(font, lineSpacing, advances, fallback);
    }

    // Font 0 is the device's own: what labels draw with when no font file could be read.
    LoadedFont BuiltInFont => builtIn ??= Measured(GetFontDefault(), BuiltInLineSpacing);

    static unsafe float GlyphWidth(Raylib_cs.Font font, int index)
    {
        int advance = font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : font.Recs[index].Width) / (float)font.BaseSize;
    }

    public float GlyphAdvance(Font font, char character, float size) => FontOf(font.Id).Advance(character) * size;

    public float LineHeight(Font font, float size) => FontOf(font.Id).LineSpacing * size;

    LoadedFont FontOf(int id) =>
        id == 0 ? BuiltInFont
        : id >= 1 && id <= fonts.Count ? fonts[id - 1] : throw new ArgumentException($"No font with id {id} was loaded");

    /// <summary>Draws the frame and shows it, unless it would look exactly like the one on screen.</summary>
    public void Submit(RenderList commands, Vector4 clearColor)
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        bool changed = onScreen.Differs(commands, clearColor, width, height);
        if (!changed && !window.HasScreenshotRequest)
            return;
        BeginDrawing();
        ClearBackground(ToRay(clearColor.X, clearColor.Y, clearColor.Z, clearColor.W));
        UsePixelSpace(width, height);
        if (white == 0)
            white = Rlgl.GetTextureIdDefault();

        foreach (ref readonly var command in commands.AsSpan())
        {
            switch (command.Kind)
            {
                case DrawKind.Quad: DrawQuad(in command); break;
                case DrawKind.Triangle: DrawTriangle(in command); break;
                case DrawKind.Text: DrawText(in command); break;
                case DrawKind.BeginClip: PushClip(command.Clip, height); break;
                case DrawKind.EndClip: PopClip(height); break;
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        if (clipDepth > 0)
        {
            clipDepth = 0;
            Rlgl.DisableScissorTest();
        }
        if (window.TakeScreenshotRequest() is { } path)
            Screenshot.Save(path, width, height);
        Core.FrameProfile.Ended(Core.FrameStep.Draw);
        // Shown without EndDrawing: the runner paces frames and polls input itself, once per frame.
        SwapScreenBuffer();
        Core.FrameProfile.Ended(Core.FrameStep.Present);
        onScreen.Keep(commands, clearColor, width, height);
        Presented = changed;
    }

    // Raylib scales drawing for HiDPI screens; the engine already speaks in real pixels, so undo that.
    static void UsePixelSpace(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored sprites turn their corners the other way round: draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    void DrawQuad(in DrawCommand c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(c.TextureId == 0 ? white : (uint)c.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(c.Color);
        // Counter-clockwise on screen, as rlgl expects: top-left, bottom-left, bottom-right, top-right.
        Vertex(c.P0, c.Uv0.X, c.Uv0.Y);
        Vertex(c.P3, c.Uv0.X, c.Uv1.Y);
        Vertex(c.P2, c.Uv1.X, c.Uv1.Y);
        Vertex(c.P1, c.Uv1.X, c.Uv0.Y);
        Rlgl.End();
    }

    void DrawTriangle(in DrawCommand c)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(c.TextureId == 0 ? white : (uint)c.TextureId);
        Rlgl.Begin(DrawMode.Triangles);
        SetColor(c.Color);
        Vertex(c.P0, c.Uv0.X, c.Uv0.Y);
        Vertex(c.P1, c.Uv1.X, c.Uv1.Y);
        Vertex(c.P2, c.Uv2.X, c.Uv2.Y);
        Rlgl.End();
    }

    static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static void SetColor(EngineColor color)
    {
        var c = ToRay(color.R, color.G, color.B, color.A);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    void DrawText(in DrawCommand c)
    {
        if (c.Text is null || c.TextLength <= 0)
            return;
        var font = FontOf(c.FontId);
        var tint = ToRay(c.Color.R, c.Color.G, c.Color.B, c.Color.A);
        float lineHeight = font.LineSpacing * c.FontSize;

        Rlgl.PushMatrix();
        Rlgl.Translatef(c.Position.X, c.Position.Y, 0);
        if (c.Rotation != 0)
            Rlgl.Rotatef(c.Rotation, 0, 0, 1);
        float x = 0, y = 0;
        var text = c.Text.AsSpan(c.TextStart, Math.Min(c.TextLength, c.Text.Length - c.TextStart));
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text[used..];
            int codepoint = rune.Value;
            if (codepoint == '\n')
            {
                x = 0;
                y += lineHeight;
                continue;
            }
            if (codepoint != ' ' && codepoint != '\t')
                DrawTextCodepoint(font.Font, codepoint, new Vector2(x, y), c.FontSize, tint);
            x += font.Advance(codepoint) * c.FontSize;
        }
        Rlgl.PopMatrix();
    }

    // Clips nest: each one is cut to the one around it.
    void PushClip(Vector4 clip, int screenHeight)
    {
        if (clipDepth > 0)
            clip = Intersect(clips[clipDepth - 1], clip);
        if (clipDepth < MaxClipDepth)
            clips[clipDepth] = clip;
        clipDepth++;
        ApplyScissor(clips[Math.Min(clipDepth, MaxClipDepth) - 1], screenHeight);
    }

    void PopClip(int screenHeight)
    {
        if (clipDepth == 0)
            return;
        clipDepth--;
        if (clipDepth == 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            return;
        }
        ApplyScissor(clips[Math.Min(clipDepth, MaxClipDepth) - 1], screenHeight);
    }

    static void ApplyScissor(Vector4 clip, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom.
        int x = (int)MathF.Floor(clip.X), top = (int)MathF.Floor(clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.X + clip.Z) - x), h = Math.Max(0, (int)MathF.Ceiling(clip.Y + clip.W) - top);
        Rlgl.Scissor(x, screenHeight - (top + h), w, h);
    }

    static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        float left = MathF.Max(a.X, b.X), top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Z, b.X + b.Z), bottom = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    static RayColor ToRay(float r, float g, float b, float a) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>Frees every texture and font (the window is closing).</summary>
    internal void Unload()
    {
        foreach (var texture in textures)
            Raylib_cs.Raylib.UnloadTexture(texture);
        foreach (var font in fonts)
            UnloadFont(font.Font);
        textures.Clear();
        fonts.Clear();
    }
}
