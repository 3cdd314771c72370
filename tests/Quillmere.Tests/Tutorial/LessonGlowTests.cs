using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.Graphics;
using Quillmere.Game.Board;
using Quillmere.Tests.Classic;
using Quillmere.Tests.Layout;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Tutorial;

/// <summary>
/// The lesson's glow round the tube the hand points at is that tube's own picture a little larger, on the tube, in every
/// window shape and after the window changes shape.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LessonGlowTests : IDisposable
{
    readonly ClassicRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, string> Resizes()
    {
        var cases = new TheoryData<string, string>();
        for (int i = 0; i < LayoutShapes.All.Length; i++)
            cases.Add(LayoutShapes.All[i].Name, LayoutShapes.All[(i + 1) % LayoutShapes.All.Length].Name);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Resizes))]
    public void The_glow_surrounds_the_tube_pointed_at(string shapeName, string resizedTo)
    {
        Resize(shapeName);
        run.OpenGame();
        var tubes = ((TutorialBoard)SceneManager.FindObjectOfType<TutorialManager>()!.Current!).tutorialTubes!;
        var tube = run.Board.GetGameBox(tubes.boxSequel[0]);
        AssertGlowOn(tube, shapeName);

        Resize(resizedTo);
        run.Host.AdvanceSeconds(1f);
        AssertGlowOn(tube, $"{shapeName} resized to {resizedTo}");
    }

    void Resize(string shapeName)
    {
        var shape = LayoutShapes.All.Single(s => s.Name == shapeName);
        run.Host.Resize(shape.Width, shape.Height);
    }

    static void AssertGlowOn(GameBox tube, string where)
    {
        var glow = tube.Background.FindChild("TutorialFocus")!;
        Assert.True(glow.ActiveInHierarchy, $"no glow at {where}");
        var picture = glow.GetComponent<SpriteRenderer>()!;
        // The rim and the rounded bottom keep their drawn size: at another scale the glow's outline sits off the tube's.
        Assert.Same(tube.background.Sprite, picture.Sprite);
        Assert.Equal(tube.Background.LossyScale, glow.LossyScale);
        var glass = ScreenRect(tube.background);
        var lit = ScreenRect(picture);
        Assert.True(Vector2.Distance(glass.Center, lit.Center) <= 1f, $"the glow's middle {lit.Center} is off the tube's {glass.Center} at {where}");
        Assert.True(lit.X < glass.X && lit.Y < glass.Y && lit.XMax > glass.XMax && lit.YMax > glass.YMax, $"the glow {lit} does not surround the tube {glass} at {where}");
    }

    /// <summary>What a sprite covers of the window, in pixels.</summary>
    static Rect ScreenRect(SpriteRenderer sprite)
    {
        var local = sprite.LocalBounds;
        var a = Camera.Main!.WorldToScreen(new Vector3(sprite.Node.TransformPoint(local.Min), 0));
        var b = Camera.Main!.WorldToScreen(new Vector3(sprite.Node.TransformPoint(local.Max), 0));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
