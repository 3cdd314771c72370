namespace Quillmere.Game;

/// <summary>What a classic win is worth and what it changes in the records.</summary>
/// <param name="Stars">The stars of this result.</param>
/// <param name="NewStars">The stars above the best stored before it: they count towards the star gift and pay coins.</param>
/// <param name="Prize">The coins paid for the new stars, doubled while the offer runs.</param>
/// <param name="BeatsBest">The level's best result is written again; otherwise only the level to play moves on.</param>
/// <param name="MovesToSave">The fewest moves once this result counts.</param>
/// <param name="StarsToSave">The most stars once this result counts.</param>
public readonly record struct ClassicWinScore(int Stars, int NewStars, int Prize, bool BeatsBest, int MovesToSave, int StarsToSave);
