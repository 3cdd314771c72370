using Quillmere.Art;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Core;

namespace Quillmere.Sound;

/// <summary>
/// The sound of the whole run, made once by the first screen that plays (start-up, or the game screen opened
/// directly): the music and the pool of effect sources; later screens find it and make nothing.
/// </summary>
public static class GameMusic
{
    public static void Attach()
    {
        if (MainMusic.Instance != null)
            return;
        var node = new Node("Sound");
        node.AddComponent<AudioSource>().Clip = ArtLoader.Music(ArtCatalog.Music);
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
