/*
 * Opens scenes through a MenuRun, sends Enter, the back key or a tap, and then reads static state:
 * SceneManager for the scene, SimpleDialog.Open for open questions and the persistence classes for
 * the profile. Since that state is shared, the class sits in the game collection and each test
 * gets a MenuRun of its own, disposed afterwards. Level results have to be stored before the main
 * menu is opened, because home decides from them which overlay to show.
 */
using Quillmere.Custom;
using Quillmere.Custom.Look;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

/// <summary>The first questions of a fresh profile and home's own, answered by the keys alone.</summary>
[Collection(GameCollection.Name)]
public sealed class OverlayKeysTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Enter_at_once_gives_the_consent_question_its_safe_answer()
    {
        run.Open(StartUpScene.Name);
        run.Host.Step(2);
        Assert.True(run.Node("Consent Panel").ActiveInHierarchy);

        // Nothing moves the focus before Enter, so the key gives whatever answer the panel starts
        // on. The question then counts as asked but not as consented.
        run.Host.PressKey(Key.Enter);
        Assert.True(run.Host.RunUntil(() => SceneManager.ActiveScene.Name != StartUpScene.Name, 1f));
        Assert.True(ConfigurationPersistence.data.AnalyticsConsentAsked);
        Assert.False(ConfigurationPersistence.data.AnalyticsConsented);
    }

    [Fact]
    public void The_back_key_closes_the_quit_question_and_the_game_stays()
    {
        MenuRun.WinLevels(0, _ => 3);
        run.Open(SceneStack.MainMenuScene);
        run.Host.PressBack();
        Assert.Single(SimpleDialog.Open);

        // The second press is taken by the open dialog as a refusal. The half second leaves time
        // for a wrongly started quit to show in ShouldClose.
        run.Host.PressBack();
        run.Host.AdvanceSeconds(0.5f);
        Assert.Empty(SimpleDialog.Open);
        Assert.False(run.Host.Platform.Window.ShouldClose);
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
    }

    public enum Leave { BackKey, EnterOnNotNow, ClickOnNotNow }

    [Theory]
    [InlineData(Leave.BackKey)]
    [InlineData(Leave.EnterOnNotNow)]
    [InlineData(Leave.ClickOnNotNow)]
    public void The_first_avatar_choice_can_be_left_keeping_the_default_and_is_not_asked_again(Leave leave)
    {
        // Level 0 won with no avatar chosen is the state in which home opens the first avatar
        // dialog.
        LevelWonPersistence.LoadData(0);
        LevelWonPersistence.SaveData(0, 4, 3);
        run.Open(SceneStack.MainMenuScene);
        var dialog = run.Node("First Avatar Dialog");
        Assert.True(dialog.ActiveInHierarchy);

        switch (leave)
        {
            case Leave.BackKey: run.Host.PressBack(); break;
            case Leave.EnterOnNotNow: run.Host.PressKey(Key.Enter); break;
            default: run.Host.TapNode(dialog.Find("Panel/Not Now")!); break;
        }
        run.Host.Step(2);

        Assert.True(dialog.IsDestroyed);
        // An empty list shows that the back key was used up by the avatar dialog and did not also
        // raise the quit question.
        Assert.Empty(SimpleDialog.Open);
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
        // The store restarts and the data is loaded again, so the checks below rest on the saved
        // profile.
        run.Store.Restart();
        CustomPersistence.LoadData();
        Assert.Equal(CustomData.DefaultId, CustomPersistence.data!.selectedAvatar);
        run.Open(SceneStack.MainMenuScene);
        Assert.Null(SceneManager.FindObjectOfType<FirstAvatarSelection>());
    }

    [Fact]
    public void After_the_first_avatar_choice_the_default_is_still_owned()
    {
        LevelWonPersistence.LoadData(0);
        LevelWonPersistence.SaveData(0, 4, 3);
        run.Open(SceneStack.MainMenuScene);
        run.Host.TapNode(run.Find<FirstAvatarSelection>().customPanel.selectionButton.Node);
        run.Host.Step(2);

        CustomPersistence.LoadData();
        var data = CustomPersistence.data!;
        Assert.NotEqual(CustomData.DefaultId, data.selectedAvatar);
        Assert.True(data.HasAvatar(CustomData.DefaultId));
        // An older save that lost it owns it all the same.
        data.avatars = "[av8]";
        // The owned list now names only av8, so Has must grant the default without finding it
        // there.
        Assert.True(data.Has(CustomData.Avatar, CustomData.DefaultId));
    }
}
