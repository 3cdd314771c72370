namespace Quillmere.Services.Analytics;

/// <summary>The services platform could not check the player's consent; the game goes on without analytics.</summary>
public sealed class ConsentCheckException(string reason) : Exception($"Consent check failed: {reason}")
{
    public string Reason { get; } = reason;
}
