using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>Wins a classic level in the real window and keeps a picture of the winning screen while its stars fly.</summary>
[Trait("Category", "Slow")]
public sealed class WinningWindowTests : GameWindowTest
{
    // The first level after the lessons, so nothing holds the tubes.
    static readonly int LevelIndex = Quillmere.Tutorial.TutorialLevels.Count;
    const string Picture = "winning-stars.png";

    [WindowFact]
    public async Task The_winning_screen_flies_its_stars_in_the_window()
    {
        var player = await Play<Player>([Picture], () =>
        {
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, LevelIndex - 1);
            LevelWonPersistence.SaveLevelToPlay(LevelIndex);
            CollectedStarPersistence.data.CollectedStars = 12;
            CollectedStarPersistence.SaveData();
        });

        Assert.True(player.Shown, "the winning screen did not open");
    }

    sealed class Player : Component
    {
        public bool Shown;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.5f);
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            yield return TapSolution(board);
            // One second to the screen, then the second of three stars is on its way.
            yield return Wait.Seconds(1.75f);
            Shown = SceneManager.FindObjectOfType<global::Quillmere.Classic.WinningCanvas>()?.IsShown == true;
            Shot(Picture);
            yield return Wait.Seconds(0.3f);
            Platform.Window.RequestClose();
        }
    }
}
