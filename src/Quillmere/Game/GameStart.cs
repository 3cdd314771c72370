using Quillmere.Art;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Engine.Hosting;

namespace Quillmere.Game;

/// <summary>What the game sets up once a platform runs, before its first screen: the font, the languages and the dialog's looks.</summary>
public static class GameStart
{
    // Pictures of a screen left behind go once it has been gone a moment, or at once when the next screen brings
    // pictures of its own, but for a few small ones: they come back
    // decoded side by side when the screen opens again, and the next screen's pictures take their memory instead of
    // adding to it (the store's four tabs and home's pictures together held 10 MB more).
    const long IdlePictureBytes = 2L << 20;
    const double IdlePictureSeconds = 1.5;

    public static void Prepare()
    {
        Platform.Assets.Mipmapped = path => !ArtCatalog.IsBackdrop(path);
        Platform.Assets.IdlePictureBytes = IdlePictureBytes;
        Platform.Assets.IdleSeconds = IdlePictureSeconds;
        LoadDefaultFont();
        Engine.UI.Canvas.MinimumScale = UiKit.UiLook.LegibleScale;
        // Screens keep what they hold as they are taken down at close; this commits it.
        EngineLoop.Quitting += StoreCommit.Commit;
        GameLanguages.Load();
        GiftScreen.ListenToChallenge();
        SimpleDialogTemplate.PanelSprite = CanvasSprites.Ui("panel");
        SimpleDialogTemplate.ButtonSprite = CanvasSprites.Ui("button_primary");
    }

    static void LoadDefaultFont()
    {
        try
        {
            Platform.Assets.DefaultFont = Platform.Assets.Font(ArtCatalog.DisplayFont);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error($"No font for the labels: {e.Message}");
        }
    }
}
