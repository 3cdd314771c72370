using Quillmere.Engine.Core;

namespace Quillmere.Settings;

/// <summary>
/// Shows a layer (a piece's symbol, a high-contrast outline, a dim) exactly while a play option asks for it,
/// checked every frame so a change in the settings shows at once, also on a screen opened before it.
/// </summary>
public sealed class OptionShown : Component
{
    public required Node layer;
    public required Func<bool> wanted;

    public static readonly Func<bool> Symbols = static () => PlayOptions.PieceSymbols;
    public static readonly Func<bool> Contrast = static () => PlayOptions.HighContrast;

    /// <summary>Adds the switch for <paramref name="layer"/> to its parent and sets the layer as the option stands.</summary>
    public static void Add(Node layer, Func<bool> wanted)
    {
        layer.SetActive(wanted());
        layer.Parent!.AddComponent(new OptionShown { layer = layer, wanted = wanted });
    }

    protected override void Update()
    {
        bool show = wanted();
        if (layer.ActiveSelf != show)
            layer.SetActive(show);
    }
}
