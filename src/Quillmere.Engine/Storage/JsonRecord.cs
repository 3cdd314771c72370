using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The stored form of plain records: public instance fields only, base class fields first and then in
/// declaration order, no whitespace, nested records as objects, floats in shortest form. Members missing
/// on read keep the record's initial values.
/// </summary>
/// <remarks>
/// Record shapes come from metadata generated at build time, so the game needs no reflection to save and
/// can be compiled ahead of time. Each assembly that has records registers its generated metadata with
/// <see cref="RegisterTypes"/> from its module initializer; a type asked for before its assembly ran that
/// initializer has it run first.
/// </remarks>
public static class JsonRecord
{
    static readonly RegisteredRecordTypes types = new();
    static readonly JsonSerializerOptions options = CreateOptions();

    /// <summary>The options behind the record form, for callers that stream records themselves.</summary>
    public static JsonSerializerOptions Options => options;

    /// <summary>Adds an assembly's generated record metadata (its <c>JsonSerializerContext</c>).</summary>
    public static void RegisterTypes(IJsonTypeInfoResolver generated) => types.Add(generated);

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, InfoOf<T>());

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not a record of this shape.</summary>
    public static T FromJson<T>(string json) where T : new() => Present(JsonSerializer.Deserialize(json, InfoOf<T>()));

    /// <summary>Reads a record from UTF-8 text (a leading byte order mark allowed); throws <see cref="JsonException"/>
    /// when the text is not a record of this shape.</summary>
    public static T FromJson<T>(ReadOnlySpan<byte> utf8) where T : new()
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        if (utf8.StartsWith(byteOrderMark))
            utf8 = utf8[byteOrderMark.Length..];
        return Present(JsonSerializer.Deserialize(utf8, InfoOf<T>()));
    }

    // A "null" text parses, but is no record.
    static T Present<T>(T? value) => value ?? throw new JsonException($"Expected a {typeof(T).Name} record, found null");

    /// <summary>Reads a record, or returns false (leaving <paramref name="record"/> null) when it does not parse.</summary>
    public static bool TryFromJson<T>(string? json, out T? record) where T : new()
    {
        record = default;
        if (string.IsNullOrEmpty(json))
            return false;
        try
        {
            record = FromJson<T>(json);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // A type with no generated metadata is a build mistake, not bad input: the options say which type it was.
    static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

    static JsonSerializerOptions CreateOptions()
    {
        var result = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            TypeInfoResolver = types.WithAddedModifier(KeepFieldsOnly),
            // Level JSON travels inside JSON strings; keep it readable rather than \u-escaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        result.MakeReadOnly();
        return result;
    }

    static void KeepFieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        var keep = new List<(JsonPropertyInfo info, int depth)>();
        foreach (var property in typeInfo.Properties)
        {
            if (property.AttributeProvider is not FieldInfo field)
                continue;
            keep.Add((property, InheritanceDepth(field.DeclaringType!)));
        }
        typeInfo.Properties.Clear();
        int order = 0;
        // The generated metadata lists each class's fields in declaration order; the sort is stable.
        foreach (var (info, _) in keep.OrderBy(k => k.depth))
        {
            info.Order = order++;
            typeInfo.Properties.Add(info);
        }
    }

    static int InheritanceDepth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t != null; t = t.BaseType)
            depth++;
        return depth;
    }

    sealed class RegisteredRecordTypes : IJsonTypeInfoResolver
    {
        readonly Lock adding = new();
        IJsonTypeInfoResolver[] sources = [EngineRecordTypes.Default];

        public void Add(IJsonTypeInfoResolver generated)
        {
            lock (adding)
                if (!sources.Contains(generated))
                    sources = [.. sources, generated];
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            if (Find(type, options) is { } found)
                return found;
            // The type's own assembly registers its records when it starts; make sure it has.
            System.Runtime.CompilerServices.RuntimeHelpers.RunModuleConstructor(type.Module.ModuleHandle);
            return Find(type, options);
        }

        JsonTypeInfo? Find(Type type, JsonSerializerOptions options)
        {
            foreach (var source in Volatile.Read(ref sources))
                if (source.GetTypeInfo(type, options) is { } info)
                    return info;
            return null;
        }
    }
}
