using Quillmere.Engine.Storage;
using Quillmere.Persistence;

namespace Quillmere.Missions;

/// <summary>
/// The missions of the day as stored: when they were drawn, each tier's mission id and saved text, and the
/// completed missions counted towards the next gift.
/// </summary>
public sealed class MissionsData : IValidated
{
    /// <summary>The instant of the draw; the minimum date when none was ever drawn.</summary>
    public JsonDateTime jsonDay = new() { value = JsonDateTime.MinDateSentinel };
    public string missionIdEasy = "";
    public string missionDataEasy = "";
    public string missionIdNormal = "";
    public string missionDataNormal = "";
    public string missionIdHard = "";
    public string missionDataHard = "";
    public int missionsAchieved;

    public DateTime Day
    {
        get => jsonDay.ToDateTime();
        set => jsonDay = new JsonDateTime(value);
    }

    public bool isEmpty => jsonDay.value == JsonDateTime.MinDateSentinel;

    public string? FindProblem() =>
        missionIdEasy == null || missionDataEasy == null || missionIdNormal == null || missionDataNormal == null
        || missionIdHard == null || missionDataHard == null ? "a mission id or text is missing" : null;
}
