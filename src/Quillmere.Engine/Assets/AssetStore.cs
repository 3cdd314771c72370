using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Assets;

/// <summary>
/// Loads pictures, sprites, fonts and sounds from the game's assets folder through the platform's devices,
/// once each. A missing or unreadable file fails with an error naming it.
/// </summary>
public sealed class AssetStore(IPlatform platform, string root)
{
    readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteAtlas> atlases = new(StringComparer.Ordinal);
    readonly Dictionary<string, Font> fonts = new(StringComparer.Ordinal);
    readonly Dictionary<string, SoundData> sounds = new(StringComparer.Ordinal);

    /// <summary>The folder relative paths are resolved against.</summary>
    public string Root { get; set; } = root;

    /// <summary>The font labels use when none is given; the device's built-in font until the game sets one.</summary>
    public Font DefaultFont { get; set; } = new(0, "");

    /// <summary>An absolute path for a path relative to <see cref="Root"/>; absolute paths pass through.</summary>
    public string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.GetFullPath(Path.Combine(Root, path));

    /// <summary>Whether a picture (by its path under <see cref="Root"/>) gets smaller copies for drawing below its
    /// size; every picture does unless the game says otherwise.</summary>
    public Func<string, bool> Mipmapped { get; set; } = _ => true;

    // Sliced pictures are stretched band by band, and a band squeezed thin along one side would be drawn from a
    // smaller copy blurred along the other too: a pill button's edge bleeds out past its ends as a line.
    readonly HashSet<string> sliced = new(StringComparer.Ordinal);

    bool WantsMipmaps(string path) => Mipmapped(path) && !sliced.Contains(path);

    /// <summary>
    /// A picture by path, its size read from its header at once and the picture itself loaded when it is first
    /// drawn, so the hidden parts of a screen (the store's other tabs) cost nothing until shown.
    /// </summary>
    public Texture Texture(string path) => Load(textures, path, full =>
    {
        var (width, height) = PngFile.Size(full);
        var texture = new Texture(0, width, height, full);
        texture.Release(LoadAgain(path));
        return texture;
    });

    // Pictures first drawn (or drawn again after being let go) in this frame, with their paths; a picture's stand-in
    // id is its place here, counted from -1 down.
    readonly List<(Texture texture, string path)> due = [];

    // How many bytes of decoded pictures wait at once to be handed to the device: a screen's many icons are decoded
    // a handful at a time, so the decoded copies never add up to the whole screen's pictures beside the device's own.
    const long DecodedBytesAtOnce = 2L << 20;

    PictureDecodes? decodes;

    // Decoding starts the moment the frame draws the picture, while the rest of the frame is still written.
    Action<Texture> LoadAgain(string path) => texture =>
    {
        due.Add((texture, path));
        texture.Due(-due.Count);
        decodes ??= new PictureDecodes(platform.Graphics.DecodePicture, DecodedBytesAtOnce);
        decodes.Add(due.Count - 1, Resolve(path), WantsMipmaps(path), Bytes(path, texture));
    };

    /// <summary>
    /// Loads the pictures <paramref name="frame"/> draws for the first time (a screen or a tab opening draws many):
    /// decoded side by side on workers a few at a time, each handed to the device on this thread as it is ready, and
    /// the frame's commands given their ids. One that cannot be decoded after all is reported once and drawn as a
    /// plain shape. The pictures the frame did not draw (it began drawing at <paramref name="drawnSince"/>) go
    /// first, past the allowance, so the new ones take their memory rather than add to it.
    /// </summary>
    public void LoadDuePictures(RenderList frame, double drawnSince)
    {
        if (due.Count == 0)
            return;
        ReleasePicturesUndrawnSince(drawnSince);
        while (decodes!.Outstanding > 0)
        {
            var done = decodes.Next();
            Core.FrameProfile.Ended(Core.FrameStep.PictureDecoding);
            var (texture, path) = due[done.Slot];
            try
            {
                texture.Reloaded(done.Picture is { } picture ? platform.Graphics.UploadPicture(picture).Id : throw done.Failure!);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                Core.Log.Warning($"Picture '{path}' could not be loaded ({e.Message}); a plain shape is drawn");
                texture.Reloaded(0);
            }
            Core.FrameProfile.Ended(Core.FrameStep.PictureUpload);
        }
        for (int i = 0; i < frame.Count; i++)
        {
            ref var command = ref frame[i];
            if (command.TextureId < 0)
                command.TextureId = due[-command.TextureId - 1].texture.Id;
        }
        due.Clear();
    }

