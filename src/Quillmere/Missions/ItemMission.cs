using Quillmere.Custom;
using Quillmere.Game;

namespace Quillmere.Missions;

/// <summary>New levels won with one or two given items in use; every match adds 1.</summary>
public abstract class ItemMission : Mission
{
    protected ItemMission(params CustomType[] kinds)
    {
        Items = Array.ConvertAll(kinds, kind => new MissionItem(kind));
        WinWith = kinds;
    }

    /// <summary>The items asked for, in the order of the class name.</summary>
    public MissionItem[] Items { get; }

    public override CustomType[] WinWith { get; }

    protected string Goal => CountText(goal);

    public override string CustomTypeId(CustomType customType) =>
        Array.Find(Items, item => item.Kind == customType)?.Id ?? "";

    /// <summary>One item's picture is "sprite_name"; two are named by kind ("avatar_sprite_name").</summary>
    public override Dictionary<string, string> UpdateParameters(Dictionary<string, string> parameters)
    {
        base.UpdateParameters(parameters);
        if (Items.Length == 1)
            parameters["sprite_name"] = Items[0].SpriteName;
        else
            foreach (var item in Items)
                parameters[item.Word + "_sprite_name"] = item.SpriteName;
        return parameters;
    }

    protected internal override bool IsAffectedByWinning(WinningContext context) =>
        FirstWin(context) && Array.TrueForAll(Items, item => item.IsUsedIn(context));

    protected MissionItem Item(CustomType kind) => Array.Find(Items, item => item.Kind == kind)!;
}
