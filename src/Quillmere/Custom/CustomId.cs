using Quillmere.Engine.Core;

namespace Quillmere.Custom;

/// <summary>Names the item a store panel shows, so the store can find the panel of an id.</summary>
public sealed class CustomId : Component
{
    public string customId { get; set; } = "";
}
