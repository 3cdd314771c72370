namespace Quillmere.Settings;

/// <summary>The two web time services asked for the trusted date, as base addresses.</summary>
public sealed class TimeServiceSettings
{
    public string first = "";
    public string second = "";

    public string? FindProblem() =>
        !WebAddress.IsValid(first) ? "timeServices.first must be an http or https address"
        : !WebAddress.IsValid(second) ? "timeServices.second must be an http or https address"
        : null;
}
