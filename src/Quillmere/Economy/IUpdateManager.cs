using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Economy;

/// <summary>The change hub as the listeners and announcers of a screen reach it.</summary>
public interface IUpdateManager
{
    void Register(IUpdateChanges objectToNotify);

    void NotifyChanges(Vector3 origin);

    /// <summary>The first hub on the open screen, walking its root objects in order, hidden ones included.</summary>
    static IUpdateManager? FindOnScene()
    {
        foreach (var root in SceneManager.ActiveScene.RootNodes)
        {
            if (root.GetComponentInChildren<IUpdateManager>(includeInactive: true) is { } hub)
                return hub;
        }
        return null;
    }

    /// <summary>Registers a general listener with the screen's hub; on a screen without one it never hears.</summary>
    static void RegisterComponent(IUpdateChanges updateChanges) => FindOnScene()?.Register(updateChanges);
}
