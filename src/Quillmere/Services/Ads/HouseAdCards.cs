/*
 * Builds one banner strip and one card under a root node that survives scene changes, and serves
 * them to HouseAds as its IAdScreen. A show method stores its callback and calls Open, Update runs
 * the count down, and the card ends through Finish for a video or OnClose for an interstitial. A
 * non-null onFinished is what marks the card as a video; Update, Back and OnClose branch on it.
 * Both kinds share the one card, so a request made while it is up is refused.
 */
using System.Globalization;
using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Art;
using Quillmere.Economy.Overlay;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Settings;
using Quillmere.UiKit;

namespace Quillmere.Services.Ads;

/// <summary>
/// Draws the house ads in the window, above every screen: a strip at the bottom naming one of the
/// maker's other games, and full-window cards that count down. An interstitial card can be closed
/// once its count ends; a rewarded card can be skipped at any time, which forfeits the reward.
/// </summary>
public sealed class HouseAdCards : Component, IAdScreen
{
    public const int SortingOrder = 2000;
    /// <summary>
    /// How long a video's Skip waits before a press counts: longer than a double click, so the second click of a
    /// double click on an offer that lies under Skip cannot throw the video away as it opens.
    /// </summary>
    public const float SkipSettleSeconds = 0.5f;
    const float BannerHeight = 150f;
    static readonly AdCardLayout Layout = AdCardLayout.Default;
    const string AdTag = "AD";

    static readonly Color Dim = new(0.02f, 0.02f, 0.08f, 0.88f);
    static readonly Color BannerColor = Color.FromHex("#15133A");

    Node banner = null!;
    Node card = null!;
    TextLabel bannerTitle = null!;
    TextLabel cardTitle = null!;
    TextLabel countdown = null!;
    UIImage progress = null!;
    Node rewardNote = null!;
    LocalizedText closeText = null!;
    /// <summary>
    /// Full length of the current count, kept to work out the bar's share.
    /// </summary>
    float duration;
    Button closeButton = null!;
    /// <summary>
    /// Seconds left; at zero or below Update leaves the card alone.
    /// </summary>
    float remaining;
    /// <summary>
    /// Seconds until Skip accepts a press; zero for an interstitial, whose button waits for the end
    /// of the count instead.
    /// </summary>
    float skipSettle;
    /// <summary>
    /// The number last written to the countdown, so the text is only set when it changes.
    /// </summary>
    int shownSeconds;
    /// <summary>
    /// Only one of these two callbacks is set while a card is up: onClosed for an interstitial,
    /// onFinished for a video.
    /// </summary>
    Action? onClosed;
    Action<bool>? onFinished;
    /// <summary>
    /// Shared by the banner and the cards, so each showing of either moves on to the next title.
    /// </summary>
    int gameIndex;

    /// <summary>The card's close or skip control.</summary>
    public Button CloseButton => closeButton;
    public bool IsCardShown => card.ActiveSelf;

    /// <summary>Builds the card layer, kept across screens, and puts it in front of the ad layer.</summary>
    public static HouseAdCards Build(HouseAds ads)
    {
        var root = new Node("HouseAds");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        SceneManager.DontDestroyOnLoad(root);
        var cards = root.AddComponent<HouseAdCards>();
        cards.Lay(root);
        // Set after Lay, because the show methods use nodes that Lay creates.
        ads.Screen = cards;
        return cards;
    }

    /// <summary>
    /// Fills the node fields and leaves the banner and the card hidden; it must run before any
    /// other member is used.
    /// </summary>
    void Lay(Node root)
    {
        banner = UiWidgets.WideStrip(root, "Banner", 0, 0, BannerHeight);
        UiWidgets.Fill(banner, BannerColor, raycast: true);
        var content = UiWidgets.Box(banner, "Content", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, BannerHeight));
        UiWidgets.Icon(content, "gift", new Vector2(100, 0), 100, new Vector2(0, 0.5f));
        UiWidgets.Text(content, "ad_from_us", 32, UiLook.SoftText, new Vector2(0, 0.5f), new Vector2(460, 30), new Vector2(600, 50), wrap: true);
        bannerTitle = UiWidgets.Label(content, "Title", 52, Color.White, new Vector2(0, 0.5f), new Vector2(460, -24), new Vector2(600, 70));
        var tag = UiWidgets.Box(content, "Ad", new Vector2(1, 1), new Vector2(-40, -14), new Vector2(64, 36), new Vector2(1, 1));
        UiWidgets.Image(tag, CanvasSprites.Ui("panel_inset"), UiLook.Secondary, sliced: true);
        UiWidgets.Label(tag, "Label", 24, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(64, 36)).Text = AdTag;
        banner.SetActive(false);

