namespace Quillmere.Missions;

/// <summary>Where the missions of the day are kept.</summary>
public static partial class MissionsPersistence
{
    public const string MissionsKey = "missions";
}
