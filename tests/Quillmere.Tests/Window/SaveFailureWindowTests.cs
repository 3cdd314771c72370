/*
 * Looker makes saving fail by putting a file in place of the store's folder, then changes the
 * coins and saves. It notes whether the notice is showing, takes the picture and puts the real
 * folder back before it closes the window. The test then checks the Shown field.
 */
using System.Collections;
using Quillmere.Economy;
using Quillmere.Engine;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tests.Window;
using Quillmere.Persistence;
using Quillmere.Shell;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Window;

/// <summary>The notice of saves that fail, in the real window over the home screen.</summary>
[Trait("Category", "Slow")]
public sealed class SaveFailureWindowTests : GameWindowTest
{
    static readonly string[] Shots = ["save-failure-notice.png"];

    [WindowFact]
    public async Task The_notice_shows_over_the_home_screen_while_saves_fail()
    {
        var looker = await Play<Looker>(Shots, firstScene: StartUpScene.Name);

        Assert.True(looker.Shown, "the notice did not show");
    }

    sealed class Looker : Component
    {
        public bool Shown;

        protected override void Start() => StartSequence(Look());

        IEnumerator Look()
        {
            yield return Wait.Seconds(3f);
            // The folder is taken from the store in use, which must be one kept in a file or the
            // cast throws.
            string folder = ((IKeptInFile)StoredRecord.Store).File.Folder;
            // A file where the store's folder belongs refuses every write.
            Directory.Move(folder, folder + "-away");
            File.WriteAllText(folder, "");
            // The save needs to write something, so the coins change first.
            CoinPersistence.data.Coins += 1;
            CoinPersistence.SaveData();
            yield return Wait.Seconds(1f);
            Shown = SceneManager.FindObjectOfType<SaveFailureNotice>()?.IsShowing == true;
            Shot(Shots[0]);
            yield return Wait.Seconds(0.5f);
            // The file has to go before the folder can take its name back, and both steps come
            // before the window closes.
            File.Delete(folder);
            Directory.Move(folder + "-away", folder);
            Platform.Window.RequestClose();
        }
    }
}
