using Quillmere.Engine.Core;
using Quillmere.Achievements;

namespace Quillmere.Tutorial;

/// <summary>Sits on the help screen: opening it wins the "help" achievement and recounts every achievement's progress.</summary>
public sealed class HelpScene : Component
{
    /// <summary>The refresh of this screen, run whether or not it ran before.</summary>
    public AchievementsRefresh? refresh;

    protected override void Awake() => AchievementManager.UnlockHelp();

    protected override void Start() => refresh?.ForceRefresh();
}
