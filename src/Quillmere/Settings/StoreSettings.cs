namespace Quillmere.Settings;

/// <summary>The secrets of the enciphering store. They go to the cipher and nowhere else, never to a log.</summary>
public sealed class StoreSettings
{
    public const int PasswordLength = 24;
    public const int SaltLength = 11;

    public string password = "";
    public string salt = "";

    public string? FindProblem() =>
        !IsPrintable(password, PasswordLength) ? $"store.password must be {PasswordLength} printable characters"
        : !IsPrintable(salt, SaltLength) ? $"store.salt must be {SaltLength} printable characters"
        : null;

    static bool IsPrintable(string text, int length) =>
        text.Length == length && text.All(c => c >= ' ' && c <= '~');
}
