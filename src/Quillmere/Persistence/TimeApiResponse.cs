namespace Quillmere.Persistence;

/// <summary>The second time service's reply: the wall-clock time in UTC as ISO 8601 text without an offset.</summary>
public sealed class TimeApiResponse
{
    public string currentLocalTime = "";
}
