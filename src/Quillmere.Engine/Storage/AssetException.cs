namespace Quillmere.Engine.Storage;

/// <summary>An authored asset file that is missing or malformed; the message names the file and the entry.</summary>
public sealed class AssetException(string message, Exception? inner = null) : Exception(message, inner);
