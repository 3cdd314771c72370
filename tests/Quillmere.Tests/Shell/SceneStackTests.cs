using Quillmere.Engine.Backends.Headless;
using Quillmere.Engine.Core;
using Quillmere.Shell;

namespace Quillmere.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class SceneStackTests : IDisposable
{
    readonly HeadlessHost host = new();

    public SceneStackTests()
    {
        SceneStack.Reset();
        foreach (var name in new[] { "A", "B", "C", "X", "store", SceneStack.MainMenuScene, SceneStack.GameScene })
            SceneManager.Register(name, _ => new Node("stack").AddComponent<SceneStack>());
    }

    public void Dispose()
    {
        SceneStack.Reset();
        host.Dispose();
    }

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

    [Theory]
    [InlineData(SceneStack.MainMenuScene, SceneStack.MainMenuScene)]
    [InlineData(SceneStack.GameScene, SceneStack.GameScene)]
    [InlineData("A", SceneStack.MainMenuScene)]
    public void BackFromTheOnlyScreenGoesHomeExceptFromTheGame(string only, string expected)
    {
        Open(only);
        Back();
        Assert.Equal(expected, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void LoadSceneAndBackToReplacesTheScreenBackGoesTo()
    {
        Open("A");
        Open("B");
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
        SceneStack.SetParameter("customType", "box");
        SceneStack.SetParameter("customType", "skin");
        Assert.Equal("skin", SceneStack.GetParameter("customType"));
        Assert.Null(SceneStack.GetParameter("customId"));
        SceneStack.ClearParameter();
        Assert.Null(SceneStack.GetParameter("customType"));
    }
}
