/*
 * Starts the game on installs with damaged files and checks what still works. Each test gets a
 * temporary folder, which the constructor makes the asset root; Prepare fills it with links to the
 * shipped assets, puts altered copies of the named files in it, and drops the records already
 * read. The tests then open a screen through MenuRun and read the log, or compare the fallback
 * records with the shipped ones. The asset root and the records are process-wide, so Dispose puts
 * both back for the tests that follow.
 */
using Quillmere.Achievements;
using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Custom.Store;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;
using Quillmere.Game;
using Quillmere.Rewards;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tutorial;

namespace Quillmere.Tests.Install;

/// <summary>
/// Each shipped file missing, cut in half or overwritten with noise, in an install of its own: the game starts,
/// the screen that reads the file opens whole, and the damage costs one log line naming the file.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DamagedInstallTests : IDisposable
{
    /// <summary>
    /// The assets beside the test binaries. Tests read and link to this folder but write only under
    /// the temporary one.
    /// </summary>
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets");

    readonly TempFolder install = new();
    readonly LogRecorder log = new();

    public DamagedInstallTests() => AssetFiles.Root = install.Path;

    public void Dispose()
    {
        // The root goes back before the records are dropped, so that the next read comes from the
        // shipped files; the folder is deleted once nothing points at it.
        AssetFiles.Root = Shipped;
        ShippedRecords.ForgetAll();
        log.Dispose();
        install.Dispose();
    }

    /// <summary>
    /// Missing leaves nothing at the path, Halved keeps the first half of the bytes (7 bytes become
    /// 3), and Garbage keeps the length but replaces the content.
    /// </summary>
    public enum Damage { Missing, Halved, Garbage }

    public static TheoryData<string, string, int, Damage> Cases()
    {
        // The file, the screen that reads it, the classic levels already won there.
        (string file, string screen, int won)[] files =
        [
            (GameSettings.FileName, StartUpScene.Name, -1),
            ("data/custom/avatars.json", StoreScene.Name, 2),
            ("data/custom/tubes.json", StoreScene.Name, 2),
            ("data/custom/backgrounds.json", SceneStack.MainMenuScene, 2),
            ("data/custom/pieces.json", GameScene.Name, 8),
            ("data/custom/prices.json", StoreScene.Name, 2),
            ("data/tutorial.json", GameScene.Name, -1),
            ("data/rewards/daily_rewards.json", DailyRewardsScene.SceneName, 2),
            ("data/powerups/video.json", GameScene.Name, 8),
            ("data/powerups/coins.json", GameScene.Name, 8),
            ("data/achievements/achievements.json", AchievementsScene.Name, 2),
            ("data/missions.json", SceneStack.MainMenuScene, 2),
            ("levels/challenge.json", CalendarScene.Name, 8),
            ("sprites/tubes/tubes.json", GameScene.Name, 8),
            ("i18n/en.json", SettingsScene.Name, 2),
            ("i18n/fr.json", SettingsScene.Name, 2),
            ("sprites/backgrounds/default.png", SceneStack.MainMenuScene, 2),
            ("sprites/ui/panel.png", SettingsScene.Name, 2),
            ("sprites/ui/panel.sprite.json", SettingsScene.Name, 2),
            ("sounds/click.wav", SettingsScene.Name, 2),
        ];
        // Twenty files by three kinds of damage, less the one missing sidecar, give 59 cases.
        var cases = new TheoryData<string, string, int, Damage>();
        foreach (var (file, screen, won) in files)
            foreach (var damage in Enum.GetValues<Damage>())
                // A picture without settings beside it is whole: only a damaged sidecar is a fault.
                if (!(damage == Damage.Missing && file.EndsWith(".sprite.json", StringComparison.Ordinal)))
                    cases.Add(file, screen, won, damage);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_costs_one_log_line_and_its_screen_still_opens_whole(string file, string screen, int won, Damage damage)
    {
        Prepare(damage, file);

        using var run = new MenuRun();
        // The platform has an asset root of its own, so it must be pointed at the install as well
        // as AssetFiles.Root.
        Platform.Assets.Root = install.Path;
        // The languages are read from the damaged folder under a fixed French culture, so the
        // result does not hang on the machine's own culture.
        LocalizationSettings.Initialize(GameLanguages.Read(Path.Combine(install.Path, GameLanguages.Folder)),
            System.Globalization.CultureInfo.GetCultureInfo("fr-FR"), null);
        // The number is the index of the last level won, so 2 means three levels; -1 leaves a
        // player with no wins, as the tutorial row uses.
        if (won >= 0)
            MenuRun.WinLevels(won, _ => 3);
        run.Open(screen);
        run.Host.Step(120);

        Assert.DoesNotContain(log.Lines, l => l.line.Contains(" failed on ", StringComparison.Ordinal) || l.line.Contains("Frame stage", StringComparison.Ordinal));
        Assert.Equal(screen, SceneManager.ActiveScene.Name);
        // Lines are matched on the bare file name: the row for levels/challenge.json looks for
        // challenge.json. Info lines do not count.
        var naming = log.Lines.Where(l => l.level != LogLevel.Info && l.line.Contains(Path.GetFileName(file), StringComparison.Ordinal)).ToList();
        // A sound cut short plays the part that is there, as a sound written while recording does: no fault.
        int expected = damage == Damage.Halved && file.EndsWith(".wav", StringComparison.Ordinal) ? 0 : 1;
        // The count must be exact, so silence about the damage fails just as a repeated complaint
        // does.
        Assert.True(naming.Count == expected, $"{naming.Count} lines name {file}:\n{string.Join("\n", naming.Select(l => l.line))}");
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.Garbage)]
    public void The_fallbacks_keep_what_the_player_has(Damage damage)
    {
        AssetFiles.Root = Shipped;
        ShippedRecords.ForgetAll();
        // The shipped values are taken first, as the yardstick. The daily coins are joined into a
        // string because a tuple would compare two arrays by reference.
        var shipped = (GameSettings.Current.store.password, string.Join(",", DailyRewardSequence.Authored.dailyRewards.Select(day => day.coinsRewarded)),
            TutorialLevels.Count, PowerUpOffers.Coins(PowerUpType.undo).coinsCost);
        // The root moves before Prepare drops the records, so the reads below go to the damaged
        // folder.
        AssetFiles.Root = install.Path;
        Prepare(damage, GameSettings.FileName, DailyRewardSequence.File, TutorialLevels.File, PowerUpOffers.CoinsFile, CustomCatalogue.AvatarsFile);

        // The saves stay readable (their key), the paying tables pay as shipped, the tutorial keeps its levels.
        Assert.Equal(shipped, (GameSettings.Current.store.password, string.Join(",", DailyRewardSequence.Authored.dailyRewards.Select(day => day.coinsRewarded)),
            TutorialLevels.Count, PowerUpOffers.Coins(PowerUpType.undo).coinsCost));
        // The number of tutorial levels matched above, yet each lesson is null: the fallback keeps
        // the count without the teaching.
        Assert.All(TutorialLevels.Lessons, Assert.Null);
        var avatar = Assert.Single(CustomCatalogue.Avatars.Items);
        Assert.Equal(CustomData.DefaultId, avatar.Id);
        // The one fallback avatar must point at a picture that ships, or the fallback would itself
        // need a missing file.
        Assert.True(File.Exists(Path.Combine(Shipped, avatar.Image)));
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.Halved)]
    [InlineData(Damage.Garbage)]
    public void Without_its_classic_levels_the_game_opens_on_a_screen_naming_the_file_and_the_remedy(Damage damage)
    {
        Prepare(damage, ClassicCatalogue.File);

        using var run = new MenuRun();
        Platform.Assets.Root = install.Path;
        // The game chooses its own first screen here, since that choice is what is being tested.
        Scenes.Start();
        run.Host.Step(10);

        Assert.Equal(InstallErrorScene.Name, SceneManager.ActiveScene.Name);
        // The file name and the remedy may sit in different labels, so all the text is joined
        // before searching.
        string shown = string.Join(" ", SceneManager.FindObjectsOfType<Engine.UI.TextLabel>().Select(label => label.Text));
        Assert.Contains(ClassicCatalogue.File, shown, StringComparison.Ordinal);
        Assert.Contains("reinstall", shown, StringComparison.Ordinal);
        run.Host.PressBack();
        run.Host.Step(2);
        Assert.True(run.Host.Platform.Window.ShouldClose);
    }

    /// <summary>A copy of the shipped install, its files linked, with <paramref name="files"/> damaged.</summary>
    void Prepare(Damage damage, params string[] files)
    {
        // The named files are split into segments and left out of the links. Writing through a
        // link would change the shipped file itself.
        LinkTree(Shipped, install.Path, [.. files.Select(file => file.Split('/'))]);
        // A fixed seed gives the same noise on every run, so a failure can be repeated.
        var noise = new Random(25);
        foreach (string file in files)
        {
            string target = Path.Combine(install.Path, file);
            byte[] bytes = File.ReadAllBytes(Path.Combine(Shipped, file));
            if (damage == Damage.Garbage)
                noise.NextBytes(bytes);
            if (damage != Damage.Missing)
                File.WriteAllBytes(target, damage == Damage.Halved ? bytes[..(bytes.Length / 2)] : bytes);
        }
        // Done last, once the damaged files are in place, so nothing read earlier hides them.
        ShippedRecords.ForgetAll();
    }

    // Links every entry of the shipped folder but the damaged files and the folders holding them, which become real.
    static void LinkTree(string from, string to, string[][] paths)
    {
        Directory.CreateDirectory(to);
        foreach (string entry in Directory.EnumerateFileSystemEntries(from))
        {
            string name = Path.GetFileName(entry);
            // Paths are relative to the current folder. For data/missions.json, data becomes a
            // real folder and the call inside it gets just missions.json.
            var below = paths.Where(path => path[0] == name).ToArray();
            if (below.Length == 0)
                File.CreateSymbolicLink(Path.Combine(to, name), entry);
            else if (below.All(path => path.Length > 1))
                LinkTree(entry, Path.Combine(to, name), [.. below.Select(path => path[1..])]);
        }
    }
}
