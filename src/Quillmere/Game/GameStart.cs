using Quillmere.Art;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Shell;

namespace Quillmere.Game;

/// <summary>What the game sets up once a platform runs, before its first screen: the font, the languages and the dialog's looks.</summary>
public static class GameStart
{
    public static void Prepare()
    {
        LoadDefaultFont();
        if (!LocalizationSettings.IsInitialized)
            LocalizationSettings.Initialize(Path.Combine(Platform.Assets.Root, "i18n"), null);
        SimpleDialogTemplate.PanelSprite = CanvasSprites.Sliced("panel");
        SimpleDialogTemplate.ButtonSprite = CanvasSprites.Sliced("button_primary");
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
