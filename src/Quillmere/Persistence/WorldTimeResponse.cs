namespace Quillmere.Persistence;

/// <summary>The first time service's reply: the current instant as ISO 8601 text with an offset.</summary>
public sealed class WorldTimeResponse
{
    public string datetime = "";
}
