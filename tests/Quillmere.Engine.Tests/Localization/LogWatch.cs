using Quillmere.Engine.Core;

namespace Quillmere.Engine.Tests.Localization;

/// <summary>Collects the warning and error lines written while it is alive, with the console kept quiet.</summary>
sealed class LogWatch : IDisposable
{
    readonly bool console = Log.WriteToConsole;

    public LogWatch()
    {
        Log.WriteToConsole = false;
        Log.LineWritten += Listen;
    }

    public List<string> Lines { get; } = new();

    void Listen(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            Lines.Add(message);
    }

    public void Dispose()
    {
        Log.LineWritten -= Listen;
        Log.WriteToConsole = console;
    }
}
