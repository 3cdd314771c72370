using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The on-disk form of the store: <c>{"version":1,"entries":{"key":{"int":5},"k":{"string":"…"}}}</c>.
/// Reading keeps every entry of exactly this shape and names the rest as damaged.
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

    /// <summary>The longest entry name read; the game's names are a few dozen bytes.</summary>
    public const int MaxNameBytes = 256;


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

    /// <summary>
    /// Reads a file entry by entry. An entry that is not exactly one value of a known kind, or is out of
    /// bounds, is left out and named in <see cref="PreferenceFileContents.Damage"/>; damage that breaks the
    /// text keeps every entry read before it. Throws <see cref="InvalidDataException"/> when nothing in the
    /// file can be trusted: not a store, an unknown version, or broken before its entries.
    /// </summary>
    public static PreferenceFileContents Read(ReadOnlySpan<byte> bytes)
    {
        var contents = new PreferenceFileContents();
        var reader = new Utf8JsonReader(bytes);
        bool versionSeen = false;
        bool entriesBegun = false;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new InvalidDataException("the store is not an object");
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("version"))
                {
                    Next(ref reader);
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int found) || found != Version)
                        throw new InvalidDataException("missing or unknown version");
                    versionSeen = true;
                }
                else if (reader.ValueTextEquals("entries"))
                {
                    if (Next(ref reader) != JsonTokenType.StartObject)
                        throw new InvalidDataException("missing entries");
                    entriesBegun = true;
                    ReadEntries(ref reader, contents);
                }
                else
                {
                    Next(ref reader);
                    reader.Skip();
                }
            }
            if (!versionSeen)
                throw new InvalidDataException("missing or unknown version");
            if (!entriesBegun)
                throw new InvalidDataException("missing entries");
            if (!IsWhitespace(bytes[(int)reader.BytesConsumed..]))
                contents.Damage.Add("text after the end of the store");
        }
        // A broken escape in a member name of the store's own shape breaks the file there too.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            if (!versionSeen || !entriesBegun)
                throw new InvalidDataException($"not JSON ({e.Message})");
            contents.Damage.Add($"unreadable from byte {reader.BytesConsumed} on ({e.Message})");
        }
        return contents;
    }

    static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("cut short");

    static void ReadEntries(ref Utf8JsonReader reader, PreferenceFileContents contents)
    {
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            string? name = null;
            string? problem = null;
            if (reader.ValueSpan.Length > MaxNameBytes)
                problem = $"a name longer than {MaxNameBytes} bytes";
            else if (!TryText(ref reader, out name))
                problem = "an unreadable name";
            Next(ref reader);
            if (problem == null && TryReadEntry(ref reader, out var value, out problem))
            {
                // A name given twice keeps its last value.
                contents.Entries[name!] = value;
                continue;
            }
            contents.Damage.Add(name == null ? $"an entry with {problem}" : $"entry \"{name}\" {problem}");
            SkipRestOf(ref reader);
        }
    }

    // Leaves the reader on the entry's last token.
    static bool TryReadEntry(ref Utf8JsonReader reader, out PreferenceValue value, out string? problem)
    {
        value = default;
        problem = null;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            problem = "is not an object";
            return false;
        }
        if (Next(ref reader) != JsonTokenType.PropertyName)
        {
            problem = "is empty";
            return false;
        }
        TryText(ref reader, out string? kind);
        bool known = kind is IntMember or FloatMember or StringMember;
        bool isInt = kind == IntMember;
        bool isFloat = kind == FloatMember;
        Next(ref reader);
        if (!known || !TryValue(ref reader, isInt, isFloat, out value, out problem))
        {
            problem ??= "has a value of the wrong kind";
            return false;
        }
        if (Next(ref reader) != JsonTokenType.EndObject)
        {
            problem = "holds more than one value";
            return false;
        }
        return true;
    }

    static bool TryValue(ref Utf8JsonReader reader, bool isInt, bool isFloat, out PreferenceValue value, out string? problem)
    {
        value = default;
        problem = null;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when isInt && reader.TryGetInt32(out int i):
                value = PreferenceValue.Of(i);
                return true;
            case JsonTokenType.Number when isFloat && reader.TryGetSingle(out float f):
                value = PreferenceValue.Of(f);
                return true;
            case JsonTokenType.String when reader.ValueSpan.Length > PreferenceStore.MaxEntryBytes:
                problem = $"is longer than the {PreferenceStore.MaxEntryBytes / (1024 * 1024)} MB an entry can be";
                return false;
            case JsonTokenType.String when isFloat:
                // JSON has no NaN or infinity; they are kept as their invariant text.
                if (TryText(ref reader, out string? special)
                    && float.TryParse(special, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed))
                {
                    value = PreferenceValue.Of(parsed);
                    return true;
                }
                return false;
            case JsonTokenType.String when !isInt:
                if (TryText(ref reader, out string? text))
                {
                    value = PreferenceValue.Of(text!);
                    return true;
                }
                problem = "holds unreadable text";
                return false;
            default:
                return false;
        }
    }

    // Invalid UTF-8 and lone surrogates make a text unreadable, not the file.
    static bool TryText(ref Utf8JsonReader reader, out string? text)
    {
        try
        {
            text = reader.GetString();
            return text != null;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }

    // From anywhere inside an entry's value onto its last token. The entries sit at depth 2, their members deeper.
    static void SkipRestOf(ref Utf8JsonReader reader)
    {
        while (true)
        {
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                reader.Skip();
            if (reader.CurrentDepth <= 2)
                return;
            Next(ref reader);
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
