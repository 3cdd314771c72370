/*
 * Subscribes to the process-wide log when created and queues each line with its level until
 * disposed, so lines from other code running meanwhile are recorded too.
 */
using System.Collections.Concurrent;
using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tests.Support;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogRecorder : IDisposable
{
    /// <summary>
    /// Concurrent because lines may be logged from several threads while a test reads.
    /// </summary>
    readonly ConcurrentQueue<(LogLevel level, string line)> lines = new();

    public LogRecorder()
    {
        Log.WriteToConsole = false;
        Log.LineWritten += OnLine;
    }

    /// <summary>
    /// Returns a snapshot; later lines need another read.
    /// </summary>
    public IReadOnlyList<(LogLevel level, string line)> Lines => lines.ToArray();

    public bool Any(LogLevel level, string fragment) =>
        lines.Any(l => l.level == level && l.line.Contains(fragment, StringComparison.Ordinal));

    public bool AnyContaining(string fragment) => lines.Any(l => l.line.Contains(fragment, StringComparison.Ordinal));

    void OnLine(LogLevel level, string line) => lines.Enqueue((level, line));

    public void Dispose() => Log.LineWritten -= OnLine;
}
