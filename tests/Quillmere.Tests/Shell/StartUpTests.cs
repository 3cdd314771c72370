/*
 * Follows a player through the start-up scene and home with different profiles: a new one, one
 * with its first win, and one already asked for consent. A test first writes the profile it needs,
 * then opens a scene through its MenuRun, because the scene picks its path from what is saved.
 * Scene changes take some frames, so RunUntil waits for them for up to a second.
 */
using Quillmere.Custom;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.Game;
using Quillmere.Shell;
using Quillmere.Custom.Look;

namespace Quillmere.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void AFreshRunAsksForConsentThenGoesFromHomeStraightIntoTheFirstLesson()
    {
        run.Open(StartUpScene.Name);
        Assert.True(run.Node("Consent Panel").ActiveInHierarchy);

        run.Tap("Accept");
        // Only the game scene is waited for. Home is passed on the way, since with no level won it
        // leads straight on to the lesson.
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.GameScene, 1f));
        Assert.True(ConfigurationPersistence.data.AnalyticsConsented);
        Assert.True(ConfigurationPersistence.data.AnalyticsConsentAsked);
        run.Host.Step(2);
        Assert.Equal(0, run.Find<GameBoardClassic>().levelIndex);
    }

    [Fact]
    public void HomeAfterTheFirstWinOffersTheFirstAvatarUntilOneIsChosen()
    {
        LevelWonPersistence.LoadData(0);
        LevelWonPersistence.SaveData(0, 4, 3);
        run.Open(SceneStack.MainMenuScene);
        var dialog = run.Node("First Avatar Dialog");
        Assert.True(dialog.ActiveInHierarchy);

        run.Host.TapNode(run.Find<FirstAvatarSelection>().customPanel.selectionButton.Node);
        run.Host.Step(2);
        CustomPersistence.LoadData();
        Assert.NotEqual(CustomData.DefaultId, CustomPersistence.data!.selectedAvatar);

        // Home is opened a second time with the choice saved, and now the dialog must not be built
        // at all.
        run.Open(SceneStack.MainMenuScene);
        Assert.Null(SceneManager.FindObjectOfType<FirstAvatarSelection>());
    }

    [Fact]
    public void ThePlayButtonAtHomeOpensTheLevelToPlay()
    {
        MenuRun.WinLevels(0, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        // The label counts from one and levelIndex from zero: with index 0 won, the next level is
        // index 1, shown as "Level 2".
        Assert.Equal("Level 2", run.Node("Level To Play").GetRequiredComponent<TextLabel>().Text);

        run.Tap("Play Button");
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.GameScene, 1f));
        run.Host.Step(2);
        Assert.Equal(1, run.Find<GameBoardClassic>().levelIndex);
    }

    [Fact]
    public void ALaterRunPassesStraightToHomeOnceTheTextsAreLoaded()
    {
        ConfigurationPersistence.LoadData();
        // Only the asked flag is set. Having been asked, not having agreed, is what skips the
        // consent panel.
        ConfigurationPersistence.data.AnalyticsConsentAsked = true;
        ConfigurationPersistence.SaveData();
        // Without a win, home would go on to the first lesson and not stay the active scene.
        MenuRun.WinLevels(0, _ => 3);

        run.Open(StartUpScene.Name);
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneStack.MainMenuScene, 1f));
    }

    [Fact]
    public void TheBackKeyAtHomeAsksBeforeQuittingAndNoKeepsTheGameOpen()
    {
        MenuRun.WinLevels(0, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        run.Host.PressBack();
        var dialog = Assert.Single(SimpleDialog.Open);
        Assert.Equal("Leave the game for now?", dialog.title.Text);

        run.Host.TapNode(dialog.noButton.Node);
        run.Host.Step();
        Assert.Empty(SimpleDialog.Open);
        Assert.False(run.Host.Platform.Window.ShouldClose);

        // A refusal must not use up the question: the next back press asks again, and "yes" marks
        // the window for closing at once, with no step in between.
        run.Host.PressBack();
        run.Host.TapNode(Assert.Single(SimpleDialog.Open).yesButton.Node);
        Assert.True(run.Host.Platform.Window.ShouldClose);
    }
}
