/*
 * Walks the same five screens in three window shapes, leaving a picture of each. Every test calls
 * the outer Walk with a name and an aspect ratio; that stores the name in a static field, seeds
 * the saved progress and plays a Walker. The Walker solves the level from its own recorded steps,
 * notes whether the winning card opened, then loads the other scenes in turn. Only the card is
 * asserted; the fit of the screens is left to the eye.
 */
using System.Globalization;
using System.Collections;
using System.Text.RegularExpressions;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Game.Board;
using Quillmere.LevelSelection;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>
/// The game screen, its winning card, home, level selection and settings in portrait, wide and squarer windows,
/// kept as pictures to look at.
/// </summary>
public sealed partial class WindowShapesWindowTests : GameWindowTest
{
    static readonly string[] Screens = ["game", "winning", "home", "levels", "settings"];

    /// <summary>
    /// Carries the shape's name to Walker, which is passed only as a type and so takes no
    /// arguments. It must be set before Play; xUnit runs the tests of one class one after another,
    /// so they don't overwrite it.
    /// </summary>
    static string shape = "";

    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_screen_fits_a_portrait_window() => Walk("9x16", 9f / 16f);

    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_screen_fits_a_wide_window() => Walk("16x9", 16f / 9f);

    [Trait("Category", "Slow")]
    [WindowFact]
    public Task Every_screen_fits_a_squarer_window() => Walk("4x3", 4f / 3f);

    async Task Walk(string name, float aspect)
    {
        shape = name;
        // The names must equal those ShotName builds, such as shape-9x16-game.png.
        var shots = Screens.Select(s => $"shape-{shape}-{s}.png").ToArray();
        var walker = await Play<Walker>(shots, () =>
        {
            // Progress is seeded so that level 6 opens, with 5 as the last one won.
            StoredRecord.Store.SetInt(LevelWonPersistence.LastLevelWonKey, 5);
            LevelWonPersistence.SaveLevelToPlay(6);
        }, aspect: aspect);
        Assert.True(walker.Won, "the winning card did not open");
    }

    /// <summary>
    /// Matches one move of a level's solution: "(3-&gt;7)" gives 3 and 7, the boxes to tap first
    /// and second.
    /// </summary>
    [GeneratedRegex(@"\((\d+)->(\d+)\)")]
    private static partial Regex Step();

    sealed class Walker : Component
    {
        public bool Won;

        protected override void Start() => StartSequence(Walk());

        static string ShotName(string screen) => $"shape-{shape}-{screen}.png";

        IEnumerator Walk()
        {
            yield return Wait.Seconds(1.5f);
            Shot(ShotName("game"));
            yield return Wait.Seconds(0.2f);
            var board = SceneManager.FindObjectOfType<GameBoard>()!;
            foreach (Match step in Step().Matches(board.CurrentLevel!.steps))
            {
                board.GetGameBox(int.Parse(step.Groups[1].Value, CultureInfo.InvariantCulture)).Tap();
                yield return Wait.Seconds(0.2f);
                board.GetGameBox(int.Parse(step.Groups[2].Value, CultureInfo.InvariantCulture)).Tap();
                yield return Wait.Seconds(0.3f);
            }
            yield return Wait.Seconds(3.5f);
            // A card that can't be found counts as not won, so the test fails on its own message
            // instead of a null reference.
            Won = SceneManager.FindObjectOfType<global::Quillmere.Classic.WinningCanvas>()?.IsShown == true;
            Shot(ShotName("winning"));
            yield return Wait.Seconds(0.2f);
            foreach (var (scene, screen) in new[] { (SceneStack.MainMenuScene, "home"), (LevelSelectionScene.Name, "levels"), (SettingsScene.Name, "settings") })
            {
                SceneManager.LoadScene(scene);
                yield return Wait.Seconds(1.2f);
                Shot(ShotName(screen));
                yield return Wait.Seconds(0.2f);
            }
            Platform.Window.RequestClose();
        }
    }
}
