using Quillmere.Art;
using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;
using Quillmere.Sound;

namespace Quillmere.Shell;

/// <summary>The sound of the whole run, made once on the first screen: the music and the pool of effect sources.</summary>
public static class GameMusic
{
    public static void Attach()
    {
        if (MainMusic.Instance != null)
            return;
        var node = new Node("Sound");
        var source = node.AddComponent<AudioSource>();
        try
        {
            source.Clip = AudioClip.LoadStreamed(Platform.Assets.Resolve(ArtCatalog.Music));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error($"Music '{ArtCatalog.Music}' could not be loaded; the game plays without it: {e.Message}");
        }
        node.AddComponent<MainMusic>();
        node.AddComponent(new AudioSourcePool { audioSourceTemplate = EffectSource });
    }

    // Effect sources outlive the screen that first asked for them: the pool keeps them for the run.
    static Node EffectSource()
    {
        var node = new Node("Effect Source");
        node.AddComponent<AudioSource>();
        SceneManager.DontDestroyOnLoad(node);
        return node;
    }
}
