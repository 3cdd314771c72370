/*
 * Builds two saves one win apart, so that the later is the main file and the earlier its backup,
 * then damages the main file over and over and counts what each undamaged entry reads back as.
 * Four lanes share the cases, each with its own folder, mutator and random choices; only the
 * counters and the failure bag are shared, through interlocked and concurrent operations.
 * Exceptions, and undamaged entries lost while the backup was intact, fail the test; the other
 * counts are only reported.
 */
using System.Collections.Concurrent;
using System.Text;
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>
/// Seeded damage to the main file of a rich enciphered store whose backup holds the save before the last
/// action (a win). For every entry whose bytes the damage left whole, the store must give back its value:
/// the main file's, or at worst the backup's. The number of cases can be raised with QUILLMERE_FUZZ_CASES.
/// </summary>
[Collection(EngineCollection.Name)]
[Trait("Category", "Slow")]
public sealed class StoreMutationTests(ITestOutputHelper output) : IDisposable
{
    const string Password = "test-password-of-24-char";
    const string Salt = "salt-11-chr";
    const int DefaultCases = 1200;
    const int Lanes = 4;
    const int Seed = 4128;

    readonly TempFolder folder = new();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A missing, unparsable, zero or negative setting falls back to the default count.
    /// </summary>
    static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("QUILLMERE_FUZZ_CASES"), out int cases) && cases > 0 ? cases : DefaultCases;

    // A player some way in: coins, stock, 12 groups of levels won, three years of challenges, looks, missions.
    static Dictionary<string, string> RichSave(int coins, int levelsWon)
    {
        var records = new Dictionary<string, string>
        {
            ["coins"] = $"{{\"Coins\":{coins}}}",
            ["power_ups"] = "{\"undos\":4,\"tips\":3,\"wildCards\":2,\"addTubes\":5}",
            ["llw"] = levelsWon.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["level_to_play"] = (levelsWon + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["collectedStars"] = $"{{\"CollectedStars\":{levelsWon % 30}}}",
            ["custom"] = "{\"pieces\":\"[default][p2][p5]\",\"avatars\":\"[default][av8]\",\"boxes\":\"[default][neon]\",\"skins\":\"[default][skin9]\",\"selectedPiece\":\"p2\",\"selectedAvatar\":\"av8\",\"selectedBox\":\"neon\",\"selectedSkin\":\"skin9\"}",
            ["missions"] = "{\"jsonDay\":{\"value\":133541370000000000},\"missionIdEasy\":\"win3\",\"missionDataEasy\":\"2\",\"missionIdNormal\":\"stars9\",\"missionDataNormal\":\"4\",\"missionIdHard\":\"challenge2\",\"missionDataHard\":\"0\",\"missionsAchieved\":1}",
            ["configuration"] = "{\"MusicOn\":false,\"MusicVolume\":1,\"SoundOn\":true,\"SoundVolume\":0.5,\"AnalyticsConsented\":false,\"AnalyticsConsentAsked\":true}",
            ["daily_rewards"] = "2026-12-30-4",
            ["challenge_wons"] = "311",
        };
        for (int group = 0; group < 12; group++)
        {
            // Levels count from zero and fill groups of 25. With levelsWon 286, group 10 gets 287
            // - 250 = 37, clamped to 25, group 11 gets 287 - 275 = 12; with 287, group 11 gets 13.
            // The clamp to 0 gives groups not yet reached an empty list.
            int wonInGroup = Math.Clamp(levelsWon + 1 - group * 25, 0, 25);
            var wons = Enumerable.Range(0, wonInGroup).Select(i => $"{{\"M\":{10 + i},\"S\":{1 + i % 3}}}");
            records[$"levels_wons_g{group}"] = $"{{\"Wons\":[{string.Join(',', wons)}]}}";
        }
        for (int year = 2024; year <= 2026; year++)
        {
            // Each month repeats one digit for its real number of days, so January 2024 is 31 ones
            // (2025 % 2) and February 29 zeros.
            var months = Enumerable.Range(1, 12).Select(m => $"{{\"days\":[{string.Join(',', Enumerable.Repeat((year + m) % 2, DateTime.DaysInMonth(year, m)))}]}}");
            records[$"challenge_{year}"] = $"{{\"year\":{year},\"months\":[{string.Join(',', months)}],\"states\":[]}}";
        }
        return records;
    }

    /// <summary>
    /// Opens whatever store is already at the path, so a second call replaces the values of the
    /// first and its save leaves the earlier file as the backup.
    /// </summary>
    static void Write(string path, Dictionary<string, string> records)
    {
        using var prefs = new EncryptedPreferences(new PreferenceStore(path), Password, Salt);
        foreach (var (key, text) in records)
            prefs.SetString(key, text);
        Assert.True(prefs.Save());
    }

    [Fact]
    public void Damage_to_the_main_file_costs_only_the_damaged_entries()
    {
        // The backup holds the save before the last win; the main file the save after it.
        var before = RichSave(coins: 850, levelsWon: 286);
        // One win changes coins, llw, level_to_play, collectedStars and levels_wons_g11; the other
        // entries have the same text in both saves.
        var after = RichSave(coins: 875, levelsWon: 287);
        string seedPath = folder.File("seed.json");
        Write(seedPath, before);
        // This order matters: the second save is what turns the first into the .bak file read
        // below.
        Write(seedPath, after);
        byte[] intactMain = File.ReadAllBytes(seedPath);
        byte[] intactBackup = File.ReadAllBytes(seedPath + ".bak");
        // The exact bytes each entry of the later save takes up in the file: its hidden name and
        // enciphered text, read through the plain store without deciphering. They must match the
        // way the store writes an entry, because they are searched for in the damaged file.
        var entryBytes = new Dictionary<string, byte[]>();
        var seedStore = new PreferenceStore(seedPath);
        using (var names = new EncryptedPreferences(seedStore, Password, Salt))
            foreach (string key in after.Keys)
            {
                string name = names.HiddenName(key);
                entryBytes[key] = Encoding.UTF8.GetBytes($"\"{name}\":{{\"string\":\"{seedStore.GetString(name)}\"}}");
            }

        long undamaged = 0, kept = 0, older = 0, lost = 0, resets = 0, lostBehindIntactBackup = 0;
        var failures = new ConcurrentBag<string>();
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            // Seeding by lane rather than sharing one generator keeps the damage to a case the
            // same however the threads are scheduled.
            var mutator = new ByteMutator(Seed + lane);
            var choices = new Random(Seed + lane);
            string path = folder.File($"lane{lane}/prefs.json");
            // Lanes take interleaved cases: lane 1 runs 1, 5, 9 and so on, so no case runs twice.
            for (int i = lane; i < Cases; i += Lanes)
            {
                string laneFolder = Path.GetDirectoryName(path)!;
                // Starting from an empty folder keeps the previous case's backup, or anything else
                // its store wrote, from rescuing this one.
                if (Directory.Exists(laneFolder))
                    Directory.Delete(laneFolder, recursive: true);
                Directory.CreateDirectory(laneFolder);
                byte[] main = mutator.Mutate(intactMain);
                File.WriteAllBytes(path, main);
                // Of the four equally likely shapes, 0 and 1 give an intact backup, 2 a damaged
                // one and 3 none at all.
                int backupShape = choices.Next(4);
                if (backupShape <= 1)
                    File.WriteAllBytes(path + ".bak", intactBackup);
                else if (backupShape == 2)
                    File.WriteAllBytes(path + ".bak", mutator.Mutate(intactBackup));
                try
                {
                    using var prefs = new EncryptedPreferences(new PreferenceStore(path), Password, Salt);
                    bool anyKept = false;
                    foreach (var (key, text) in after)
                    {
                        // No saved text is empty, so an empty result means the entry fell back to
                        // its default.
                        string found = prefs.GetString(key, "");
                        if (found.Length > 0)
                            anyKept = true;
                        // Entries whose bytes were hit are not judged, since their value may
                        // rightly be gone. They still count above towards whether anything
                        // survived.
                        if (main.AsSpan().IndexOf(entryBytes[key]) < 0)
                            continue;
                        Interlocked.Increment(ref undamaged);
                        // The newer value is compared first, so an entry that is equal in both
                        // saves counts as kept even when it came from the backup.
                        if (found == text)
                            Interlocked.Increment(ref kept);
                        else if (found == before[key])
                            Interlocked.Increment(ref older);
                        else
                        {
                            Interlocked.Increment(ref lost);
                            // With an intact backup the older value was still available, so this
                            // loss is the one the test forbids.
                            if (backupShape <= 1)
                                Interlocked.Increment(ref lostBehindIntactBackup);
                        }
                    }
                    if (!anyKept)
                        Interlocked.Increment(ref resets);
                }
                catch (Exception e)
                {
                    // Catching per case lets the remaining cases run and puts each failure in the
                    // report with its number.
                    failures.Add($"case {i}: {e}");
                }
            }
        });

        output.WriteLine($"{Cases} damaged main files: {undamaged} undamaged entries, {kept} kept their value, " +
                         $"{older} went back one action, {lost} went to their defaults ({lostBehindIntactBackup} behind an intact backup); " +
                         $"{resets} whole-save resets");
        foreach (string failure in failures)
            output.WriteLine(failure);
        Assert.Empty(failures);
        Assert.Equal(0, lostBehindIntactBackup);
    }
}
