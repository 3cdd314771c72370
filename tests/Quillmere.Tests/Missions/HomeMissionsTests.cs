/*
 * Stores three missions, opens the main menu, taps the button and then presses back. The stored
 * text and the coins are captured before the scene opens and compared while the panel is showing,
 * so opening it must neither redraw nor reward.
 */
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Missions;

/// <summary>The home screen's missions button: the day's missions as they stand, by mouse and by keyboard.</summary>
[Collection(GameCollection.Name)]
public sealed class HomeMissionsTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_missions_button_shows_the_day_and_changes_and_pays_nothing_and_the_back_key_closes_it()
    {
        // Each pair is a mission id and its saved count, in the order easy, normal, hard. The
        // first stands at 2 of 2 and is complete; the last stands at 4 of 10, hence the 0.4 below.
        StoredMissions.Set(("2_levels_to_won", "2"), ("1_extra_tubes", "0"), ("10_levels_to_won", "4"));
        string stored = StoredRecord.Store.GetString(MissionsPersistence.MissionsKey, "");
        CoinPersistence.LoadData();
        int coins = CoinPersistence.data.Coins;
        MenuRun.WinLevels(0, _ => 3); // a player the home screen keeps, not sent into the first lesson
        run.Open(SceneStack.MainMenuScene);

        run.Tap("Missions Button");
        run.Host.Step(2);
        var canvas = run.Find<DailyMissionsCanvas>();

        Assert.True(canvas.easyMissionPanel.isCompleteToggle.ActiveSelf);
        Assert.Equal(0.4f, canvas.hardMissionPanel.percentageSlider.FillAmount, 3);
        Assert.True(canvas.nextButton.IsInteractable);
        Assert.Equal(stored, StoredRecord.Store.GetString(MissionsPersistence.MissionsKey, ""));
        Assert.Equal(coins, CoinPersistence.data.Coins);

        run.Host.PressBack();
        run.Host.Step(2);

        // The canvas has to use up the back key itself: no dialog may open and the main menu must
        // stay the active scene.
        Assert.Null(SceneManager.FindObjectOfType<DailyMissionsCanvas>());
        Assert.Empty(SimpleDialog.Open);
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
    }
}
