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
public static class JsonRecord
{
    static readonly JsonSerializerOptions options = CreateOptions();

    /// <summary>The options behind the record form, for callers that stream records themselves.</summary>
    public static JsonSerializerOptions Options => options;

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not a record of this shape.</summary>
    public static T FromJson<T>(string json) where T : new()
    {
        T? value = JsonSerializer.Deserialize<T>(json, options);
        return value ?? throw new JsonException($"Expected a {typeof(T).Name} record, found null");
    }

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

    static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(KeepFieldsOnly);
        var result = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            TypeInfoResolver = resolver,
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
        var keep = new List<(JsonPropertyInfo info, int depth, int token)>();
        foreach (var property in typeInfo.Properties)
        {
            if (property.AttributeProvider is not FieldInfo field)
                continue;
            keep.Add((property, InheritanceDepth(field.DeclaringType!), field.MetadataToken));
        }
        typeInfo.Properties.Clear();
        int order = 0;
        foreach (var (info, _, _) in keep.OrderBy(k => k.depth).ThenBy(k => k.token))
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
}
