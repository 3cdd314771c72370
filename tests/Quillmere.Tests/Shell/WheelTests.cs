using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.LevelSelection;

namespace Quillmere.Tests.Shell;

/// <summary>The wheel scrolls every list, over its cards or between them, and turns the pages of paged screens.</summary>
[Collection(GameCollection.Name)]
public sealed class WheelTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("achievements")]
    [InlineData("daily_rewards")]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_back(string scene)
    {
        MenuRun.WinLevels(20, _ => 3);
        run.Open(scene);
        run.Host.AdvanceSeconds(1f);
        var scroll = SceneManager.FindObjectsOfType<ScrollView>().First(s => s.IsActiveAndEnabled && s.ScrollRange > 0);
        var at = scroll.Viewport.ScreenCenter;

        run.Host.Scroll(at, -3);
        run.Host.Step();
        Assert.True(scroll.NormalizedPosition < 1f, $"{scene} did not scroll down");
        run.Host.Scroll(at, 3);
        run.Host.Step();
        Assert.Equal(1f, scroll.NormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_turns_the_level_pages()
    {
        MenuRun.WinLevels(40, _ => 3);
        run.Open(LevelSelectionScene.Name);
        run.Host.AdvanceSeconds(1f);
        var controller = run.Find<LevelSelectionController>();
        int page = controller.CurrentPage;
        var centre = new Vector2(run.Host.Platform.Window.Width / 2f, run.Host.Platform.Window.Height / 2f);

        run.Host.Scroll(centre, -1);
        run.Host.Step();
        Assert.Equal(page + 1, controller.CurrentPage);
        run.Host.Scroll(centre, 1);
        run.Host.Step();
        Assert.Equal(page, controller.CurrentPage);
    }
}
