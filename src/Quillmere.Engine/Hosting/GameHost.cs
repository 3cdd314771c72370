using Quillmere.Engine.Assets;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Engine.Hosting;

/// <summary>
/// Wires a platform into the frame loop: pointer and key routing before Update, tweens after it, drawing at the
/// end of the frame, and the asset store. Backends (or the game's start-up) call <see cref="Start"/> once.
/// </summary>
public static class GameHost
{
    static PointerRouter? router;
    static RenderStage? renderer;
    static KeyboardFocus? focus;
    static IdlePictureStage? pictures;
    static readonly TweenStage tweens = new();

    /// <summary>Starts the engine on a platform; <paramref name="assetsFolder"/> defaults to the assets beside the program.</summary>
    public static void Start(IPlatform platform, string? assetsFolder = null)
    {
        Stop();
        var store = new AssetStore(platform, assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        Platform.Set(platform, store);
        SortingLayers.Reset();
        router = new PointerRouter(platform);
        renderer = new RenderStage(platform, store);
        focus = new KeyboardFocus(router);
        EngineLoop.AddStage(router);
        EngineLoop.AddStage(focus);
        EngineLoop.AddStage(tweens);
        EngineLoop.AddStage(renderer);
        pictures = new IdlePictureStage(store);
        EngineLoop.AddStage(pictures);
    }

    /// <summary>Takes the platform out of the loop (the window closed, a test ended) and ends every tween.</summary>
    public static void Stop()
    {
        if (router != null)
            EngineLoop.RemoveStage(router);
        if (renderer != null)
            EngineLoop.RemoveStage(renderer);
        if (focus != null)
            EngineLoop.RemoveStage(focus);
        if (pictures != null)
            EngineLoop.RemoveStage(pictures);
        pictures = null;
        focus = null;
        KeyboardFocus.Reset();
        ModalLayer.Reset();
        EngineLoop.RemoveStage(tweens);
        Tweens.KillAll();
        router?.Release();
        router = null;
        renderer = null;
        Keyboard.Reset();
        InputActions.Reset();
        Gamepad.Reset();
        Platform.Set(null, null);
    }

    /// <summary>The pointer routing of the running platform (pointer count, what is under the mouse).</summary>
    public static PointerRouter? Pointers => router;

    /// <summary>The drawing stage of the running platform (its last frame's commands are kept in its list).</summary>
    public static RenderStage? Renderer => renderer;
}
