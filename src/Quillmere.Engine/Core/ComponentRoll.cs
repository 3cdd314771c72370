namespace Quillmere.Engine.Core;

/// <summary>
/// Components in the order they joined, each able to leave in constant time: a leaving component clears the
/// slot it remembers, and the holes close when the roll is next walked or when they outnumber the members. A
/// screen that hides thousands of components at once no longer searches the roll for each of them.
/// </summary>
internal sealed class ComponentRoll(ComponentRoll.Slot slot)
{
    /// <summary>Which of a component's remembered slots this roll uses; a component is in each roll at most once.</summary>
    internal enum Slot { Live, Updating, LateUpdating }

    const int HolesBeforeClosing = 64;

    readonly List<Component?> members = [];
    int holes;

    public void Add(Component c)
    {
        ref int at = ref SlotOf(c);
        if (at >= 0)
            return;
        at = members.Count;
        members.Add(c);
    }

    public void Remove(Component c)
    {
        ref int at = ref SlotOf(c);
        if (at < 0)
            return;
        members[at] = null;
        at = -1;
        holes++;
        if (holes > HolesBeforeClosing && holes > members.Count / 2)
            CloseHoles();
    }

    /// <summary>Appends the members, in the order they joined, to <paramref name="into"/>.</summary>
    public void CopyTo(List<Component> into)
    {
        CloseHoles();
        foreach (var c in members)
            into.Add(c!);
    }

    public void Clear()
    {
        foreach (var c in members)
            if (c != null)
                SlotOf(c) = -1;
        members.Clear();
        holes = 0;
    }

    void CloseHoles()
    {
        if (holes == 0)
            return;
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
            if (members[i] is { } c)
            {
                members[kept] = c;
                SlotOf(c) = kept++;
            }
        members.RemoveRange(kept, members.Count - kept);
        holes = 0;
    }

    ref int SlotOf(Component c)
    {
        if (slot == Slot.Live)
            return ref c.LiveSlot;
        if (slot == Slot.Updating)
            return ref c.UpdatingSlot;
        return ref c.LateUpdatingSlot;
    }
}
