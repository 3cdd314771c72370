using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Economy;

/// <summary>The change hub of a screen, as found by the listeners that do not hold it.</summary>
public interface IUpdateManager
{
    void Register(IUpdateChanges objectToNotify);

    void NotifyChanges(Vector3 origin);

    /// <summary>The first hub under the open screen's roots, inactive objects included; none when the screen has none.</summary>
    static IUpdateManager? FindOnScene()
    {
        foreach (var root in SceneManager.ActiveScene.RootNodes)
        {
            if (root.GetComponentInChildren<IUpdateManager>(includeInactive: true) is { } hub)
                return hub;
        }
        return null;
    }

    /// <summary>Registers a general listener with the screen's hub; nothing happens on a screen without one.</summary>
    static void RegisterComponent(IUpdateChanges updateChanges) => FindOnScene()?.Register(updateChanges);
}
