using System.Globalization;
using Quillmere.Art;
using Quillmere.Classic;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Localization;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Custom.Store;

namespace Quillmere.Missions;

/// <summary>
/// One mission on the missions screen: its description with the numbers and item pictures filled in, its
/// progress bar, the completed mark, the prize and a store button for each item it asks for.
/// </summary>
public sealed class MissionPanel : Component
{
    const float BarSeconds = 1f;

    public Node isCompleteToggle = null!;
    public TextLabel missionDescriptionI18N = null!;
    public TextLabel coinsPrize = null!;
    /// <summary>The bar's fill, 0 to 1.</summary>
    public UIImage percentageSlider = null!;
    public TextLabel? progressText;
    public Node coinStartPosition = null!;
    public Button avatarButton = null!;
    public Button piecesButton = null!;
    public Button backgroundButton = null!;
    public Button tubeButton = null!;
    /// <summary>Opens the store on the tab of a store button; its return screen is set by the missions screen.</summary>
    public OpenCustomStore customStore = null!;
    public int missionPrize;

    /// <summary>Raised when the mission is completed on this panel.</summary>
    public event Action? onMissionAchieved;

    readonly LocalizedString description = new(LocalizedText.GameTextTable, "");
    readonly Dictionary<CustomType, Action> openStore = [];
    int goal;
    bool listening;

    protected override void Awake()
    {
        openStore[CustomType.Avatar] = customStore.OpenStoreOnAvatars;
        openStore[CustomType.Pieces] = customStore.OpenStoreOnPieces;
        openStore[CustomType.Background] = customStore.OpenStoreOnSkins;
        openStore[CustomType.Tube] = customStore.OpenStoreOnBoxes;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (listening)
            description.StringChanged -= ShowDescription;
    }

    /// <summary>Shows <paramref name="mission"/> as it stands, with <paramref name="missionCoinsPrize"/> as its prize.</summary>
    public void SetupPanel(Mission mission, int missionCoinsPrize)
    {
        missionPrize = missionCoinsPrize;
        foreach (var (name, value) in mission.UpdateParameters(mission.currentParameters))
            description.Arguments[name] = value;
        DisableAllCustomButtons();
        foreach (var kind in mission.WinWith)
            EnableCustomButton(kind, mission.CustomTypeId(kind));
        goal = mission.goal;
        ShowProgress(mission.completion, Math.Min(mission.Count, goal));
        isCompleteToggle.SetActive(mission.isAchieved);
        description.SetReference(LocalizedText.GameTextTable, mission.descriptionKey);
        if (!listening)
        {
            description.StringChanged += ShowDescription;
            listening = true;
        }
        coinsPrize.Text = "+" + missionCoinsPrize.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Puts the bar back where it stood before the win, for the win's progress to play from there.</summary>
    public void ShowBefore(MissionProgress progress)
    {
        if (!progress.Moved)
            return;
        ShowProgress(progress.From, (int)Math.Round(progress.From * goal));
        isCompleteToggle.SetActive(false);
    }

    /// <summary>
    /// Plays what the win did to this mission (already recorded): the bar fills over a second, then the
    /// completed mark shows and the prize's coins fly from the panel. Gives how long the screen waits (0 or 1 s).
    /// </summary>
    public float EndTimeOnUpdateValues(MissionProgress progress)
    {
        if (!progress.Moved)
            return 0f;
        Tweens.To(percentageSlider, static bar => bar.FillAmount, static (bar, value) => bar.FillAmount = value, progress.To, BarSeconds)
            .SetTarget(this)
            .OnComplete(() => Reached(progress));
        return BarSeconds;
    }

    void Reached(MissionProgress progress)
    {
        ShowProgress(progress.To, (int)Math.Round(progress.To * goal));
        isCompleteToggle.SetActive(progress.To >= 1f);
        if (!progress.Completed)
            return;
        IUpdateManager.FindOnScene()?.NotifyChanges(CanvasWorld.CentreOf(RectTransform.Of(coinStartPosition)));
        onMissionAchieved?.Invoke();
    }

    public void EnableCustomButton(CustomType customType, string customId)
    {
        if (GetCustomButton(customType) is not { } button)
            return;
        button.Node.SetActive(true);
        if (button.GetComponent<CustomButton>() is { } item)
            item.customId = customId;
        if (button.Node.Find("Item")?.GetComponent<UIImage>() is { } picture)
            picture.Sprite = ItemTextSprites.Of(customType, customId);
        // The store opens last, once the item button has named the item for it.
        button.Clicked -= openStore[customType];
        button.Clicked += openStore[customType];
    }

    public void DisableAllCustomButtons()
    {
        foreach (var button in new[] { avatarButton, piecesButton, backgroundButton, tubeButton })
            button.Node.SetActive(false);
    }

    public Button? GetCustomButton(CustomType customType) => customType switch
    {
        CustomType.Avatar => avatarButton,
        CustomType.Tube => tubeButton,
        CustomType.Background => backgroundButton,
        CustomType.Pieces => piecesButton,
        _ => null,
    };

    /// <summary>Store buttons wait while the win plays out.</summary>
    public void SetStoreButtonsUsable(bool usable)
    {
        foreach (var button in new[] { avatarButton, piecesButton, backgroundButton, tubeButton })
            button.Interactable = usable;
    }

    void ShowProgress(float share, int done)
    {
        percentageSlider.FillAmount = share;
        if (progressText != null)
            progressText.Text = done.ToString(CultureInfo.InvariantCulture) + " / " + goal.ToString(CultureInfo.InvariantCulture);
    }

    void ShowDescription(string text) => missionDescriptionI18N.Text = text;
}
