/*
 * Opens the real game, adds the extra tube and checks that its button then stops taking input and
 * fades to the unavailable alpha.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Tests.Classic;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Game;

/// <summary>A control that cannot act looks it: the extra-tube button once its tube is added.</summary>
[Collection(GameCollection.Name)]
public sealed class UnavailableControlTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_extra_tube_button_looks_unavailable_once_its_tube_is_added()
    {
        // Far enough past the tutorial levels for an ordinary level to open.
        run.SetProgress(lastLevelWon: TutorialLevels.Count + 2);
        run.OpenGame();
        var follow = SceneManager.FindObjectsOfType<UpdateInteractable>().Single(u => u.action == Quillmere.Game.Board.GameBoard.AddBoxAction);
        var look = follow.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, look.Alpha);

        run.Board.AddBox(0);
        // UpdateInteractable follows the board as frames run, so the change needs steps to show.
        run.Host.Step(2);

        Assert.False(follow.GetComponent<Button>()!.Interactable);
        Assert.Equal(UpdateInteractable.UnavailableAlpha, look.Alpha);
    }
}
