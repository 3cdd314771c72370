using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;

namespace Quillmere.Art;

/// <summary>
/// Loads the game's pictures and sounds by path. A file that is missing or unreadable is reported once by its
/// path and read as nothing, so callers draw a plain placeholder or stay silent and the game goes on.
/// </summary>
public static class ArtLoader
{
    // What was loaded, by the platform that loaded it: shipped files, kept while the installation stays.
    sealed class Loaded
    {
        public readonly Dictionary<(string, float), Sprite?> sprites = [];
        public readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
        public AssetStore? from;
    }

    /// <summary>A whole picture as a sprite at a given scale and slice borders (left, bottom, right, top pixels).</summary>
    public static Sprite? Sprite(string path, float pixelsPerUnit, Vector4 border = default, Vector2? pivot = null)
    {
        var sprites = ForPlatform().sprites;
        if (sprites.TryGetValue((path, pixelsPerUnit), out var known))
            return known;
        Sprite? sprite = null;
        try
        {
            sprite = new Sprite(Platform.Assets.Texture(path), null, pivot, pixelsPerUnit, border);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"Picture '{path}' could not be loaded ({e.Message}); a placeholder is shown");
        }
        sprites[(path, pixelsPerUnit)] = sprite;
        return sprite;
    }

    /// <summary>A picture with the sidecar settings the asset store reads (canvas images).</summary>
    public static Sprite? UiSprite(string path)
    {
        var sprites = ForPlatform().sprites;
        if (sprites.TryGetValue((path, 0), out var known))
            return known;
        Sprite? sprite = null;
        try
        {
            sprite = Platform.Assets.Sprite(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"Picture '{path}' could not be loaded ({e.Message}); a placeholder is shown");
        }
        sprites[(path, 0)] = sprite;
        return sprite;
    }

    /// <summary>A sound effect, or nothing (silence) when the file is missing or unreadable.</summary>
    public static AudioClip? Clip(string path)
    {
        var clips = ForPlatform().clips;
        if (clips.TryGetValue(path, out var known))
            return known;
        AudioClip? clip = null;
        try
        {
            clip = AudioClip.Load(Platform.Assets.Resolve(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"Sound '{path}' could not be loaded ({e.Message}); it stays silent");
        }
        clips[path] = clip;
        return clip;
    }

    /// <summary>A long clip streamed as it plays, or nothing (no music) when the file is missing or unreadable.</summary>
    public static AudioClip? Music(string path)
    {
        try
        {
            return AudioClip.LoadStreamed(Platform.Assets.Resolve(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Warning($"Music '{path}' could not be loaded ({e.Message}); the game plays without music");
            return null;
        }
    }

    // What was loaded belongs to the platform that loaded it; a new platform starts afresh.
    static Loaded ForPlatform()
    {
        var loaded = GameSession.ShippedFile("art", static () => new Loaded());
        if (ReferenceEquals(loaded.from, Platform.Assets))
            return loaded;
        loaded.from = Platform.Assets;
        loaded.sprites.Clear();
        loaded.clips.Clear();
        return loaded;
    }
}
