using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Shell;

namespace Quillmere.Custom.Store;

/// <summary>An item button on another screen: names the item for the store to mark, before the button opens it.</summary>
public sealed class CustomButton : Component
{
    public string customId { get; set; } = "";
    Button? button;

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        if (button != null)
            button.Clicked += NameItem;
    }

    protected override void OnDisable()
    {
        if (button != null)
            button.Clicked -= NameItem;
    }

    void NameItem()
    {
        if (!string.IsNullOrEmpty(customId))
            SceneStack.SetParameter("customId", customId);
    }
}
