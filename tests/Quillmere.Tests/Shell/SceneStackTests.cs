/*
 * Checks the history SceneStack keeps for going back. The constructor registers bare scenes
 * holding just a node with a SceneStack, so every load builds a new component, while the history
 * in SceneStack.Scenes is static and lists the newest scene first. Open and Back act on the stack
 * and then step the host once, before a test reads the active scene or the history.
 */
using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class SceneStackTests : IDisposable
{
    readonly FreshStore store = new();
    readonly HeadlessHost host = new();

    public SceneStackTests()
    {
        // A scene needs a registered builder before it can be loaded, so a name used by a new test
        // has to be added here.
        foreach (var name in new[] { "A", "B", "C", "X", "store", SceneStack.MainMenuScene, SceneStack.GameScene })
            SceneManager.Register(name, _ => new Node("stack").AddComponent<SceneStack>());
    }

    public void Dispose()
    {
        host.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// Looked up again on each use, because a component kept from before a load would belong to the
    /// scene that was left.
    /// </summary>
    static SceneStack Current => SceneManager.FindObjectOfType<SceneStack>()!;

    void Open(string name)
    {
        SceneManager.LoadScene(name);
        host.Step();
    }

    void Back()
    {
        Current.Back();
        host.Step();
    }

    [Fact]
    public void BackWalksTheHistoryInReverse()
    {
        Open("A");
        Open("B");
        Open("C");
        Assert.Equal(["C", "B", "A"], SceneStack.Scenes);
        Back();
        Assert.Equal("B", SceneManager.ActiveScene.Name);
        Back();
        Assert.Equal("A", SceneManager.ActiveScene.Name);
        Assert.Equal(["A"], SceneStack.Scenes);
    }

    // A level that is the whole history still leads home; the lessons let a new player out too.
    [Theory]
    [InlineData(SceneStack.MainMenuScene, SceneStack.MainMenuScene)]
    [InlineData(SceneStack.GameScene, SceneStack.MainMenuScene)]
    [InlineData("A", SceneStack.MainMenuScene)]
    public void BackFromTheOnlyScreenGoesHome(string only, string expected)
    {
        Open(only);
        Back();
        Assert.Equal(expected, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AScreenOpenedAsANewHistoryBacksToTheScreenThatOpenedIt()
    {
        Open("A");
        Open("B");
        // The new history keeps just the opener: A, B becomes game scene over B, and A is dropped.
        // The first Back therefore reaches B, and the second, with B alone in the history, goes
        // home and not to A.
        Current.LoadRootSceneBackHere(SceneStack.GameScene);
        host.Step();
        Assert.Equal([SceneStack.GameScene, "B"], SceneStack.Scenes);
        Back();
        Assert.Equal("B", SceneManager.ActiveScene.Name);
        Back();
        Assert.Equal(SceneStack.MainMenuScene, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void TheTutorialStartsFromTheFirstLevelAsANewHistory()
    {
        // A level other than 0 is stored first, so the 0 read below can only have been written by
        // LoadTuturial.
        LevelWonPersistence.SaveLevelToPlay(12);
        Open("A");
        Current.LoadTuturial();
        host.Step();
        Assert.Equal(0, LevelWonPersistence.LoadLevelToPlay());
        Assert.Equal([SceneStack.GameScene], SceneStack.Scenes);
    }

    [Fact]
    public void LoadSceneAndBackToReplacesTheScreenBackGoesTo()
    {
        Open("A");
        Open("B");
        // X was never opened here, so Back can reach it only because this call put it in the
        // history in place of B.
        Current.LoadSceneAndBackTo("store", "X");
        host.Step();
        Back();
        Assert.Equal("X", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ReopeningTheSameScreenPushesItOnce()
    {
        Open("A");
        Open("A");
        Assert.Single(SceneStack.Scenes);
    }

    [Fact]
    public void ParametersAreKeptUntilCleared()
    {
        // Setting a key twice keeps the last value, and a key never set reads as null. Parameters
        // are static, so the clearing also leaves none behind for the next test.
        SceneStack.SetParameter("customType", "box");
        SceneStack.SetParameter("customType", "skin");
        Assert.Equal("skin", SceneStack.GetParameter("customType"));
        Assert.Null(SceneStack.GetParameter("customId"));
        SceneStack.ClearParameter();
        Assert.Null(SceneStack.GetParameter("customType"));
    }
}
