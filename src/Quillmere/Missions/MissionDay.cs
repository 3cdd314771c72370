namespace Quillmere.Missions;

/// <summary>
/// Whether the stored missions belong to another day. The day of a draw is the calendar date its instant
/// had in the time zone, under the zone's rules at that instant, so a change of summer time between the
/// draw and now neither skips nor repeats a day. Any other date, later or earlier, calls for new missions.
/// </summary>
public static class MissionDay
{
    public static bool MustStartNewMissions(MissionsData data, DateTime now, TimeZoneInfo zone)
    {
        if (data.isEmpty)
            return true;
        var drawn = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(data.Day, DateTimeKind.Utc), zone);
        return drawn.Date != now.Date;
    }
}
