/*
 * Converts the preference entries to UTF-8 JSON and back, for PreferenceStore to save and load.
 * Write streams the dictionary into the caller's buffer, while Read hands the bytes to
 * ReadStrictly, which checks the outer object and passes each entry to ReadEntry. Rejections leave
 * Read as InvalidDataException, the type PreferenceStore catches to set the file aside and try the
 * backup. No state is kept between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The on-disk form of the store: <c>{"version":1,"entries":{"key":{"int":5},"k":{"string":"…"}}}</c>.
/// Reading is strict: anything that is not exactly this shape counts as a damaged file.
/// </summary>
static class PreferenceFile
{
    /// <summary>
    /// Read accepts exactly this number, so raising it alone makes files saved earlier count as
    /// damaged.
    /// </summary>
    const int Version = 1;
    const string IntMember = "int";
    const string FloatMember = "float";
    const string StringMember = "string";

    public static void Write(IBufferWriter<byte> output, IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        // The writer holds back its last bytes until it is flushed or disposed, so the buffer is
        // complete only once this method has returned.
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Encoder = JsonRecord.Options.Encoder });
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("entries");
        foreach (var (key, value) in entries)
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(IntMember, value.Int);
                    break;
                // WriteNumber throws on NaN and infinity, so this guard must come before the
                // unguarded Float case, which writes them as text.
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(FloatMember, value.Float);
                    break;
                case PreferenceKind.Float:
                    // JSON has no NaN or infinity; keep them as their invariant text.
                    writer.WriteString(FloatMember, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(StringMember, value.String);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>Parses a whole file; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static Dictionary<string, PreferenceValue> Read(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return ReadStrictly(bytes);
        }
        // Invalid UTF-8 or a lone surrogate in a name or text, and numbers of the wrong form, are damage too.
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"unreadable text or number ({e.Message})", e);
        }
    }

    /// <summary>
    /// One bad entry rejects the whole file; no partial dictionary is returned.
    /// </summary>
    static Dictionary<string, PreferenceValue> ReadStrictly(ReadOnlySpan<byte> bytes)
    {
        JsonDocument document;
        try
        {
            var reader = new Utf8JsonReader(bytes);
            document = JsonDocument.ParseValue(ref reader);
            // ParseValue stops after the first complete value, so bytes left over must be checked
            // here: a final newline passes, a second object does not.
            if (reader.BytesConsumed != bytes.Length && !IsWhitespace(bytes[(int)reader.BytesConsumed..]))
                throw new InvalidDataException("text after the end of the store");
        }
        catch (JsonException e)
        {
            // JsonException is not among the types Read converts, so it has to be translated here.
            throw new InvalidDataException($"not JSON ({e.Message})");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the store is not an object");
            // The kind is tested first because TryGetInt32 throws on anything but a number; 1.5 or
            // 2 is refused.
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int found) || found != Version)
                throw new InvalidDataException("missing or unknown version");
            if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("missing entries");
            // PreferenceStore adopts this dictionary as its live one, so the comparer also decides
            // later lookups: "Music" and "music" are separate keys.
            var entries = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            // A name given twice keeps its last value.
            foreach (var entry in list.EnumerateObject())
                entries[entry.Name] = ReadEntry(entry);
            return entries;
        }
    }

    static PreferenceValue ReadEntry(JsonProperty entry)
    {
        var body = entry.Value;
        if (body.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"entry \"{entry.Name}\" is not an object");
        using var members = body.EnumerateObject();
        if (!members.MoveNext())
            throw new InvalidDataException($"entry \"{entry.Name}\" is empty");
        // Taken before the second MoveNext, which moves the enumerator off this member.
        var member = members.Current;
        if (members.MoveNext())
            throw new InvalidDataException($"entry \"{entry.Name}\" holds more than one value");
        var value = member.Value;
        switch (member.Name)
        {
            // The member name decides the kind, not the number's look: {"float":5} stays a float,
            // while {"int":5.5} or {"int":3000000000} fails TryGetInt32 and ends in the default
            // case.
            case IntMember when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                return PreferenceValue.Of(i);
            case FloatMember when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f):
                return PreferenceValue.Of(f);
            case FloatMember when value.ValueKind == JsonValueKind.String
                                  && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special):
                return PreferenceValue.Of(special);
            case StringMember when value.ValueKind == JsonValueKind.String:
                return PreferenceValue.Of(value.GetString()!);
            default:
                throw new InvalidDataException($"entry \"{entry.Name}\" has a value of the wrong kind");
        }
    }

    /// <summary>
    /// Accepts the four whitespace bytes JSON allows; an empty rest passes, a zero byte does not.
    /// </summary>
    static bool IsWhitespace(ReadOnlySpan<byte> rest)
    {
        foreach (byte b in rest)
            if (b is not ((byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t'))
                return false;
        return true;
    }
}
