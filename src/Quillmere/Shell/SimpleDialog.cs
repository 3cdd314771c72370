using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>
/// A modal question (yes / no) or message (ok) over the current screen, made from a template each time it is
/// shown; it sits on the template's root, so closing it removes the whole dialog. The back key closes the
/// newest one as its "no", so a message closed that way runs no action.
/// </summary>
public sealed class SimpleDialog : Component
{
    // The dialogs open in this run.
    sealed class Shown
    {
        public readonly List<SimpleDialog> open = [];
    }

    static List<SimpleDialog> open => GameSession.Of<Shown>().open;

    public required TextLabel title;
    public required Button yesButton;
    public required Button noButton;
    public required Button okButton;
    /// <summary>The panel that pops in; the dialog's own object when not set.</summary>
    public Node? panel;
    /// <summary>The dim behind the panel that fades in.</summary>
    public CanvasGroup? backdrop;

    Action? yesAction;
    Action? noAction;
    bool closed;

    /// <summary>Dialogs shown and not yet closed, oldest first.</summary>
    public static IReadOnlyList<SimpleDialog> Open => open;

    /// <summary>
    /// True while an overlay is up (a dialog, a card, a pop-up, the gift screen): screen back buttons leave the
    /// key to it.
    /// </summary>
    public static bool HoldsBackKey => ModalLayer.AnyOpen;

    public static SimpleDialog? ShowDialog(Func<Node> template, string i18nKey, Action? yesAction, Action? noAction) =>
        Show(template, i18nKey, yesAction, noAction, question: true);

    /// <summary>A message with one ok; its action runs as the yes action.</summary>
    public static SimpleDialog? ShowMessage(Func<Node> template, string i18nKey, Action? okAction) =>
        Show(template, i18nKey, okAction, null, question: false);

    static SimpleDialog? Show(Func<Node> template, string i18nKey, Action? yesAction, Action? noAction, bool question)
    {
        var dialog = Create(template);
        if (dialog == null)
            return null;
        dialog.SetTranslatedTitle(i18nKey);
        dialog.yesAction = yesAction;
        dialog.noAction = noAction;
        dialog.ShowButtons(question);
        return dialog;
    }

    static SimpleDialog? Create(Func<Node> template)
    {
        var node = template();
        var dialog = node.GetComponent<SimpleDialog>();
        if (dialog == null)
        {
            Log.Error($"Dialog template '{node.Name}' has no SimpleDialog on its root; nothing is shown");
            node.Destroy();
        }
        return dialog;
    }

    protected override void Awake()
    {
        open.Add(this);
        yesButton.Clicked += DoYesAction;
        noButton.Clicked += DoNoAction;
        okButton.Clicked += DoOkAction;
        // The newest overlay answers the back key, once, as this dialog's "no".
        var layer = Node.GetComponent<ModalLayer>() ?? Node.AddComponent<ModalLayer>();
        layer.BackPressed += DoNoAction;
        PlayShowTransition();
    }

    public void DoYesAction() => Close(yesAction);

    public void DoOkAction() => DoYesAction();

    public void DoNoAction() => Close(noAction);

    /// <summary>The title shows this text as it is.</summary>
    public void SetTitle(string titleContent)
    {
        title.GetComponent<LocalizedText>()?.Stop();
        title.Text = titleContent;
    }

    /// <summary>The title shows the entry of the game's text table, now or as soon as the texts are loaded.</summary>
    public void SetTranslatedTitle(string i18nKey)
    {
        var text = title.GetComponent<LocalizedText>() ?? title.Node.AddComponent<LocalizedText>();
        text.Show(i18nKey);
    }

    protected override void OnDestroy() => open.Remove(this);

    void ShowButtons(bool question)
    {
        yesButton.Node.SetActive(question);
        noButton.Node.SetActive(question);
        okButton.Node.SetActive(!question);
        // A question starts on "no", so Enter alone never confirms it.
        Node.GetComponent<ModalLayer>()!.FirstFocus = question ? noButton : okButton;
    }

    void Close(Action? action)
    {
        if (closed)
            return;
        closed = true;
        open.Remove(this);
        Node.GetComponent<ModalLayer>()!.Enabled = false;
        action?.Invoke();
        Tweens.Kill(this);
        Node.Destroy();
    }

    void PlayShowTransition()
    {
        var pop = panel ?? Node;
        pop.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        Tweens.To(pop, static n => n.LocalScale, static (n, s) => n.LocalScale = s, Vector3.One, 0.2f)
            .SetEase(Ease.OutBack).SetTarget(this).SetUpdate(unscaled: true);
        if (backdrop != null)
        {
            backdrop.Alpha = 0f;
            Tweens.To(backdrop, static g => g.Alpha, static (g, a) => g.Alpha = a, 1f, 0.2f)
                .SetEase(Ease.OutQuad).SetTarget(this).SetUpdate(unscaled: true);
        }
    }
}
