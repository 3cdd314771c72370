using System.Numerics;

namespace Quillmere.Engine.Backends.Headless;

/// <summary>
/// Input a test scripts: pointers pressed, moved and released, keys, the back action and the wheel, each seen by
/// the next frame. The mouse (pointer 0) is always reported, as a real window does.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    struct Pointer
    {
        public int Id;
        public Vector2 Position;
        public bool Down, Pressed, Released;
    }

    readonly List<Pointer> pointers = [new Pointer()];
    readonly List<Key> keysPressed = [];
    readonly HashSet<Key> keysHeld = [];
    bool back;
    float wheel;
    string? padName;
    readonly List<PadButton> padPressed = [];
    Vector2 stick;

    public void Press(int id, Vector2 position) => Change(id, position, p => { p.Down = true; p.Pressed = true; return p; });

    public void Move(int id, Vector2 position) => Change(id, position, p => p);

    /// <summary>
    /// Leaves Pressed as it was, so a Press and a Release before the same Poll give one sample with
    /// Down false and both Pressed and Released true.
    /// </summary>
    public void Release(int id) => Change(id, null, p => { p.Down = false; p.Released = true; return p; });

    public void PressKey(Key key) => keysPressed.Add(key);

    public void HoldKey(Key key, bool held)
    {
        if (held)
            keysHeld.Add(key);
        else
            keysHeld.Remove(key);
    }

    public void PressBack() => back = true;

    /// <summary>Plugs a gamepad in under <paramref name="name"/>, or pulls it out with null.</summary>
    public void ConnectPad(string? name)
    {
        padName = name;
        if (name == null)
            stick = Vector2.Zero;
    }

    public void PressPad(PadButton button) => padPressed.Add(button);

    /// <summary>Leans the left stick (y up) until leaned again; zero lets go.</summary>
    public void LeanStick(Vector2 at) => stick = at;

    public void Scroll(Vector2 position, float notches)
    {
        Move(0, position);
        // Adds up until the next Poll: scrolls of 1 and 2 give a WheelDelta of 3.
        wheel += notches;
    }

    void Change(int id, Vector2? position, Func<Pointer, Pointer> change)
    {
        int index = pointers.FindIndex(p => p.Id == id);
        if (index < 0)
        {
            pointers.Add(new Pointer { Id = id, Position = position ?? Vector2.Zero });
            index = pointers.Count - 1;
        }
        // Pointer is a struct, so this is a copy that must be written back to the list.
        var pointer = pointers[index];
        if (position is { } at)
            pointer.Position = at;
        pointers[index] = change(pointer);
    }

    public void Poll(InputFrame frame)
    {
        frame.Clear();
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            frame.Pointers.Add(new PointerSample { Id = p.Id, Position = p.Position, Down = p.Down, Pressed = p.Pressed, Released = p.Released });
            p.Pressed = p.Released = false;
            pointers[i] = p;
        }
        // Fingers lifted are gone; the mouse stays.
        pointers.RemoveAll(p => p.Id != 0 && !p.Down);
        foreach (var key in keysHeld)
            frame.KeysDown.Add(key);
        foreach (var key in keysPressed)
        {
            frame.KeysPressed.Add(key);
            frame.KeysDown.Add(key);
        }
        keysPressed.Clear();
        frame.BackPressed = back;
        back = false;
        frame.WheelDelta = wheel;
        wheel = 0;
        frame.PadName = padName;
        if (padName != null)
        {
            frame.PadPressed.AddRange(padPressed);
            frame.PadStick = stick;
        }
        padPressed.Clear();
    }
}
