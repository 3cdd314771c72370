using Quillmere.Puzzle;

namespace Quillmere.Levels.Catalogues;

/// <summary>Both catalogues as generated, each with its proof sidecar.</summary>
sealed record GeneratedCatalogues(GameLevels Classic, CatalogueProof ClassicProof, ChallengeLevels Challenge, CatalogueProof ChallengeProof);
