using Quillmere.Custom;
using Quillmere.Engine.Core;

namespace Quillmere.Missions;

/// <summary>The missions of a screen as the game ships them: its catalogues, the authored lists and the screen.</summary>
public static class MissionsManagerTemplate
{
    public static MissionsManager Attach(Node node)
    {
        var tiers = MissionTiers.Shipped;
        return node.AddComponent(new MissionsManager
        {
            avatarCollection = CustomCatalogue.Avatars,
            boxCollection = CustomCatalogue.Tubes,
            skinCollection = CustomCatalogue.Backgrounds,
            easyMissions = tiers?.easy,
            normalMissions = tiers?.normal,
            hardMissions = tiers?.hard,
            dailyMissionsCanvasTemplate = DailyMissionsCanvasTemplate.Build,
        });
    }
}