        card = new Node("Card", root);
        RectTransform.Of(card).Stretch();
        // Covers the window and takes presses, so the screen below cannot be used while a card is
        // up.
        UiWidgets.Fill(card, Dim, raycast: true);
        // The picture over the words, or beside them where the window is too short for both.
        var panel = UiWidgets.Box(card, "Panel", UiAnchor.Centre, Vector2.Zero, Layout.TallPanel);
        UiWidgets.PanelImage(panel, UiLook.Panel);
        var blocks = panel.AddComponent<AdaptiveLayoutGroup>();
        blocks.ChildAlignment = TextAnchor.MiddleCenter;
        // Starts from the tall size above; PanelFor then gives the size for the canvas, tall or
        // side by side.
        panel.AddComponent(new PanelFit { panelFor = Layout.PanelFor });

        var picture = new Node("Picture", panel);
        RectTransform.Of(picture).SizeDelta = Layout.ArtBlock;
        var tagCard = UiWidgets.Box(picture, "Ad", UiAnchor.TopLeft, new Vector2(Layout.Padding, -Layout.Padding), Layout.TagSize, UiAnchor.TopLeft);
        UiWidgets.Image(tagCard, CanvasSprites.Ui("panel_inset"), UiLook.Secondary, sliced: true);
        UiWidgets.Label(tagCard, "Label", UiLook.SmallSize, Color.White, UiAnchor.Centre, new Vector2(0, 1), Layout.TagSize).Text = AdTag;
        var art = UiWidgets.Box(picture, "Art", UiAnchor.Top, new Vector2(0, -Layout.ArtTop), new Vector2(Layout.ArtSize, Layout.ArtSize), UiAnchor.Top);
        UiWidgets.Image(art, CanvasSprites.Ui("plate"), Color.White);
        UiWidgets.Icon(art, "gift", Vector2.Zero, Layout.ArtIconSize);

        var words = new Node("Words", panel);
        RectTransform.Of(words).SizeDelta = Layout.WordsBlock;
        var column = words.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.MiddleCenter;
        // Six rows follow, which is why AdCardLayout.WordsBlock counts five gaps. A row added here
        // needs its height and a gap added there.
        column.Spacing = Layout.Gap;
        UiWidgets.Text(words, "ad_from_us", 36, UiLook.SoftText, UiAnchor.Top, Vector2.Zero, Layout.LineBox, wrap: true);
        cardTitle = UiWidgets.Label(words, "Title", 88, Color.White, UiAnchor.Top, Vector2.Zero, Layout.TitleBox);
        rewardNote = UiWidgets.Text(words, "ad_reward_at_end", 36, UiLook.Gold, UiAnchor.Top, Vector2.Zero, Layout.LineBox, wrap: true).Node;
        countdown = UiWidgets.Label(words, "Seconds", 120, Color.White, UiAnchor.Top, Vector2.Zero, Layout.SecondsBox);
        progress = UiWidgets.ProgressBar(words, "Progress", UiAnchor.Top, Vector2.Zero, Layout.ProgressSize, UiLook.Primary);

