using System.Text.Json.Serialization;
using Quillmere.Engine.Assets;

namespace Quillmere.Engine.Storage;

/// <summary>The engine's own stored and authored records, described at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SpriteSettings))]
sealed partial class EngineRecordTypes : JsonSerializerContext;
