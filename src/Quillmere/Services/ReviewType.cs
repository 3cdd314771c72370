namespace Quillmere.Services;

/// <summary>Which game mode a review prompt belongs to.</summary>
public enum ReviewType
{
    classic = 0,
    challenge = 1,
}
