using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Economy;

/// <summary>
/// The change hub of a screen: counters and buttons register, whoever changes coins or power-ups
/// announces it here. Lists keep registration order and allow the same listener more than once.
/// </summary>
public sealed class UpdateManager : Component, IUpdateManager
{
    /// <summary>The hub of the current screen.</summary>
    public static UpdateManager? Instance
    {
        get => GameSession.Single<UpdateManager>();
        private set => GameSession.SetSingle(value);
    }

    readonly List<IUpdateUndo?> updateUndos = new();
    readonly List<IUpdateWildcard?> updateWildcards = new();
    readonly List<IUpdateTip?> updateTips = new();
    readonly List<IUpdateAddTube?> updateAddTubes = new();
    readonly List<IUpdateChanges> objectsToNotify = new();

    // One live hub at a time: a second one on the same screen removes itself, while the hub of a newly
    // opened screen takes over from the one of the screen that was closed.
    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } live && live != this)
        {
            Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>General listeners stay registered for the life of the hub.</summary>
    public void Register(IUpdateChanges objectToNotify) => objectsToNotify.Add(objectToNotify);

    public void NotifyChanges(Vector3 origin)
    {
        foreach (var listener in objectsToNotify)
            listener.UpdateChanges(origin);
    }

    public void RegisterUpdateUndo(IUpdateUndo? listener) => Add(updateUndos, listener);
    public void RegisterUpdateWildcard(IUpdateWildcard? listener) => Add(updateWildcards, listener);
    public void RegisterUpdateTip(IUpdateTip? listener) => Add(updateTips, listener);
    public void RegisterUpdateAddTube(IUpdateAddTube? listener) => Add(updateAddTubes, listener);

    public void UnregisterUpdateUndo(IUpdateUndo? listener) => Remove(updateUndos, listener);
    public void UnregisterUpdateWildcard(IUpdateWildcard? listener) => Remove(updateWildcards, listener);
    public void UnregisterUpdateTip(IUpdateTip? listener) => Remove(updateTips, listener);
    public void UnregisterUpdateAddTube(IUpdateAddTube? listener) => Remove(updateAddTubes, listener);

    // The count is read again at every step, so a listener may unregister itself while being told.
    public void NotifyUndosChange(int value)
    {
        for (int i = 0; i < updateUndos.Count; i++)
            updateUndos[i]?.UpdateUndo(value);
    }

    public void NotifyWildcardsChange(int value)
    {
        for (int i = 0; i < updateWildcards.Count; i++)
            updateWildcards[i]?.UpdateWildcard(value);
    }

    public void NotifyTipsChange(int value)
    {
        for (int i = 0; i < updateTips.Count; i++)
            updateTips[i]?.UpdateTip(value);
    }

    public void NotifyAddTubesChange(int value)
    {
        for (int i = 0; i < updateAddTubes.Count; i++)
            updateAddTubes[i]?.UpdateAddTube(value);
    }

    public void NotifyPowerUpChanges(PowerUpType powerUpType, int value)
    {
        switch (powerUpType)
        {
            case PowerUpType.undo: NotifyUndosChange(value); break;
            case PowerUpType.addTube: NotifyAddTubesChange(value); break;
            case PowerUpType.tip: NotifyTipsChange(value); break;
            case PowerUpType.wildCard: NotifyWildcardsChange(value); break;
        }
    }

    /// <summary>Removes every empty entry, walking from the last index down.</summary>
    public static void RemoveAllNullItems<T>(List<T?> list) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] == null)
                list.RemoveAt(i);
        }
    }

    static void Add<T>(List<T?> list, T? listener) where T : class
    {
        list.Add(listener);
        RemoveAllNullItems(list);
    }

    static void Remove<T>(List<T?> list, T? listener) where T : class
    {
        list.Remove(listener);
        RemoveAllNullItems(list);
    }
}
