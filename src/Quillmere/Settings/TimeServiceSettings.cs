namespace Quillmere.Settings;

/// <summary>The two web time services asked for the trusted date, as base addresses.</summary>
public sealed class TimeServiceSettings
{
    public string first = "";
    public string second = "";

    public string? FindProblem() =>
        !IsWebAddress(first) ? "timeServices.first must be an http or https address"
        : !IsWebAddress(second) ? "timeServices.second must be an http or https address"
        : null;

    static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
