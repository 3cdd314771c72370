/*
 * Holds the settings as a mutable value type compared field by field. Equals and GetHashCode list
 * the same fields, so a new field has to join both.
 */
namespace Quillmere.Persistence;

/// <summary>The player's settings: music, sound effects and the analytics consent.</summary>
public struct ConfigurationData : IEquatable<ConfigurationData>
{
    public bool MusicOn = true;
    public float MusicVolume = 1f;
    public bool SoundOn = true;
    public float SoundVolume = 1f;
    public bool AnalyticsConsented;
    public bool AnalyticsConsentAsked;

    /// <summary>
    /// Field initializers in a struct need a declared constructor, and run only through it:
    /// default(ConfigurationData) has both switches off and both volumes at 0.
    /// </summary>
    public ConfigurationData()
    {
    }

    /// <summary>
    /// Volumes use float.Equals, under which NaN equals NaN, so equality stays reflexive and agrees
    /// with the hash.
    /// </summary>
    public readonly bool Equals(ConfigurationData other) =>
        MusicOn == other.MusicOn && MusicVolume.Equals(other.MusicVolume) && SoundOn == other.SoundOn
        && SoundVolume.Equals(other.SoundVolume) && AnalyticsConsented == other.AnalyticsConsented
        && AnalyticsConsentAsked == other.AnalyticsConsentAsked;

    public override readonly bool Equals(object? obj) => obj is ConfigurationData other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(MusicOn, MusicVolume, SoundOn, SoundVolume, AnalyticsConsented, AnalyticsConsentAsked);

    public static bool operator ==(ConfigurationData left, ConfigurationData right) => left.Equals(right);
    public static bool operator !=(ConfigurationData left, ConfigurationData right) => !left.Equals(right);
}
