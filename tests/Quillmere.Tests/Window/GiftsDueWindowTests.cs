/*
 * Checks where the button for gifts due is offered: at home and on the calendar, but not on the
 * install error screen. The test prepares wins, two closed gifts and a file name for the error
 * screen, then hands a Walk component to the menu window. Walk loads the scenes in turn, notes
 * whether the button is active, saves a picture and closes the window. Its two lists are filled in
 * scene order, and the test reads them after the run.
 */
using System.Collections;
using Quillmere.Challenge;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Support;
using Quillmere.Engine.Tests.Window;
using Quillmere.Game;
using Quillmere.Rewards;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Window;

/// <summary>Gifts due offered again at home and on the calendar, and the error screen of a damaged install, in the real window.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class GiftsDueWindowTests(VirtualDisplay display) : IDisposable
{
    readonly VirtualDisplay display = display;
    readonly FreshStore store = new();
    readonly TempFolder data = new();
    static readonly string Folder = Path.Combine(RepositoryRoot.Path, "artifacts", "screenshots");

    /// <summary>
    /// The path override and the error screen's file are static and would outlive this test, so
    /// they are put back here. The override leaves the temporary folder before that folder is
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        PlatformPaths.RootOverride = TestRunRoot.Path;
        InstallErrorScene.File = "";
        store.Dispose();
        data.Dispose();
    }

    sealed class Walk : Component
    {
        public readonly List<string> saved = [];
        public readonly List<bool> offered = [];

        protected override void Start() => StartSequence(Screens());

        IEnumerator Screens()
        {
            foreach (string scene in new[] { SceneStack.MainMenuScene, CalendarScene.Name, InstallErrorScene.Name })
            {
                SceneStack.LoadRootSceneStatic(scene);
                yield return Wait.Frames(30);
                // A scene without the button gives false, the same as a button that is inactive.
                offered.Add(SceneManager.FindObjectOfType<GiftsDueButton>()?.button.Node.ActiveInHierarchy == true);
                // Spaces in a scene name become hyphens, so "A B" would give gifts-due-A-B.png.
                string path = Path.Combine(Folder, $"gifts-due-{scene.Replace(' ', '-')}.png");
                Platform.Window.SaveScreenshot(path);
                saved.Add(path);
                // Keeps the scene up until the picture is taken at the end of the frame.
                yield return Wait.Frames(2);
            }
            Platform.Window.RequestClose();
        }
    }

    [WindowFact]
    public async Task Gifts_due_show_their_badge_at_home_and_on_the_calendar()
    {
        _ = display;
        PlatformPaths.RootOverride = data.Path;
        Directory.CreateDirectory(Folder);
        MenuRun.WinLevels(12, _ => 3);
        GiftsDue.Add(2, "Two gifts left closed");
        InstallErrorScene.File = ClassicCatalogue.File;

        var walk = await MenuWindow.Run(node => node.AddComponent(new Walk()), TimeSpan.FromMinutes(2));

        // Same order as the scenes in Walk: home, calendar, error screen.
        Assert.Equal([true, true, false], walk.offered);
        Assert.All(walk.saved, path => Assert.True(File.Exists(path), path));
    }
}
