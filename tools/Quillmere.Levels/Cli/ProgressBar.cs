namespace Quillmere.Levels.Cli;

/// <summary>
/// A bar on standard error that any thread may advance. On a terminal it redraws in place a few times a
/// second; when standard error is redirected it writes a line every tenth of the way.
/// </summary>
sealed class ProgressBar
{
    const int Width = 40;
    static readonly TimeSpan redrawInterval = TimeSpan.FromMilliseconds(200);

    readonly string label;
    readonly long total;
    readonly bool inPlace = !Console.IsErrorRedirected;
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    readonly object gate = new();
    long done;
    TimeSpan lastDrawn = TimeSpan.MinValue;
    long lastTenth = -1;

    public ProgressBar(string label, long total)
    {
        this.label = label;
        this.total = Math.Max(1, total);
        Draw(0);
    }

    public void Advance()
    {
        long now = Interlocked.Increment(ref done);
        if (now == total || watch.Elapsed - lastDrawn >= redrawInterval)
            Draw(now);
    }

    public void Finish()
    {
        Draw(Interlocked.Read(ref done));
        if (inPlace)
            Console.Error.WriteLine();
    }

    void Draw(long now)
    {
        lock (gate)
        {
            long tenth = now * 10 / total;
            if (!inPlace && tenth == lastTenth)
                return;
            lastDrawn = watch.Elapsed;
            lastTenth = tenth;
            int filled = (int)(now * Width / total);
            string bar = new string('#', filled) + new string('.', Width - filled);
            string line = $"{label} [{bar}] {now}/{total} {watch.Elapsed:mm\\:ss}";
            if (inPlace)
                Console.Error.Write("\r" + line);
            else
                Console.Error.WriteLine(line);
        }
    }
}
