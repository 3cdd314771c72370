using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>
/// Every kind of save, cut by a power failure after each of its file operations and in every state the cut
/// can leave (unflushed data dropped or torn, renames not yet durable): the next start never fails and never
/// holds less than the last save that returned.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PowerCutTests(ITestOutputHelper output) : IDisposable
{
    const string Counter = "actions";
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "quillmere-power-cut");
    static readonly string StorePath = Path.Combine(Folder, "prefs.json");

    readonly LogRecorder log = new();

    public void Dispose() => log.Dispose();

    // What each start over a cut state gave back.
    readonly Dictionary<string, int> outcomes = [];
    readonly List<string> failures = [];

    [Fact]
    public void No_cut_loses_a_save_that_returned_or_stops_the_next_start()
    {
        var disk = new PowerCutDisk(Folder);
        int acknowledged = 0;
        string kind = "";
        int states = 0;
        disk.AfterOperation = () =>
        {
            foreach (var state in disk.CutStates())
            {
                states++;
                Check(kind, disk.Operations[^1], state, acknowledged);
            }
        };
        // A first start, then saves on an empty folder, over a main file alone, over main and backup.
        var store = new PreferenceStore(StorePath, disk);
        foreach (string next in (string[])["first save on an empty folder", "save over the main file", "save over main and backup", "save over main and backup"])
        {
            kind = next;
            Save(store, ref acknowledged);
        }
        // A start over a damaged main file sets it aside; the save after it has only the backup.
        kind = "start setting a damaged main file aside";
        var damaged = new PowerCutDisk(Folder, new Dictionary<string, byte[]>
        {
            ["prefs.json"] = "{\"version\":1,\"entr"u8.ToArray(),
            ["prefs.json.bak"] = Contents(acknowledged),
            ["prefs.json.tmp"] = "{\"vers"u8.ToArray(),
        });
        damaged.AfterOperation = () =>
        {
            foreach (var state in damaged.CutStates())
            {
                states++;
                Check(kind, damaged.Operations[^1], state, acknowledged);
            }
        };
        disk = damaged;
        store = new PreferenceStore(StorePath, damaged);
        kind = "save with the backup alone";
        Save(store, ref acknowledged);
        kind = "save over main and backup after a restore";
        Save(store, ref acknowledged);

        foreach (var (outcome, count) in outcomes.OrderBy(o => o.Key, StringComparer.Ordinal))
            output.WriteLine($"{count,5}  {outcome}");
        output.WriteLine($"{states} cut states replayed, {failures.Count} failures");
        Assert.Empty(failures);
    }

    static void Save(PreferenceStore store, ref int acknowledged)
    {
        store.SetInt(Counter, acknowledged + 1);
        store.SetString("payload", new string('p', 300 + acknowledged));
        Assert.True(store.Save());
        acknowledged++;
    }

    static byte[] Contents(int actions)
    {
        var disk = new PowerCutDisk(Folder);
        var store = new PreferenceStore(StorePath, disk);
        store.SetInt(Counter, actions);
        store.SetString("payload", new string('p', 300 + actions - 1));
        store.Save();
        using var read = disk.OpenRead(StorePath);
        using var copy = new MemoryStream();
        read.CopyTo(copy);
        return copy.ToArray();
    }

    // Starts the store on what the cut left and saves once more, as the next run would.
    void Check(string kind, string cutAfter, Dictionary<string, byte[]> state, int acknowledged)
    {
        string files = string.Join(", ", state.Keys.Order(StringComparer.Ordinal).Select(name => $"{name} {state[name].Length} B"));
        try
        {
            var next = new PowerCutDisk(Folder, state);
            var started = new PreferenceStore(StorePath, next);
            int found = started.GetInt(Counter, 0);
            string came = found == acknowledged ? "the last save that returned" : found == acknowledged + 1 ? "the save in flight" : $"LOST: {found} of {acknowledged}";
            if (found < acknowledged || found > acknowledged + 1)
                failures.Add($"{kind}, cut after {cutAfter} ({files}): {came}");
            started.SetInt(Counter, found + 1);
            if (!started.Save() || new PreferenceStore(StorePath, next).GetInt(Counter, 0) != found + 1)
                failures.Add($"{kind}, cut after {cutAfter} ({files}): the next save did not hold");
            string operation = cutAfter.StartsWith("flush folder", StringComparison.Ordinal) ? "the folder's flush" : cutAfter.Split(' ')[0];
            string key = $"{kind}, cut after {operation}: {came}";
            outcomes[key] = outcomes.GetValueOrDefault(key) + 1;
        }
        catch (Exception e)
        {
            failures.Add($"{kind}, cut after {cutAfter} ({files}): {e.GetType().Name}: {e.Message}");
        }
    }
}
