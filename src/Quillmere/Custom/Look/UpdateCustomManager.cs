namespace Quillmere.Custom.Look;

/// <summary>Tells every look on screen that the chosen item of a kind changed, by its type word and the item's id.</summary>
public sealed class UpdateCustomManager
{
    /// <summary>The run's one hub.</summary>
    public static UpdateCustomManager Instance => GameSession.Of<UpdateCustomManager>();

    /// <summary>Type word ("avatar", "box", "skin" or "piece") and item id; listeners are called in the order they subscribed.</summary>
    public event Action<string, string>? OnCustomUpdate;

    public void UpdateCustom(string type, string id) => OnCustomUpdate?.Invoke(type, id);
}
