using Quillmere.Missions;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.UI;
using Quillmere.UiKit;
using Quillmere.Achievements;

namespace Quillmere.Rewards;

/// <summary>The daily rewards screen's own object: opening it counts as viewing the gifts; PageUp and PageDown page its list.</summary>
public sealed class DailyRewardsScene : Component
{
    public const string SceneName = "daily_rewards";

    public ScrollView scrollView = null!;

    protected override void Start() => AchievementManager.UnlockViewGift();

    // Paging keys of the list: a card up or down.
    protected override void Update()
    {
        float step = DailyRewardsLayout.Default.CardStep;
        if (InputActions.WasFired(InputAction.NextPage))
            ScrollBy(step);
        else if (InputActions.WasFired(InputAction.PreviousPage))
            ScrollBy(-step);
    }

    void ScrollBy(float offset)
    {
        float range = scrollView.ScrollRange;
        if (range > 0)
            scrollView.NormalizedPosition = 1f - Math.Clamp(scrollView.Offset + offset, 0, range) / range;
    }
}
