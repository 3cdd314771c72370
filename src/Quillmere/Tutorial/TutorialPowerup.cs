using System.Collections;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;

namespace Quillmere.Tutorial;

/// <summary>
/// A power-up lesson: the board dimmed and held, the hand on a copy of one power-up button that works for free;
/// after its use, and a pause to watch it, the board is the player's again (with tubes to tap when the lesson has some).
/// The copy takes the keyboard's ring as the lesson starts, and the power-up's own shortcut presses it too.
/// </summary>
public sealed class TutorialPowerup : Tutorial
{
    public const float DefaultTubesDelay = 3f;

    public Node tutorialHand = null!;
    public Node blockCanvas = null!;
    public Node darkBackground = null!;
    public Node? tutorialText;
    public Node buttonAndMask = null!;
    public GameBoard gameBoard = null!;
    public TutorialTubes? tutorialTubes;
    /// <summary>Held while the button is pointed at, so no other control changes the board under the lesson.</summary>
    public CanvasGroup[] noInteractableCanvases = [];
    public float tutorialTubesDelay = DefaultTubesDelay;
    public int levelNumber;
    /// <summary>The highlighted copy of the button.</summary>
    public Button? button;
    /// <summary>The action that uses this power-up from the keys (undo's Ctrl+Z), if it has one.</summary>
    public InputAction? shortcut;

    bool clicked;

    /// <summary>The lesson is pointing at its button and the button was not used yet.</summary>
    public bool IsAwaitingClick => Node.ActiveInHierarchy && buttonAndMask.ActiveSelf && !clicked;

    public override void StartTutorial(int levelNumber)
    {
        clicked = false;
        blockCanvas.SetActive(true);
        darkBackground.SetActive(true);
        tutorialHand.SetActive(true);
        buttonAndMask.SetActive(true);
        gameBoard.SetInteractable(false);
        foreach (var group in noInteractableCanvases)
            group.Interactable = false;
        tutorialText?.SetActive(true);
        this.levelNumber = levelNumber;
        if (button != null)
            KeyboardFocus.Focus(button);
    }

    protected override void Update()
    {
        if (IsAwaitingClick && shortcut is { } action && InputActions.WasFired(action) && !ModalLayer.AnyOpen)
            button?.Submit();
    }

    /// <summary>The highlighted button was used; a second press while the lesson ends does nothing.</summary>
    public void PowerUpClicked(int level)
    {
        if (clicked)
            return;
        clicked = true;
        StartSequence(AfterClick());
    }

    public override void Abort()
    {
        StopAllSequences();
        clicked = false;
        darkBackground.SetActive(false);
        buttonAndMask.SetActive(false);
        tutorialHand.SetActive(false);
        blockCanvas.SetActive(false);
        foreach (var group in noInteractableCanvases)
            group.Interactable = true;
    }

    IEnumerator AfterClick()
    {
        darkBackground.SetActive(false);
        buttonAndMask.SetActive(false);
        tutorialHand.SetActive(false);
        tutorialText?.SetActive(false);
        yield return Wait.Seconds(tutorialTubesDelay);
        gameBoard.SetInteractable(true);
        foreach (var group in noInteractableCanvases)
            group.Interactable = true;
        blockCanvas.SetActive(false);
        tutorialManager.TutorialFinished(levelNumber);
        if (tutorialTubes != null)
        {
            tutorialTubes.Node.SetActive(true);
            tutorialTubes.StartTutorial();
        }
    }
}
