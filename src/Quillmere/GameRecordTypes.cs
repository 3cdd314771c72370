using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Quillmere.Art;
using Quillmere.Challenge;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Endless;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Rewards;
using Quillmere.Services;
using Quillmere.Settings;
using Quillmere.Tutorial;
using Quillmere.Achievements;
using Quillmere.Custom.Store;

namespace Quillmere;

/// <summary>
/// Every record the game stores, reads from its assets or from the web, described at build time so saving
/// needs no reflection. A new record type is added here; reading or writing one that is missing fails at once.
/// </summary>
// Stored in the player's save.
[JsonSerializable(typeof(CoinData))]
[JsonSerializable(typeof(PowerUpData))]
[JsonSerializable(typeof(DoubleCoinData))]
[JsonSerializable(typeof(CollectedStarData))]
[JsonSerializable(typeof(ConfigurationData))]
[JsonSerializable(typeof(PlayOptionsData))]
[JsonSerializable(typeof(CustomData))]
[JsonSerializable(typeof(UserReviewData))]
[JsonSerializable(typeof(LevelWonData))]
[JsonSerializable(typeof(EndlessData))]
[JsonSerializable(typeof(ChallengeYearData))]
[JsonSerializable(typeof(MissionsData))]
[JsonSerializable(typeof(AchievementStates))]
[JsonSerializable(typeof(LevelState))]
[JsonSerializable(typeof(BoardStateModel))]
[JsonSerializable(typeof(JsonDateTime))]
// Authored with the game.
[JsonSerializable(typeof(BoardModel))]
[JsonSerializable(typeof(GameLevels))]
[JsonSerializable(typeof(ChallengeLevels))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(TubeMetrics))]
[JsonSerializable(typeof(CustomCollection))]
[JsonSerializable(typeof(PiecesCollections))]
[JsonSerializable(typeof(StorePrices))]
[JsonSerializable(typeof(PowerUpOffers.OfferList<AddPowerUpAds>))]
[JsonSerializable(typeof(PowerUpOffers.OfferList<AddPowerUpCoins>))]
[JsonSerializable(typeof(TutorialLevels.LessonList))]
[JsonSerializable(typeof(DailyRewardSequence))]
[JsonSerializable(typeof(MissionTiers))]
[JsonSerializable(typeof(MissionsList))]
[JsonSerializable(typeof(AchievementCatalogue))]
// Answers of the time services.
[JsonSerializable(typeof(WorldTimeResponse))]
[JsonSerializable(typeof(TimeApiResponse))]
[JsonSourceGenerationOptions(IncludeFields = true)]
sealed partial class GameRecordTypes : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Registers the game's record shapes before any of them is read")]
    internal static void Register() => JsonRecord.RegisterTypes(Default);
}
