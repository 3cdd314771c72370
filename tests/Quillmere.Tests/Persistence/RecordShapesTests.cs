/*
 * Compares the JSON text that JsonRecord.ToJson writes for a record with what System.Text.Json
 * writes through reflection. GameRecords supplies the types by reading the JsonSerializable
 * attributes on GameRecordTypes, so a newly registered type is tested without editing this class.
 * For each type the theory serializes a default instance and one built by Filled, which recurses
 * through fields and collections. ReflectedForm builds the reference options, using Depth to put
 * base class fields first.
 */
using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quillmere.Engine.Storage;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// The game's record shapes are generated at build time. Players' saves were written by reflection over each
/// record's public fields (base class first, then in declaration order); every generated shape must write
/// exactly that text, nested records, lists and dictionaries included.
/// </summary>
public sealed class RecordShapesTests
{
    static readonly JsonSerializerOptions reflected = ReflectedForm();

    public static TheoryData<Type> GameRecords()
    {
        var types = new TheoryData<Type>();
        // The attribute data is read without creating the attributes, so the record type is taken
        // from the first constructor argument.
        foreach (var attribute in typeof(GameRecordTypes).GetCustomAttributesData())
            if (attribute.AttributeType == typeof(JsonSerializableAttribute))
                types.Add((Type)attribute.ConstructorArguments[0].Value!);
        return types;
    }

    [Theory]
    [MemberData(nameof(GameRecords))]
    public void A_generated_shape_writes_what_reflection_wrote(Type type)
    {
        // The default instance covers null and zero fields, while the filled one covers nested
        // records and collections.
        foreach (object record in new[] { Activator.CreateInstance(type)!, Filled(type, depth: 0)! })
        {
            // ToJson is generic and the type is known only at run time, so the method is closed
            // over it by reflection; it is static, hence the null target.
            string generated = (string)typeof(JsonRecord).GetMethod(nameof(JsonRecord.ToJson))!.MakeGenericMethod(type)
                .Invoke(null, [record])!;
            Assert.Equal(JsonSerializer.Serialize(record, type, reflected), generated);
        }
    }

    // A record with every public field set to something other than its default, down to nested records.
    static object? Filled(Type type, int depth)
    {
        // Values vary with depth, so swapped levels show up: at depth 1 a string is "text2" and an
        // int is 4.
        int seed = 1 + depth;
        if (type == typeof(string))
            return $"text{seed}";
        if (type == typeof(bool))
            return true;
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1);
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(seed + 2, type, System.Globalization.CultureInfo.InvariantCulture);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Filled(inner, depth);
        if (type == typeof(DateTime))
            return new DateTime(2024, 3, 5, 18, 30, 0, DateTimeKind.Utc);
        // Ends the recursion for records that contain themselves. Simple values are handled above,
        // so they are still filled below this depth.
        if (depth > 4)
            return null;
        if (type.IsArray)
        {
            // The two elements get different depths and so differ: an int array at depth 1 holds 5
            // and 6.
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            array.SetValue(Filled(type.GetElementType()!, depth + 1), 0);
            array.SetValue(Filled(type.GetElementType()!, depth + 2), 1);
            return array;
        }
        // Held as object, so a struct stays in one box and SetValue changes that same copy.
        object record = Activator.CreateInstance(type)!;
        if (record is IDictionary dictionary)
        {
            var arguments = type.GetGenericArguments();
            dictionary[Filled(arguments[0], depth + 1)!] = Filled(arguments[1], depth + 1);
            return record;
        }
        if (record is IList list)
        {
            list.Add(Filled(type.GetGenericArguments()[0], depth + 1));
            return record;
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly)
                field.SetValue(record, Filled(field.FieldType, depth + 1));
        return record;
    }

    static JsonSerializerOptions ReflectedForm()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(info =>
        {
            if (info.Kind != JsonTypeInfoKind.Object)
                return;
            // The list is built before Clear, because a lazy query would find the properties
            // already gone. Metadata tokens stand for declaration order within one class.
            var fields = info.Properties.Where(p => p.AttributeProvider is FieldInfo)
                .OrderBy(p => Depth(((FieldInfo)p.AttributeProvider!).DeclaringType!))
                .ThenBy(p => ((FieldInfo)p.AttributeProvider!).MetadataToken).ToList();
            info.Properties.Clear();
            for (int i = 0; i < fields.Count; i++)
            {
                fields[i].Order = i;
                info.Properties.Add(fields[i]);
            }
        });
        return new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = resolver,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
    }

    /// <summary>
    /// Counts base types: object gives 0, a plain class 1 and a class derived from it 2, which
    /// sorts inherited fields first.
    /// </summary>
    static int Depth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t != null; t = t.BaseType)
            depth++;
        return depth;
    }
}
