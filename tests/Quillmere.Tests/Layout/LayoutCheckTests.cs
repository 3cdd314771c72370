using Quillmere.Achievements;
using Quillmere.Challenge;
using Quillmere.Custom.Store;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.LevelSelection;
using Quillmere.Persistence;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tutorial;
using Xunit.Abstractions;

namespace Quillmere.Tests.Layout;

/// <summary>
/// Every screen and overlay in every window shape and language: each control the player can press lies inside the
/// window and under nothing else, and each text fits its box at or above its smallest size and is big enough to
/// read. A failure names the screen, the shape, the language and the control.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LayoutCheckTests(ITestOutputHelper output)
{
    readonly record struct Screen(string Name, Action<MenuRun> Open);

    static readonly Screen[] Screens =
    [
        new("home", r => r.Open(SceneStack.MainMenuScene)),
        new("level selection", r => r.Open(LevelSelectionScene.Name)),
        new("game", r => { r.Open(GameScene.Name); r.Host.AdvanceSeconds(1.5f); }),
        new("settings", r => r.Open(SettingsScene.Name)),
        new("store", r => r.Open(StoreScene.Name)),
        new("achievements", r => r.Open(AchievementsScene.Name)),
        new("challenge calendar", r => r.Open(CalendarScene.Name)),
        new("challenge game", r => { r.Open(ChallengeScreen.Name); r.Host.AdvanceSeconds(1.5f); }),
        new("daily rewards", r => r.Open(DailyRewardsScene.SceneName)),
        new("help", r => r.Open(HelpScreen.Name)),
    ];

    [Fact]
    public void Every_screen_fits_every_window_shape_and_language() => Sweep(1f);

    void Sweep(float interfaceScale)
    {
        var failures = new List<string>();
        int combinations = 0, controls = 0, labels = 0;
        foreach (var language in LayoutShapes.Languages)
            foreach (var screen in Screens)
            {
                using var run = new MenuRun();
                run.Host.Platform.Graphics.MeasuresFonts = true;
                GameStart.Prepare();
                MenuRun.WinLevels(5, _ => 3);
                GameLanguages.Select(language);
                screen.Open(run);
                foreach (var shape in LayoutShapes.All)
                {
                    run.Host.Resize(shape.Width, shape.Height);
                    run.Host.Step(2);
                    var audit = new LayoutAudit();
                    foreach (var problem in audit.Check())
                        failures.Add($"{screen.Name} | {shape.Name} | {language} | {problem}");
                    combinations++;
                    controls += audit.ControlsChecked;
                    labels += audit.LabelsChecked;
                }
            }
        output.WriteLine($"{combinations} screens x shapes x languages, {controls} controls and {labels} labels checked, {failures.Count} failures");
        Assert.True(failures.Count == 0, $"{failures.Count} layout faults:\n" + string.Join("\n", failures));
    }
}
