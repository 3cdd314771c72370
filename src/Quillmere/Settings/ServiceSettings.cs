namespace Quillmere.Settings;

/// <summary>The services platform: the environment it starts in and where analytics events are kept.</summary>
public sealed class ServiceSettings
{
    public string environment = "";
    /// <summary>File name, inside the data folder, of the analytics event lines.</summary>
    public string analyticsFile = "";

    public string? FindProblem() =>
        string.IsNullOrWhiteSpace(environment) ? "services.environment must be set"
        : string.IsNullOrWhiteSpace(analyticsFile) || analyticsFile.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || analyticsFile.Contains('/') || analyticsFile.Contains('\\')
            ? "services.analyticsFile must be a plain file name"
        : null;
}
