/*
 * Covers the hub that tells listeners about stock and coin changes: its separate list per
 * power-up, its general list, and how one hub is chosen per screen. Most tests call a hub directly
 * and compare a shared list of strings, which records who heard what and in which order. The last
 * two need a HeadlessHost, since they depend on scenes, frames and the node tree.
 */
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;

namespace Quillmere.Tests.Economy;

[Collection(GameCollection.Name)]
public class UpdateManagerTests
{
    /// <summary>
    /// Listeners write to the same list, so the order between them can be checked. The onTip hook
    /// runs after the entry is recorded, which lets a test change the registrations in the middle
    /// of an announcement.
    /// </summary>
    sealed class Listener(List<string> heard, string name) : IUpdateUndo, IUpdateTip, IUpdateWildcard, IUpdateAddTube, IUpdateChanges
    {
        public Action? onTip;
        public void UpdateUndo(int undos) => heard.Add($"{name} undo {undos}");
        public void UpdateTip(int tips)
        {
            heard.Add($"{name} tip {tips}");
            onTip?.Invoke();
        }
        public void UpdateWildcard(int wildcards) => heard.Add($"{name} wildcard {wildcards}");
        public void UpdateAddTube(int tubes) => heard.Add($"{name} tube {tubes}");
        public void UpdateChanges(Vector3 origin) => heard.Add($"{name} changes {origin.X}");
    }

    readonly List<string> heard = new();
    readonly UpdateManager hub = new();

    [Fact]
    public void ListenerRegisteredTwiceHearsTwiceUntilOneUnregister()
    {
        var a = new Listener(heard, "a");
        hub.RegisterUpdateUndo(a);
        hub.RegisterUpdateUndo(a);
        hub.NotifyUndosChange(4);
        // Unregistering takes out one entry, not both, so the listener is told once more with 3.
        hub.UnregisterUpdateUndo(a);
        hub.NotifyUndosChange(3);
        Assert.Equal(["a undo 4", "a undo 4", "a undo 3"], heard);
    }

    [Fact]
    public void TypedAnnouncementReachesOnlyItsList()
    {
        var a = new Listener(heard, "a");
        var b = new Listener(heard, "b");
        hub.RegisterUpdateTip(a);
        // b joins the three other lists, so a tip sent to the wrong one would add an entry. Type 8
        // has no list and must be ignored without an error.
        hub.RegisterUpdateUndo(b);
        hub.RegisterUpdateWildcard(b);
        hub.RegisterUpdateAddTube(b);

        hub.NotifyPowerUpChanges(PowerUpType.tip, 3);
        hub.NotifyPowerUpChanges((PowerUpType)8, 1);

        Assert.Equal(["a tip 3"], heard);
    }

    [Fact]
    public void EmptyEntriesAreSkippedAndRemoved()
    {
        var a = new Listener(heard, "a");
        hub.RegisterUpdateTip(null);
        hub.RegisterUpdateTip(a);
        // Removing a listener that was never added must leave a in place, and the empty entry
        // before a must not stop the announcement.
        hub.UnregisterUpdateTip(new Listener(heard, "never registered"));
        hub.NotifyTipsChange(2);
        Assert.Equal(["a tip 2"], heard);

        // Empty entries at both ends and two in a row catch a removal loop that skips the item
        // after one it has just removed. The same a may stay twice.
        List<IUpdateTip?> list = [null, a, null, null, a, null];
        UpdateManager.RemoveAllNullItems(list);
        Assert.Equal([a, a], list);
    }

    [Fact]
    public void ListenerMayLeaveWhileBeingTold()
    {
        var a = new Listener(heard, "a");
        var b = new Listener(heard, "b");
        a.onTip = () => hub.UnregisterUpdateTip(a);
        hub.RegisterUpdateTip(a);
        hub.RegisterUpdateTip(b);
        hub.NotifyTipsChange(1);
        hub.NotifyTipsChange(0);
        // b moved into a's place while a was being told, so it first hears the next announcement.
        Assert.Equal(["a tip 1", "b tip 0"], heard);
    }

    [Fact]
    public void GeneralListenersHearEveryChangeInOrder()
    {
        var a = new Listener(heard, "a");
        var b = new Listener(heard, "b");
        hub.Register(b);
        hub.Register(a);
        hub.Register(b);
        hub.NotifyChanges(new Vector3(7, 0, 0));
        // The order is that of registration, and b is told twice because it was registered twice.
        Assert.Equal(["b changes 7", "a changes 7", "b changes 7"], heard);
    }

    [Fact]
    public void SecondLiveHubRemovesItselfAndTheNextScreensHubTakesOver()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("first", _ => new Node("hub").AddComponent<UpdateManager>());
        SceneManager.Register("second", _ => new Node("hub").AddComponent<UpdateManager>());
        SceneManager.LoadScene("first");
        var first = UpdateManager.Instance!;
        var a = new Listener(heard, "a");
        first.RegisterUpdateTip(a);

        var second = new Node("late hub").AddComponent<UpdateManager>();
        // The late hub gives way once a frame has run. Just the component is destroyed, so
        // whatever else its node carries lives on, and the first hub keeps its listeners.
        host.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(second.Node.IsDestroyed);
        UpdateManager.Instance!.NotifyTipsChange(5);
        Assert.Equal(["a tip 5"], heard);

        SceneManager.LoadScene("second");
        // The hub of the first scene must not hold on to Instance after a scene change, or the
        // next screen would talk to a hub that is gone.
        Assert.NotSame(first, UpdateManager.Instance);
        Assert.False(UpdateManager.Instance!.IsDestroyed);
    }

    [Fact]
    public void RegisterComponentFindsTheHubHiddenAnywhereOnTheScreen()
    {
        using var host = new HeadlessHost();
        var b = new Listener(heard, "b");
        IUpdateManager.RegisterComponent(b); // no hub yet: never hears
        _ = new Node("background");
        var panel = new Node("panel");
        var hidden = new Node("hidden", panel);
        // The hub sits on an inactive child of the second root, so the search has to look past the
        // first root, go below the roots and include inactive nodes.
        hidden.SetActive(false);
        var hub = hidden.AddComponent<UpdateManager>();

        Assert.Same(hub, IUpdateManager.FindOnScene());
        var a = new Listener(heard, "a");
        IUpdateManager.RegisterComponent(a);
        hub.NotifyChanges(new Vector3(2, 0, 0));
        Assert.Equal(["a changes 2"], heard);
    }
}
