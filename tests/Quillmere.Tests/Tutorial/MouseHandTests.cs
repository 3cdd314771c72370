/*
 * Runs the recording hand on a headless host, with no window. The test attaches it to a node kept
 * across scenes, checks that it starts off, then sends F8 and a pointer press and measures where
 * the fingertip lands.
 */
using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Tutorial;

/// <summary>The recording hand: off until F8, then its fingertip on the pointer.</summary>
[Collection(GameCollection.Name)]
public sealed class MouseHandTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(100, 1800)]
    public void F8_shows_the_hand_with_its_fingertip_on_the_pointer(float x, float y)
    {
        SceneManager.Register("hand", static _ => { });
        SceneManager.LoadScene("hand");
        var kept = new Node("Kept");
        SceneManager.DontDestroyOnLoad(kept);
        var mouseHand = MouseHand.Attach(kept);
        host.Step();
        Assert.False(mouseHand.IsOn);

        host.PressKey(Key.F8);
        host.PressPointer(new Vector2(x, y));
        host.Step(2);

        Assert.True(mouseHand.IsOn);
        // The hand node's local origin is its fingertip, so mapping zero to the screen gives the
        // point to compare; up to 2 units of distance pass.
        var fingertip = RectTransform.Of(kept.Find("Recording Hand/Hand")!).LocalToScreen(Vector2.Zero);
        Assert.InRange(Vector2.Distance(fingertip, new Vector2(x, y)), 0f, 2f);
    }
}
