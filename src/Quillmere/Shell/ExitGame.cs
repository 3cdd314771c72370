using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Hosting;

namespace Quillmere.Shell;

/// <summary>The back key closes the game (on the home screen), unless a dialog takes it.</summary>
public sealed class ExitGame : Component
{
    protected override void Update()
    {
        if (Keyboard.BackPressed && !SimpleDialog.HoldsBackKey)
            SaveFailureNotice.QuitOrAsk();
    }
}
