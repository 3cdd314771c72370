using Quillmere.Engine.Storage;

namespace Quillmere.Custom;

/// <summary>The authored items of one kind (avatars, tubes or backgrounds), in store order.</summary>
public sealed class CustomCollection : IValidated
{
    public CustomItem[] customs = [];

    public CustomItem[] Items => customs;

    /// <summary>The item with <paramref name="id"/>, else the one with <paramref name="defaultId"/>.</summary>
    public CustomItem GetById(string id, string defaultId) => CatalogueRules.GetById(customs, id, defaultId, item => item.id);

    /// <summary>The collection of a damaged install: the default item alone, whose picture is <paramref name="picture"/>.</summary>
    public static CustomCollection OnlyDefault(string picture, string spriteName) => new()
    {
        customs = [new CustomItem { id = CustomData.DefaultId, image = picture, icon = picture, tmpSpriteName = spriteName }],
    };

    public string? FindProblem() => CatalogueRules.FindProblem(customs, "customs", item => item.id, (item, entry) => item.FindProblem(entry));
}
