using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>
/// A folder in memory that keeps, besides what a program sees, what a power cut would leave of it: file data
/// reaches the disk only when flushed (until then a cut drops it or tears it), and creations, renames and
/// removals only when the folder is flushed (until then a cut keeps any first part of them, in order, as a
/// journalling file system does). Every operation is recorded; <see cref="CutStates"/> lists what a cut
/// after it can leave.
/// </summary>
sealed class PowerCutDisk : IStoreDisk
{
    sealed class Inode
    {
        public byte[] Seen = [];
        public byte[] Durable = [];
    }

    readonly string folder;
    readonly Dictionary<string, Inode> seen = new(StringComparer.Ordinal);
    readonly Dictionary<string, Inode> durable = new(StringComparer.Ordinal);
    readonly List<Action<Dictionary<string, Inode>>> pendingNames = [];

    public PowerCutDisk(string folder, IReadOnlyDictionary<string, byte[]>? files = null)
    {
        this.folder = folder;
        foreach (var (name, bytes) in files ?? new Dictionary<string, byte[]>())
        {
            var inode = new Inode { Seen = bytes, Durable = bytes };
            seen[name] = inode;
            durable[name] = inode;
        }
    }

    /// <summary>Each operation as "kind name", in order.</summary>
    public List<string> Operations { get; } = [];

    /// <summary>Called after every operation, so the caller can take the cut states at that point.</summary>
    public Action? AfterOperation { get; set; }

    public bool FileExists(string path) => seen.ContainsKey(Name(path));
    public bool FolderExists(string path) => Path.GetFullPath(path) == folder;
    public void CreateFolder(string path) => Assert.Equal(folder, Path.GetFullPath(path));
    public void MoveFolder(string from, string to) => throw new IOException("no folders stand in this folder");

    public Stream OpenRead(string path) =>
        seen.TryGetValue(Name(path), out var inode) ? new MemoryStream(inode.Seen, writable: false) : throw new FileNotFoundException(path);

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        string name = Name(path);
        var inode = new Inode();
        seen[name] = inode;
        pendingNames.Add(names => names[name] = inode);
        Record("create", name);
        inode.Seen = bytes.ToArray();
        Record("write", name);
        inode.Durable = inode.Seen;
        Record("flush", name);
    }

    public void Move(string from, string to)
    {
        string source = Name(from), target = Name(to);
        if (!seen.Remove(source, out var inode))
            throw new FileNotFoundException(from);
        seen[target] = inode;
        pendingNames.Add(names =>
        {
            if (names.Remove(source, out var moved))
                names[target] = moved;
        });
        Record("rename", $"{source} -> {target}");
    }

    public void Delete(string path)
    {
        string name = Name(path);
        if (!seen.Remove(name))
            return;
        pendingNames.Add(names => names.Remove(name));
        Record("delete", name);
    }

    public void FlushFolder(string path)
    {
        foreach (var apply in pendingNames)
            apply(durable);
        pendingNames.Clear();
        Record("flush folder", Path.GetFileName(path));
    }

    /// <summary>
    /// Every folder a cut now can leave, as file name to bytes: each first part of the pending name changes,
    /// and for a file whose data is not flushed yet, that data dropped, torn in half, or whole.
    /// </summary>
    public IEnumerable<Dictionary<string, byte[]>> CutStates()
    {
        for (int applied = 0; applied <= pendingNames.Count; applied++)
        {
            var names = new Dictionary<string, Inode>(durable, StringComparer.Ordinal);
            foreach (var apply in pendingNames.Take(applied))
                apply(names);
            var unflushed = names.Where(n => !ReferenceEquals(n.Value.Durable, n.Value.Seen)).Select(n => n.Key).ToList();
            foreach (var tear in Tears(unflushed.Count))
            {
                var state = new Dictionary<string, byte[]>(StringComparer.Ordinal);
                foreach (var (name, inode) in names)
                    state[name] = inode.Durable;
                for (int i = 0; i < unflushed.Count; i++)
                {
                    byte[] written = names[unflushed[i]].Seen;
                    state[unflushed[i]] = tear[i] switch { 0 => [], 1 => written[..(written.Length / 2)], _ => written };
                }
                yield return state;
            }
        }
    }

    // Every way of tearing this many unflushed files: 0 dropped, 1 half, 2 whole.
    static IEnumerable<int[]> Tears(int files)
    {
        int ways = (int)Math.Pow(3, files);
        for (int way = 0; way < ways; way++)
        {
            var tear = new int[files];
            for (int i = 0, rest = way; i < files; i++, rest /= 3)
                tear[i] = rest % 3;
            yield return tear;
        }
    }

    string Name(string path)
    {
        string full = Path.GetFullPath(path);
        Assert.Equal(folder, Path.GetDirectoryName(full));
        return Path.GetFileName(full);
    }

    void Record(string kind, string what)
    {
        Operations.Add($"{kind} {what}");
        AfterOperation?.Invoke();
    }
}