        closeButton = UiWidgets.Button(words, "Close", CanvasSprites.Ui("button_secondary"), UiLook.Secondary, UiAnchor.Top, Vector2.Zero, Layout.CloseSize);
        closeButton.Clicked += OnClose;
        closeText = UiWidgets.Label(closeButton.Node, "Label", 48, Color.White, UiAnchor.Centre, new Vector2(0, 4), Layout.CloseSize - new Vector2(2 * Layout.Gap, Layout.Gap))
            .Node.AddComponent<LocalizedText>();
        // Back skips a video at once (nothing can press it by chance) or closes an ended card; until then it only
        // stays on the card.
        UiWidgets.HoldBackKey(card, Back, closeButton);
        card.SetActive(false);
    }

    public void ShowBanner()
    {
        bannerTitle.Text = NextGameTitle();
        banner.SetActive(true);
    }

    public void HideBanner() => banner.SetActive(false);

    /// <summary>
    /// False means a card is already up, and HouseAds then reports the show as failed. The callback
    /// is stored only after that check, so a refused request cannot replace the one in use.
    /// </summary>
    public bool ShowInterstitial(string placement, float seconds, Action closed)
    {
        if (card.ActiveSelf)
            return false;
        onClosed = closed;
        Open(seconds, rewarded: false);
        return true;
    }

    public bool ShowRewardedVideo(string placement, float seconds, Action<bool> finished)
    {
        if (card.ActiveSelf)
            return false;
        onFinished = finished;
        Open(seconds, rewarded: true);
        return true;
    }

    /// <summary>
    /// Resets everything the previous card left in the shared fields; the caller must have stored
    /// its callback first.
    /// </summary>
    void Open(float seconds, bool rewarded)
    {
        remaining = seconds;
        duration = seconds;
        // No count is ever -1, so ShowCount is sure to write the first number, even if the last
        // card ended on the same one.
        shownSeconds = -1;
        cardTitle.Text = NextGameTitle();
        closeText.Show(rewarded ? "ad_skip" : "ad_close");
        rewardNote.SetActive(rewarded);
        skipSettle = rewarded ? SkipSettleSeconds : 0f;
        closeButton.Interactable = false;
        ShowCount();
        card.SetActive(true);
    }

    protected override void Update()
    {
        // An interstitial whose count has ended stays up, waiting for its button, and must not run
        // the ending again.
        if (!card.ActiveSelf || remaining <= 0f)
            return;
        // The subtraction happens only while the wait is positive, so the button is turned on
        // once, in the frame that crosses zero. An interstitial starts at zero and skips this.
        if (skipSettle > 0f && (skipSettle -= Time.UnscaledDeltaTime) <= 0f)
            closeButton.Interactable = true;
        // Unscaled time keeps the count going when game time is slowed or stopped.
        remaining -= Time.UnscaledDeltaTime;
        // With 12 of 30 seconds left the bar stands at 0.4. The last step can take remaining below
        // zero, hence the clamp.
        progress.FillAmount = duration > 0f ? MathF.Max(remaining, 0f) / duration : 0f;
        ShowCount();
        if (remaining > 0f)
            return;
        // A video ends by itself and counts as watched; an interstitial stays until it is closed.
        if (onFinished != null)
            Finish(watched: true);
        else
        {
            closeButton.Interactable = true;
            countdown.Text = "";
        }
    }

    void ShowCount()
    {
        // Rounds up: 4.2 seconds left shows 5, and 0 appears only when the time is out.
        int seconds = (int)MathF.Ceiling(MathF.Max(remaining, 0f));
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        countdown.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A video is ended directly rather than through the button, so the Skip settle time does not
    /// hold up the back key.
    /// </summary>
    void Back()
    {
        if (onFinished != null)
            Finish(watched: false);
        else
            closeButton.Submit();
    }

    void OnClose()
    {
        // During a video this button is Skip, so the press gives up the reward.
        if (onFinished != null)
        {
            Finish(watched: false);
            return;
        }
        // The card is hidden and the callback cleared before it is called, so the callback may
        // open another card without being refused or having its own callback wiped.
        card.SetActive(false);
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    /// <summary>
    /// Ends a video either way, in the same hide, clear, call order as OnClose. HouseAds turns true
    /// into the reward event and a new loading wait, and false into the closed-without-reward
    /// event.
    /// </summary>
    void Finish(bool watched)
    {
        card.SetActive(false);
        var finished = onFinished;
        onFinished = null;
        finished?.Invoke(watched);
    }

    string NextGameTitle()
    {
        var games = GameSettings.Current.otherGames;
        if (games.Length == 0)
            return "";
        // Steps before reading: with three games the titles come in the order 1, 2, 0. The empty
        // check above also keeps this from dividing by zero.
        gameIndex = (gameIndex + 1) % games.Length;
        return games[gameIndex].title;
    }
}
