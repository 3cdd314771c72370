using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.UiKit;

namespace Quillmere.Settings;

/// <summary>
/// The credits over the settings: a scrolling text closed by its button or the back key, which it holds while
/// open, so one back press closes only the credits.
/// </summary>
public sealed class CreditsPanel : Component
{
    public required TextLabel text;
    public required RectTransform content;
    public required Button closeButton;
    public Button? screenBack;

    protected override void Awake() => closeButton.Clicked += Close;

    public void Open()
    {
        Node.SetActive(true);
        screenBack?.Interactable = false;
    }

    public void Close()
    {
        Node.SetActive(false);
        screenBack?.Interactable = true;
    }

    protected override void Update()
    {
        // The text's height is known once it is laid out at the panel's width.
        float height = text.TextSize.Y + 2 * UiLook.Grid;
        if (MathF.Abs(content.SizeDelta.Y - height) > 0.5f)
            content.SizeDelta = new Vector2(content.SizeDelta.X, height);
    }
}
