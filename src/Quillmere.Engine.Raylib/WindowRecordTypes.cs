/*
 * Supplies source-generated JSON metadata for SavedWindowState, fields included, and hands it to
 * JsonRecord when the module initialises.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Quillmere.Engine.Storage;

using Quillmere.Engine.Backends;

namespace Quillmere.Engine.Raylib;

/// <summary>The window's stored record, described at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SavedWindowState))]
sealed partial class WindowRecordTypes : JsonSerializerContext
{
    /// <summary>
    /// The runtime runs this before other code in the assembly, so nothing calls it; Default is the
    /// generated shared context.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Registers this assembly's record shapes before any of them is read")]
    internal static void Register() => JsonRecord.RegisterTypes(Default);
}
