/*
 * Checks the rule that decides whether a frame has to be drawn again. LastDrawnFrame keeps the
 * commands, clear colour and window size of what was drawn, and Differs compares the next frame
 * with them. Frames builds variations on one base frame, each with the expected answer, and the
 * tests go through Keep, Differs and Forget in the order a renderer would.
 */
using System.Numerics;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tests.Graphics;

public class LastDrawnFrameTests
{
    static readonly Vector4 Black = new(0, 0, 0, 1);

    /// <summary>
    /// Builds a two-command frame, one quad and one label. The label shows three characters of text
    /// from textStart on, so "xabc" from 1 shows the same "abc" as the base frame.
    /// </summary>
    static RenderList Frame(float x, string text, int textStart = 0, string source = "a")
    {
        var list = new RenderList();
        ref var quad = ref list.Add();
        quad.Kind = DrawKind.Quad;
        quad.TextureId = 3;
        quad.P0 = new Vector2(x, 0);
        quad.Color = Color.White;
        quad.Source = source;
        ref var label = ref list.Add();
        label.Kind = DrawKind.Text;
        label.Text = text;
        label.TextStart = textStart;
        label.TextLength = 3;
        return list;
    }

    /// <summary>
    /// Each row holds a reason, the next frame, its clear colour, its window width and whether it
    /// must be drawn. The reason doubles as the failure message.
    /// </summary>
    public static TheoryData<string, RenderList, Vector4, int, bool> Frames => new()
    {
        { "the same commands", Frame(1, "abc"), Black, 100, false },
        // A label may build its text anew each frame; only what it shows counts, and who asked for it does not.
        { "an equal text in another string", Frame(1, new string("abc".ToCharArray())), Black, 100, false },
        { "the same characters at another start", Frame(1, "xabc", textStart: 1, source: "b"), Black, 100, false },
        { "a quad moved", Frame(1.5f, "abc"), Black, 100, true },
        { "another text", Frame(1, "abd"), Black, 100, true },
        { "another clear colour", Frame(1, "abc"), new Vector4(0, 0, 1, 1), 100, true },
        { "a resized window", Frame(1, "abc"), Black, 101, true },
        { "one command less", new RenderList(), Black, 100, true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_is_drawn_again_only_when_it_would_look_different(string why, RenderList next, Vector4 clear, int width, bool differs)
    {
        var onScreen = new LastDrawnFrame();
        Assert.True(onScreen.Differs(Frame(1, "abc"), Black, 100, 100), "the first frame is always drawn");
        // The kept frame and the next one are separate RenderList objects, so "the same commands"
        // can pass only by comparing contents, not references.
        onScreen.Keep(Frame(1, "abc"), Black, 100, 100);

        Assert.True(differs == onScreen.Differs(next, clear, width, 100), why);
    }

    [Fact]
    public void A_forgotten_frame_is_drawn_even_when_unchanged()
    {
        var onScreen = new LastDrawnFrame();
        onScreen.Keep(Frame(1, "abc"), Black, 100, 100);
        // Forget brings back the state before the first Keep, in which a frame differs whatever it
        // holds.
        onScreen.Forget();

        Assert.True(onScreen.Differs(Frame(1, "abc"), Black, 100, 100));
    }
}
