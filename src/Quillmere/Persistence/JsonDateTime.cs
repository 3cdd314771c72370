namespace Quillmere.Persistence;

/// <summary>
/// A date inside a stored record: the UTC file time (100-nanosecond steps since 1601-01-01 UTC), with the
/// smallest 64-bit value standing for the minimum date.
/// </summary>
public struct JsonDateTime : IEquatable<JsonDateTime>
{
    public const long MinDateSentinel = long.MinValue;
    static readonly long fileTimeEpochTicks = new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    public long value;

    /// <summary>A local date is taken through the device's time zone; an unspecified one is taken as UTC.</summary>
    public JsonDateTime(DateTime date) : this(date, TimeZoneInfo.Local)
    {
    }

    internal JsonDateTime(DateTime date, TimeZoneInfo deviceZone)
    {
        if (date == DateTime.MinValue)
        {
            value = MinDateSentinel;
            return;
        }
        long utcTicks = date.Ticks;
        if (date.Kind == DateTimeKind.Local)
            utcTicks -= deviceZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified)).Ticks;
        // Dates before 1601 are kept as negative file times rather than refused.
        value = utcTicks - fileTimeEpochTicks;
    }

    /// <summary>The date, of UTC kind; a stored value outside the calendar reads as the minimum date.</summary>
    public readonly DateTime ToDateTime()
    {
        if (value == MinDateSentinel || value < DateTime.MinValue.Ticks - fileTimeEpochTicks || value > DateTime.MaxValue.Ticks - fileTimeEpochTicks)
            return DateTime.MinValue;
        return new DateTime(value + fileTimeEpochTicks, DateTimeKind.Utc);
    }

    public static implicit operator DateTime(JsonDateTime date) => date.ToDateTime();
    public static implicit operator JsonDateTime(DateTime date) => new(date);

    public readonly bool Equals(JsonDateTime other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is JsonDateTime other && Equals(other);
    public override readonly int GetHashCode() => (int)value ^ (int)(value >> 32);
    public static bool operator ==(JsonDateTime left, JsonDateTime right) => left.Equals(right);
    public static bool operator !=(JsonDateTime left, JsonDateTime right) => !left.Equals(right);

    public override readonly string ToString() => ToDateTime().ToString("O");
}
