using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Shell;

/// <summary>Each frame the rich label on this object shows what a plain label shows.</summary>
public sealed class CopyFromText : Component
{
    public TextLabel? legacyText;
    TextLabel? tmpText;

    protected override void Awake() => tmpText = GetComponent<TextLabel>();

    protected override void Update()
    {
        if (legacyText != null && tmpText != null)
            tmpText.Text = legacyText.Text;
    }
}
