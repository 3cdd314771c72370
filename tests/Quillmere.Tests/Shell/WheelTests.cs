using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Custom.Store;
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
        ScrollsDownAndBack(SceneManager.FindObjectsOfType<ScrollView>().First(s => s.IsActiveAndEnabled && s.ScrollRange > 0), scene);
    }

    /// <summary>Three notches down over the list's middle leave its top, three up bring it back.</summary>
    void ScrollsDownAndBack(ScrollView scroll, string name)
    {
        var at = scroll.Viewport.ScreenCenter;
        run.Host.Scroll(at, -3);
        run.Host.Step();
        Assert.True(scroll.NormalizedPosition < 1f, $"{name} did not scroll down");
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

    // A small window and a short one: where a tab's grid is taller than its view, the wheel scrolls it (at 800x600
    // the five piece sets and the eight tubes fit in two rows; the 21 avatars and backgrounds do not).
    [Theory]
    [InlineData(800, 600, 2)]
    [InlineData(1000, 400, 4)]
    public void The_wheel_scrolls_every_store_tab_where_its_grid_is_taller_than_its_view(int width, int height, int tallTabs)
    {
        // The game's own canvas, which keeps its text legible in a short window.
        Quillmere.Game.GameStart.Prepare();
        run.Open(StoreScene.Name);
        run.Host.Resize(width, height);
        run.Host.AdvanceSeconds(1f);
        var store = run.Find<StoreController>();
        int scrolled = 0;
        for (int i = 0; i < store.tabsViews.Length; i++)
        {
            store.SelectTab(store.tabsViews[i]);
            run.Host.Step(2);
            var scroll = store.scrolls[i];
            if (scroll.ScrollRange <= 0)
                continue;
            ScrollsDownAndBack(scroll, store.tabsViews[i].Name);
            scrolled++;
        }
        Assert.Equal(tallTabs, scrolled);
    }
}
