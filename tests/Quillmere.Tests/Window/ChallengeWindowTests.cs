using System.Collections;
using Quillmere.Challenge;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>Plays a challenge day from the calendar to its winning screen in the real window, keeping pictures of both.</summary>
[Trait("Category", "Slow")]
public sealed class ChallengeWindowTests : GameWindowTest
{
    const string CalendarPicture = "challenge-calendar.png";
    const string WinningPicture = "challenge-winning.png";

    [WindowFact]
    public async Task A_challenge_day_is_played_from_the_calendar_to_its_winning_screen()
    {
        var player = await Play<Player>([CalendarPicture, WinningPicture], () =>
        {
            Today.Instance.SetLoadedToday(new DateTime(2024, 3, 15, 12, 0, 0));
            // A month part solved, one game left unfinished: every state of a day is on the page.
            var year = ChallengePersistence.GetYear(2024);
            foreach (int day in (int[])[1, 2, 4, 5, 6, 8, 11, 12])
                year.SetCompleted(3, day);
            year.SetIncompletedGameData(3, 9, new BoardStateModel(), new LevelState());
            ChallengePersistence.SaveYear(2024);
            StoredRecord.Store.Save();
        }, CalendarScene.Name);

        Assert.Equal(new DateTime(2024, 3, 15), player.Played);
        Assert.True(player.Shown, "the winning screen did not open");
        Assert.True(ChallengePersistence.GetYear(2024).IsCompleted(3, 15));
    }

    sealed class Player : Component
    {
        public DateTime Played;
        public bool Shown;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(0.8f);
            Shot(CalendarPicture);
            // The picture is taken at the end of the frame: the calendar stays until then.
            yield return Wait.Frames(2);
            var calendar = SceneManager.FindObjectOfType<CalendarSwipe>()!;
            calendar.playButton.OnPointerClick(new Engine.Input.PointerEvent());
            yield return Wait.Seconds(1.5f);
            Played = GameBoardChallenge.DayOfCurrentChallenge;
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            yield return TapSolution(board);
            // One second to the screen, then the trophy fills and the star is on its way.
            yield return Wait.Seconds(2.2f);
            Shown = SceneManager.FindObjectOfType<WinningChallengeCanvas>()?.IsShown == true;
            Shot(WinningPicture);
            yield return Wait.Seconds(0.3f);
            Platform.Window.RequestClose();
        }
    }
}
