/*
 * Solves one classic level with the puzzle solver and plays the route by tapping tubes, with four
 * pictures on the way. The test writes the level into the records before the scene loads, and
 * Player finds the board and its flow once the screen has settled. Player leaves its results in
 * public fields and closes the window, which lets Play return it for the assertions.
 */
using Quillmere.Engine.Localization;
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Raylib;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>Plays a classic level in the real window and keeps pictures of its start, a lift, a flight and the win.</summary>
[Trait("Category", "Slow")]
public sealed class GameWindowTests : GameWindowTest
{
    /// <summary>
    /// Stored both as the last level won and as the level to play, then compared with the flow's
    /// level at the end.
    /// </summary>
    const int LevelIndex = 41;
    static readonly string[] Shots = ["game-start.png", "game-lifted.png", "game-flight.png", "game-resolved.png"];

    [WindowFact]
    public async Task A_level_is_played_to_its_end_in_the_window()
    {
        var player = await Play<Player>(Shots, () =>
        {
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, LevelIndex);
            LevelWonPersistence.SaveLevelToPlay(LevelIndex);
        });

        Assert.True(player.Resolved, "the level was not resolved by its taps");
        Assert.Equal(1, player.Wins);
    }

    /// <summary>Taps the level's solution through the tubes' tap path, saving a picture at each stage.</summary>
    sealed class Player : Component
    {
        public bool Resolved;
        public int Wins;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.8f);
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            var flow = SceneManager.FindObjectOfType<GameBoardClassic>()!;
            // The solver works on a clone, so its search leaves the board on screen alone.
            var route = new SolveSortPuzzle2().Solve(board.Board!.Clone(), 1000)!.Moves;
            Shot(Shots[0]);
            yield return Wait.Seconds(0.3f);
            for (int i = 0; i < route.Count; i++)
            {
                board.GetGameBox(route[i].From).Tap();
                yield return Wait.Seconds(0.45f);
                // Only the first move is photographed, once lifted and once in flight.
                if (i == 0)
                {
                    Shot(Shots[1]);
                    yield return Wait.Seconds(0.1f);
                }
                board.GetGameBox(route[i].To).Tap();
                bool last = i == route.Count - 1;
                // Read straight after the last tap with no wait between, so the tap itself must
                // resolve the board, not the animation that follows.
                if (last)
                {
                    Resolved = board.Resolved;
                    // Not a running count: it is 1 when the board is resolved and the flow is
                    // still on LevelIndex, otherwise 0.
                    Wins = flow.levelIndex == LevelIndex && board.Resolved ? 1 : 0;
                }
                // The first move waits just 0.14 seconds so that its picture catches the piece in
                // flight; the 0.6 seconds below let it land.
                yield return Wait.Seconds(i == 0 ? 0.14f : last ? 0.5f : 0.35f);
                if (i == 0)
                {
                    Shot(Shots[2]);
                    yield return Wait.Seconds(0.6f);
                }
            }
            Shot(Shots[3]);
            yield return Wait.Seconds(0.3f);
            Platform.Window.RequestClose();
        }

    }
}
