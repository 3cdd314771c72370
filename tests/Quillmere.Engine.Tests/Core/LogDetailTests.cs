/*
 * Checks that a detail line reaches listeners whether or not it is written to the log file, while
 * an ordinary line is written either way. The log's switches are static, so the test sets them,
 * logs, then turns them off and closes the file before reading it.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LogDetailTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DetailLinesReachTheFileOnlyWhenSwitchedOnAndListenersAlways(bool switchedOn)
    {
        // Each case gets its own file, so lines left by one cannot answer for the other.
        PlatformPaths.Identity = new AppIdentity { Title = "Detail", FolderName = "detail", LogFileName = $"detail-{switchedOn}.log" };
        using var recorder = new LogRecorder();
        Log.CloseFile();
        Log.WriteToFile = true;
        Log.WriteDetail = switchedOn;
        try
        {
            Assert.True(Log.WantsDetail);
            Log.Detail("a figure per search");
            Log.Info("an ordinary line");
        }
        finally
        {
            Log.WriteToFile = false;
            Log.WriteDetail = false;
            Log.CloseFile();
        }
        Assert.True(recorder.Any(LogLevel.Detail, "a figure per search"));
        string text = File.ReadAllText(Log.FilePath);
        Assert.Contains("an ordinary line", text);
        Assert.Equal(switchedOn, text.Contains("DETAIL a figure per search", StringComparison.Ordinal));
    }
}
