/*
 * Writes each event as a JSON object into a reused memory buffer, then appends it as a line to the
 * file. Collection starts off, so StartDataCollection has to come before any CustomData call that
 * should be kept. Deletion leaves collection as it was, and a later event can create the file
 * again.
 */
using System.Text;
using System.Text.Json;
using Quillmere.Engine.Core;

using Quillmere.Persistence;

namespace Quillmere.Services.Analytics;

/// <summary>
/// Appends each event as one JSON line to a file, only while collection is on; deletion removes the
/// file. A file that cannot be written is reported once and the events are dropped, never the game.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The buffer holds only managed memory")]
public sealed class JsonLinesAnalytics(string filePath) : IAnalyticsService
{
    /// <summary>
    /// False omits the byte order mark, which would otherwise precede the first JSON object in a
    /// new file.
    /// </summary>
    static readonly UTF8Encoding Utf8 = new(false);

    // Events are rare; one buffer serves them all.
    readonly MemoryStream stream = new();
    /// <summary>
    /// Not reset after a successful write, so later failures stay silent, though each event still
    /// tries the file.
    /// </summary>
    bool writeFailed;

    public string FilePath { get; } = filePath;

    public bool IsCollecting { get; private set; }

    public void StartDataCollection() => IsCollecting = true;

    public void StopDataCollection() => IsCollecting = false;

    public void CustomData(string eventName, params (string name, object value)[] parameters)
    {
        if (!IsCollecting)
            return;
        string line = ToLine(eventName, parameters);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n", Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writeFailed)
                return;
            writeFailed = true;
            Log.Warning($"Analytics file {FilePath} cannot be written ({e.Message}); events are not kept");
        }
    }

    public void RequestDataDeletion()
    {
        try
        {
            // A missing file is no error here, but a missing folder throws
            // DirectoryNotFoundException, an IOException, and ends in the warning.
            File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics file {FilePath} could not be deleted: {e.Message}");
        }
    }

    string ToLine(string eventName, (string name, object value)[] parameters)
    {
        // Also pulls the position back to 0, so the previous event's bytes do not precede this
        // one.
        stream.SetLength(0);
        // Disposing the writer flushes it into the stream, so the text is read only after this
        // block.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("event", eventName);
            json.WriteString("time", GameClock.UtcNow);
            json.WriteStartObject("parameters");
            foreach (var (name, value) in parameters)
            {
                // Only int stays a JSON number: 5 gives 5, while 1.5 gives "1.5" and true gives
                // "True".
                if (value is int number)
                    json.WriteNumber(name, number);
                else
                    json.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // GetBuffer returns the whole array, perhaps with an older, longer event's tail, so Length
        // bounds the read.
        return Utf8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }
}
