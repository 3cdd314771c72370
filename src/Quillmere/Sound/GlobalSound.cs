using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;

namespace Quillmere.Sound;

/// <summary>A sound shared by several screens (the button click), loaded once from the assets.</summary>
public sealed class GlobalSound(AudioClip? audioClip)
{
    readonly AudioClip? audioClip = audioClip;

    /// <summary>The clip, or none when its file could not be read (the sound is then skipped).</summary>
    public AudioClip? AudioClip => audioClip;

    /// <summary>Loads a clip from the assets folder; a missing or damaged file is logged by path and stays silent.</summary>
    public static GlobalSound Load(string path)
    {
        string full = Platform.IsStarted ? Platform.Assets.Resolve(path) : path;
        try
        {
            return new GlobalSound(AudioClip.Load(full));
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException or IOException)
        {
            Log.Error($"Sound '{full}' could not be loaded, it stays silent: {e.Message}");
            return new GlobalSound(null);
        }
    }
}
