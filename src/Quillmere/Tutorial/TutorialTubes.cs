using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Game.Board;

namespace Quillmere.Tutorial;

/// <summary>
/// The pointing hand: the tubes of <see cref="boxSequel"/> must be tapped in order; meanwhile only the tube
/// pointed at takes taps and the controls of <see cref="noInteractableCanvases"/> are held.
/// </summary>
public sealed class TutorialTubes : Component
{
    public const float HandMoveSeconds = 0.5f;

    public GameBoard gameBoard = null!;
    public int[] boxSequel = [];
    /// <summary>A world picture, drawn over the tubes.</summary>
    public Node hand = null!;
    /// <summary>Shown while the sequence runs (the lesson's text).</summary>
    public Node? blockUiCanvas;
    public CanvasGroup[] noInteractableCanvases = [];
    public int currentBoxSequel;
    public Vector3 handInitialPosition;

    GameBox? active;

    public event Action? OnTutorialFinished;

    /// <summary>True from the start of the sequence until its last tube is tapped.</summary>
    public bool IsRunning { get; private set; }

    protected override void Awake() => handInitialPosition = hand.LocalPosition;

    protected override void OnDestroy() => Deactivate();

    public void StartTutorial()
    {
        if (boxSequel.Length == 0 || boxSequel.Any(box => box >= gameBoard.Boxes.Count))
        {
            Log.Warning($"A tube lesson names tubes the board does not have ({string.Join(", ", boxSequel)}); it is left out");
            OnTutorialFinished?.Invoke();
            return;
        }
        IsRunning = true;
        currentBoxSequel = 0;
        hand.SetActive(true);
        blockUiCanvas?.SetActive(true);
        gameBoard.SetInteractable(false);
        Activate(boxSequel[currentBoxSequel]);
        MoveHandToActive();
        foreach (var group in noInteractableCanvases)
            group.Interactable = false;
    }

    void Activate(int index)
    {
        active = gameBoard.GetGameBox(index);
        active.OnInteraction += OnActiveTapped;
        active.SetInteractable(true);
        active.SetActiveTutorial(true);
    }

    void Deactivate()
    {
        if (active == null)
            return;
        active.OnInteraction -= OnActiveTapped;
        if (!active.IsDestroyed)
        {
            active.SetInteractable(false);
            active.SetActiveTutorial(false);
        }
        active = null;
    }

    void OnActiveTapped()
    {
        Deactivate();
        currentBoxSequel++;
        if (currentBoxSequel < boxSequel.Length)
        {
            Activate(boxSequel[currentBoxSequel]);
            MoveHandToActive();
        }
        else
            Finish();
    }

    void MoveHandToActive()
    {
        var tube = active!;
        // Above the tube's top, pointing down at it.
        var top = tube.Background.Position + new Vector3(0, tube.background.Size.Y * 0.5f + 0.9f, 0);
        Tweens.Kill(hand);
        Tweens.To(hand, static n => n.Position, static (n, p) => n.Position = p, new Vector3(top.X, top.Y, hand.Position.Z), HandMoveSeconds)
            .SetEase(Ease.OutCubic).SetTarget(hand);
    }

    void Finish()
    {
        currentBoxSequel = boxSequel.Length - 1;
        LetGo();
        gameBoard.SetInteractable(true);
        // Let go before telling: a power-up lesson that follows holds the controls again.
        foreach (var group in noInteractableCanvases)
            group.Interactable = true;
        OnTutorialFinished?.Invoke();
    }

    /// <summary>A new level was built under the sequence: the hand and the holds go, nothing is finished.</summary>
    public void Abort()
    {
        if (!IsRunning)
            return;
        LetGo();
        foreach (var group in noInteractableCanvases)
            group.Interactable = true;
    }

    void LetGo()
    {
        Deactivate();
        IsRunning = false;
        blockUiCanvas?.SetActive(false);
        Tweens.Kill(hand);
        hand.LocalPosition = handInitialPosition;
        hand.SetActive(false);
    }
}
