using System.Numerics;
using Quillmere.Art;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.UiKit;

namespace Quillmere.Shell;

/// <summary>
/// While the store cannot save, a notice over every screen says that progress is not being kept, where and
/// why; saving is tried again every few seconds and the notice goes with the first save that succeeds. While
/// it shows, closing the window asks first.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const float RetrySeconds = 5f;
    public const string QuitQuestionKey = "quit_while_saves_fail";
    const int SortingOrder = 960;
    static readonly Vector2 Size = new(1000, 220);

    public Node panel = null!;
    public LocalizedText text = null!;
    static SimpleDialog? asking;
    Exception? shownError;
    float sinceRetry;
    bool askToQuit;

    public bool IsShowing => panel.ActiveSelf;

    public static SaveFailureNotice Build(Node parent)
    {
        var root = new Node("Save Failure Notice", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        // At the foot of the window, above the bottom banner, clear of the boards and the home buttons.
        var panel = UiWidgets.Box(root, "Panel", UiAnchor.Bottom, new Vector2(0, 150 + UiLook.Margin), Size, UiAnchor.Bottom);
        UiWidgets.Image(panel, CanvasSprites.Ui("panel"), UiLook.RaisedPanel, sliced: true);
        var label = UiWidgets.Label(panel, "Notice", UiLook.SmallSize, UiLook.Text, UiAnchor.Centre, Vector2.Zero,
            Size - new Vector2(2 * UiLook.Margin, UiLook.Margin), wrap: true);
        var text = label.Node.AddComponent<LocalizedText>();
        panel.SetActive(false);
        return root.AddComponent(new SaveFailureNotice { panel = panel, text = text });
    }

    protected override void Awake()
    {
        CloseGuard.Holds = static () => SaveFailure.FailingFile != null;
        CloseGuard.Held += OnCloseHeld;
    }

    protected override void OnDestroy()
    {
        CloseGuard.Held -= OnCloseHeld;
        CloseGuard.Holds = null;
    }

    void OnCloseHeld() => askToQuit = true;

    protected override void Update()
    {
        var failing = SaveFailure.FailingFile;
        if (failing != null)
        {
            sinceRetry += Time.UnscaledDeltaTime;
            if (sinceRetry >= RetrySeconds)
            {
                sinceRetry = 0;
                failing.Save();
                if (failing.SaveError == null)
                    failing = null;
            }
        }
        if (failing == null)
        {
            askToQuit = false;
            if (IsShowing)
                panel.SetActive(false);
            shownError = null;
            return;
        }
        Show(failing);
        if (askToQuit)
        {
            askToQuit = false;
            AskBeforeQuitting();
        }
    }

    // The text is set again only when the fault changes its kind or its words, never each frame.
    void Show(PreferenceStore failing)
    {
        var error = failing.SaveError!;
        if (shownError == null || shownError.GetType() != error.GetType() || shownError.Message != error.Message)
            text.Show(SaveFailure.NoticeKey(error), ("folder", failing.Folder), ("reason", error.Message));
        shownError = error;
        if (!IsShowing)
            panel.SetActive(true);
    }

    /// <summary>Asks whether to quit though nothing of this session is kept; yes closes the window.</summary>
    public static void AskBeforeQuitting()
    {
        if (asking is { IsDestroyed: false })
            return;
        asking = SimpleDialog.ShowDialog(SimpleDialogTemplate.Build, QuitQuestionKey, Quit, null);
    }

    /// <summary>Closes the game, asking first while saves fail.</summary>
    public static void QuitOrAsk()
    {
        if (SaveFailure.FailingFile != null)
            AskBeforeQuitting();
        else
            Quit();
    }

    static void Quit()
    {
        if (Platform.IsStarted)
            Platform.Window.RequestClose();
    }
}
