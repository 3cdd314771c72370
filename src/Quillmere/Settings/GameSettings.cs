using Quillmere.Engine.Storage;

namespace Quillmere.Settings;

/// <summary>
/// The build settings shipped in assets/settings.json, one section per concern. Read once, on first use.
/// </summary>
public sealed class GameSettings : IValidated
{
    public const string FileName = "settings.json";

    static readonly ShippedRecord<GameSettings> shipped =
        new(FileName, "Settings unreadable, the settings built into the game are used", () => BuiltInAssets.Read<GameSettings>(FileName));

    public StoreSettings store = new();
    public TimeServiceSettings timeServices = new();
    public AdSettings ads = new();
    public ServiceSettings services = new();
    public OtherGameSettings[] otherGames = [];
    public ReviewSettings review = new();

    /// <summary>The settings of this build; the copy built into the game when the file is missing or damaged.</summary>
    public static GameSettings Current => shipped.Value;

    public string? FindProblem() =>
        store.FindProblem() ?? timeServices.FindProblem() ?? ads.FindProblem() ?? services.FindProblem() ?? review.FindProblem()
        ?? otherGames.Select((game, i) => game.FindProblem(i)).FirstOrDefault(problem => problem != null);
}
