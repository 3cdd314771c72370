using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Hosting;

namespace Quillmere.Shell;

/// <summary>On the home screen the back key asks whether to quit; yes closes the game, no stays.</summary>
public sealed class AskToQuitOnBack : Component
{
    public const string QuestionKey = "confirm_quit";

    public required Func<Node> simpleDialogTemplate;

    protected override void Update()
    {
        if (Keyboard.BackPressed && !SimpleDialog.HoldsBackKey)
            SimpleDialog.ShowDialog(simpleDialogTemplate, QuestionKey, SaveFailureNotice.QuitOrAsk, null);
    }
}
