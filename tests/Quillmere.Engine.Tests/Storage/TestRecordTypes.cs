using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>The records these tests write and read, described at build time like the game's.</summary>
[JsonSerializable(typeof(JsonRecordTests.Record))]
[JsonSerializable(typeof(AssetFilesTests.Prices))]
[JsonSourceGenerationOptions(IncludeFields = true)]
sealed partial class TestRecordTypes : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Registers the tests' record shapes before any of them is read")]
    internal static void Register() => JsonRecord.RegisterTypes(Default);
}
