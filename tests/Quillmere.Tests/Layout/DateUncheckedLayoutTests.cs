/*
 * Opens the daily rewards screen with no checked date, then resizes that one screen through the
 * window shapes and gathers the layout faults on its Date Unchecked nodes. The assertion comes
 * after the loop, so a failure lists the faults of all shapes for that language.
 */
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Tests.Shell;

namespace Quillmere.Tests.Layout;

/// <summary>The reward cards' words and retry when no time service answered, in every window shape and language.</summary>
[Collection(GameCollection.Name)]
public sealed class DateUncheckedLayoutTests
{
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_words_and_the_retry_of_a_card_without_a_trusted_date_fit_every_window_shape(string language)
    {
        using var run = new MenuRun();
        run.Host.Platform.Graphics.MeasuresFonts = true;
        GameStart.Prepare();
        GameLanguages.Select(language);
        // Set before the screen opens, so that its card is built without a date.
        Today.Instance.SetNoResult();
        run.Open(DailyRewardsScene.SceneName);
        run.Host.AdvanceSeconds(1);
        // A hidden panel would give the audit nothing to fault, and the test would pass without
        // checking anything.
        Assert.True(run.Find<RewardDay>().dateUncheckedPanel.ActiveSelf);

        var faults = new List<string>();
        foreach (var shape in LayoutShapes.All)
        {
            run.Host.Resize(shape.Width, shape.Height);
            run.Host.Step(2);
            faults.AddRange(new LayoutAudit().Check()
                .Where(problem => problem.Node.Contains("Date Unchecked", StringComparison.Ordinal))
                .Select(problem => $"{shape.Name}: {problem}"));
        }
        Assert.Empty(faults);
    }

    public static TheoryData<string> Languages => new(LayoutShapes.Languages);
}