    /// <summary>
    /// How many bytes of pictures stay loaded while nothing draws them, so a screen opened again finds its pictures
    /// ready; past it, the pictures undrawn the longest are let go, to be loaded again when next drawn.
    /// </summary>
    public long IdlePictureBytes { get; set; } = long.MaxValue;

    /// <summary>How long a picture goes undrawn before it may be let go.</summary>
    public double IdleSeconds { get; set; } = 3;

    /// <summary>Lets go of pictures nothing drew for <see cref="IdleSeconds"/>, the longest undrawn first, until
    /// those left undrawn fit in <see cref="IdlePictureBytes"/>.</summary>
    public void ReleaseIdlePictures() => ReleasePicturesUndrawnSince(Core.Time.RealtimeSinceStartup - IdleSeconds);

    /// <summary>Lets go of pictures not drawn since <paramref name="seconds"/> (in
    /// <see cref="Core.Time.RealtimeSinceStartup"/> terms), the longest undrawn first, until those left undrawn fit
    /// in <see cref="IdlePictureBytes"/>.</summary>
    void ReleasePicturesUndrawnSince(double seconds)
    {
        long idleBytes = 0;
        idle.Clear();
        foreach (var (path, texture) in textures)
            if (texture.IsLoaded && texture.LastDrawn < seconds)
            {
                idle.Add((path, texture));
                idleBytes += Bytes(path, texture);
            }
        if (idleBytes <= IdlePictureBytes)
            return;
        idle.Sort(static (a, b) => a.texture.LastDrawn.CompareTo(b.texture.LastDrawn));
        foreach (var (path, texture) in idle)
        {
            if (idleBytes <= IdlePictureBytes)
                break;
            idleBytes -= Bytes(path, texture);
            platform.Graphics.UnloadTexture(texture);
            texture.Release(LoadAgain(path));
        }
        idle.Clear();
    }

    readonly List<(string path, Texture texture)> idle = [];

    // Four bytes a pixel, a third more with its smaller copies.
    long Bytes(string path, Texture texture) => (long)texture.Width * texture.Height * (WantsMipmaps(path) ? 16 : 12) / 3;

    public Font Font(string path) => Load(fonts, path, platform.Graphics.LoadFont);

    public SoundData Sound(string path) => Load(sounds, path, platform.Audio.LoadSound);

    /// <summary>A whole picture as a sprite, with pivot, pixels per unit and borders from its sidecar when there is one.</summary>
    public Sprite Sprite(string path)
    {
        if (sprites.TryGetValue(path, out var known))
            return known;
        var texture = Texture(path);
        var settings = ReadSettings(path);
        var sprite = new Sprite(texture, null, settings.shape.Pivot, settings.pixelsPerUnit, settings.shape.Border);
        if (sprite.HasBorder)
            sliced.Add(path);
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The named frames of an atlas picture, as its sidecar lists them.</summary>
    public SpriteAtlas Atlas(string path)
    {
        if (atlases.TryGetValue(path, out var known))
            return known;
        var texture = Texture(path);
        var settings = ReadSettings(path);
        var atlas = new SpriteAtlas();
        foreach (var f in settings.frames)
            atlas.Add(f.name, new Sprite(texture, new Rect(f.x, f.y, f.width, f.height), f.shape.Pivot,
                settings.pixelsPerUnit, f.shape.Border, f.name));
        atlases[path] = atlas;
        return atlas;
    }

    SpriteSettings ReadSettings(string path)
    {
        string sidecar = SpriteSettings.SidecarPath(Resolve(path));
        if (!File.Exists(sidecar))
            return new SpriteSettings();
        try
        {
            var settings = JsonRecord.FromJson<SpriteSettings>(File.ReadAllText(sidecar));
            if (settings.pixelsPerUnit <= 0)
                throw new InvalidDataException("pixelsPerUnit must be positive");
            return settings;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException or IOException)
        {
            throw new InvalidDataException($"Sprite settings '{sidecar}' are unreadable: {e.Message}", e);
        }
    }

    T Load<T>(Dictionary<string, T> cache, string path, Func<string, T> load) where T : class
    {
        if (cache.TryGetValue(path, out var known))
            return known;
        string full = Resolve(path);
        if (!File.Exists(full))
            throw new FileNotFoundException($"Asset '{path}' not found at '{full}'", full);
        var loaded = load(full);
        cache[path] = loaded;
        return loaded;
    }
}
