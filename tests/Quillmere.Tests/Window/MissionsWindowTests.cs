/*
 * Both tests go through Walk, which stores the level to play and three missions and then plays the
 * Player component in a window of the given size. Player solves the board, moves on to the
 * missions screen, goes home, opens the missions there and switches to German, taking pictures on
 * the way. The picture names reach it through the static Shots. After the window closes, Walk
 * checks what Player saw and how many missions are now stored as achieved.
 */
using System.Collections;
using Quillmere.Classic;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Shell;
using Quillmere.Tests.Support;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>
/// A won level's missions in the real window, over the advert strip, while the easy one completes and after; then the
/// home screen's missions. In a portrait window and in a wide one.
/// </summary>
public sealed class MissionsWindowTests : GameWindowTest
{
    const int LevelIndex = 3;
    static readonly string[] PortraitShots = ["missions-progress.png", "missions-after-win.png", "missions-home.png", "missions-home-de.png", "home.png"];
    /// <summary>
    /// Player picks names by position, so the order of the list matters. The pictures are taken in
    /// the order 0, 1, 4, 2, 3, since the plain home screen comes before its missions.
    /// </summary>
    static string[] Shots = PortraitShots;

    [WindowFact]
    public Task The_missions_screen_shows_a_win_and_the_home_button_shows_the_day() => Walk(PortraitShots, null);

    /// <summary>
    /// The suffix keeps the two tests from overwriting each other's pictures: missions-home.png
    /// becomes missions-home-1920x1080.png.
    /// </summary>
    [WindowFact]
    public Task The_missions_screen_shows_a_win_in_a_wide_window() =>
        Walk(PortraitShots.Select(shot => shot.Replace(".png", "-1920x1080.png")).ToArray(), (1920, 1080));

    static async Task Walk(string[] shots, (int Width, int Height)? size)
    {
        Shots = shots;
        var player = await Play<Player>(Shots, () =>
        {
            // With LevelIndex 3 the last level won is 2, so the level played comes right after it.
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, LevelIndex - 1);
            LevelWonPersistence.SaveLevelToPlay(LevelIndex);
            // The first mission already stands at 1 of 2 levels, so this one win completes it and
            // takes the achieved count from 3 to 4, the number checked at the end.
            StoredMissions.Set(("2_levels_to_won", "1"), ("win_with_random_background_3X", "skin9::1"),
                ("win_with_random_avatar_and_pieces5X", "av8::fruits::2"), achieved: 3);
        }, size: size);

        Assert.True(player.Shown, "no missions screen after the win");
        Assert.Equal(4, MissionsPersistence.data.missionsAchieved);
    }

    sealed class Player : Component
    {
        public bool Shown;

        protected override void Start() => StartSequence(Play());

        IEnumerator Play()
        {
            yield return Wait.Seconds(1.8f);
            // The advert strip of a game screen, which the missions must leave uncovered.
            (SceneManager.FindObjectOfType<Quillmere.Services.Ads.HouseAdCards>() ?? Quillmere.Services.Ads.HouseAdCards.Build(Quillmere.Services.Ads.HouseAds.Instance)).ShowBanner();
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            // The solver works on a clone, so its search leaves the board on screen as it was.
            var route = new SolveSortPuzzle2().Solve(board.Board!.Clone(), 1000)!.Moves;
            foreach (var move in route)
            {
                // A move is two selections, first the source and then the target. The loop does
                // not yield, so the whole solution is entered in one go.
                board.Select(move.From);
                board.Select(move.To);
            }
            yield return Wait.Seconds(3.5f);
            // The winning screen must be up by now, because a missing canvas or button would throw
            // here.
            SceneManager.FindObjectOfType<WinningCanvas>()!.Node.Find("Panel/Progress/Buttons/Next")!.GetComponent<Button>()!.OnPointerClick(new());
            yield return Wait.Seconds(0.6f);
            // Taken 0.6 seconds after the press to catch the progress under way; the next picture,
            // three seconds later, shows the end state.
            Shot(Shots[0]);
            yield return Wait.Seconds(3f);
            Shown = SceneManager.FindObjectOfType<DailyMissionsCanvas>() != null;
            Shot(Shots[1]);
            yield return Wait.Frames(2);
            SceneManager.LoadScene(SceneStack.MainMenuScene);
            yield return Wait.Seconds(1f);
            Shot(Shots[4]);
            yield return Wait.Frames(2);
            FindButton("Missions Button")?.OnPointerClick(new());
            yield return Wait.Seconds(0.8f);
            Shot(Shots[2]);
            yield return Wait.Frames(2);
            // The language changes while the missions are open, so the German picture shows texts
            // replaced in place.
            LocalizationSettings.SelectLocale("de");
            yield return Wait.Seconds(0.3f);
            Shot(Shots[3]);
            yield return Wait.Frames(2);
            Platform.Window.RequestClose();
        }

        static Button? FindButton(string name) =>
            SceneManager.FindObjectsOfType<Button>().FirstOrDefault(button => button.Node.Name == name);
    }
}
