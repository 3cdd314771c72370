using System.Numerics;
using Quillmere.Engine.Core;

namespace Quillmere.Economy;

<<<<<<< HEAD
/// <summary>The change hub as the listeners and announcers of a screen reach it.</summary>
=======
/// <summary>The change hub of a screen, as found by the listeners that do not hold it.</summary>
>>>>>>> economy
public interface IUpdateManager
{
    void Register(IUpdateChanges objectToNotify);

    void NotifyChanges(Vector3 origin);

<<<<<<< HEAD
    /// <summary>The first hub on the open screen, walking its root objects in order, hidden ones included.</summary>
=======
    /// <summary>The first hub under the open screen's roots, inactive objects included; none when the screen has none.</summary>
>>>>>>> economy
    static IUpdateManager? FindOnScene()
    {
        foreach (var root in SceneManager.ActiveScene.RootNodes)
        {
            if (root.GetComponentInChildren<IUpdateManager>(includeInactive: true) is { } hub)
                return hub;
        }
        return null;
    }

<<<<<<< HEAD
    /// <summary>Registers a general listener with the screen's hub; on a screen without one it never hears.</summary>
=======
    /// <summary>Registers a general listener with the screen's hub; nothing happens on a screen without one.</summary>
>>>>>>> economy
    static void RegisterComponent(IUpdateChanges updateChanges) => FindOnScene()?.Register(updateChanges);
}
