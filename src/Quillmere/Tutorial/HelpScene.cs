using Quillmere.Engine.Core;
using Quillmere.Missions;
using Quillmere.Achievements;

namespace Quillmere.Tutorial;

/// <summary>Sits on the help screen: opening it wins the "help" achievement.</summary>
public sealed class HelpScene : Component
{
    protected override void Awake() => AchievementManager.UnlockHelp();
}
