namespace Quillmere.Custom;

/// <summary>One authored avatar, tube look or background. Pictures are paths under the assets folder.</summary>
public sealed class CustomItem
{
    public string id = "";
    public string image = "";
    public string icon = "";
    public string tmpSpriteName = "";
    /// <summary>What the picture shows, for the people and tools that draw it.</summary>
    public string subject = "";

    public string Id => id;
    /// <summary>The full picture shown in use.</summary>
    public string Image => image;
    /// <summary>The thumbnail shown in the store.</summary>
    public string Icon => icon;
    /// <summary>The name of the picture as an inline sprite in texts.</summary>
    public string TmpSpriteName => tmpSpriteName;

    internal string? FindProblem(string entry) =>
        !CustomData.IsValidId(id) ? $"{entry}.id \"{id}\" is empty or holds a bracket"
        : string.IsNullOrEmpty(image) ? $"{entry}.image is empty"
        : string.IsNullOrEmpty(icon) ? $"{entry}.icon is empty"
        : string.IsNullOrEmpty(tmpSpriteName) ? $"{entry}.tmpSpriteName is empty"
        : null;
}
