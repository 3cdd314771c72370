namespace Quillmere.Settings;

/// <summary>One of the maker's other games shown on the rotating card, with its store pages.</summary>
public sealed class OtherGameSettings
{
    public string title = "";
    public string androidLink = "";
    public string iosLink = "";

    public string? FindProblem(int index) =>
        string.IsNullOrWhiteSpace(title) ? $"otherGames[{index}].title must be set"
        : !WebAddress.IsValid(androidLink) ? $"otherGames[{index}].androidLink must be an http or https address"
        : !WebAddress.IsValid(iosLink) ? $"otherGames[{index}].iosLink must be an http or https address"
        : null;
}
