/*
 * Gives JsonRecord the source-generated JSON metadata for CatalogueProof from a module
 * initializer, so registration comes before this assembly's other code runs. IncludeFields is
 * needed because the proof records keep their data in public fields.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Quillmere.Engine.Storage;

namespace Quillmere.Levels.Catalogues;

/// <summary>The level tool's own record, the catalogue proof, described at build time.</summary>
[JsonSerializable(typeof(CatalogueProof))]
[JsonSourceGenerationOptions(IncludeFields = true)]
sealed partial class CatalogueRecordTypes : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Registers the tool's record shapes before any of them is read")]
    internal static void Register() => JsonRecord.RegisterTypes(Default);
}
