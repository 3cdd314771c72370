using Quillmere.Art;
using Quillmere.Engine;
using Quillmere.Engine.Localization;
using Quillmere.Shell;

namespace Quillmere.Game;

/// <summary>What the game sets up once a platform runs, before its first screen: the languages and the dialog's looks.</summary>
public static class GameStart
{
    public static void Prepare()
    {
        if (!LocalizationSettings.IsInitialized)
            LocalizationSettings.Initialize(Path.Combine(Platform.Assets.Root, "i18n"), null);
        SimpleDialogTemplate.PanelSprite = CanvasSprites.Sliced("panel");
        SimpleDialogTemplate.ButtonSprite = CanvasSprites.Sliced("button_primary");
    }
}
