using System.Numerics;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Settings;

namespace Quillmere.Services.Ads;

/// <summary>
/// Draws the house ads in the window, above every screen: a strip at the bottom naming one of the
/// maker's other games, and full-window cards that count down. An interstitial card can be closed
/// once its count ends; a rewarded card can be skipped at any time, which forfeits the reward.
/// </summary>
public sealed class HouseAdCards : Component, IAdScreen
{
    public const int SortingOrder = 2000;
    const float BannerHeight = 150f;
    const string Close = "X";
    const string Skip = ">>";

    static readonly Color Dim = new(0f, 0f, 0f, 0.85f);
    static readonly Color PanelColor = Color.FromHex("#2B2A63");
    static readonly Color Primary = Color.FromHex("#FFB833");
    static readonly Color PrimaryText = Color.FromHex("#3A2300");

    Node banner = null!;
    Node card = null!;
    TextLabel bannerTitle = null!;
    TextLabel cardTitle = null!;
    TextLabel countdown = null!;
    TextLabel closeLabel = null!;
    Button closeButton = null!;
    float remaining;
    int shownSeconds;
    Action? onClosed;
    Action<bool>? onFinished;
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
        ads.Screen = cards;
        return cards;
    }

    void Lay(Node root)
    {
        banner = new Node("Banner", root);
        RectTransform.Of(banner).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080, BannerHeight), new Vector2(0.5f, 0f));
        banner.AddComponent<UIImage>().Color = PanelColor;
        bannerTitle = Label(banner, "Title", 44, Color.White);
        banner.SetActive(false);

        card = new Node("Card", root);
        RectTransform.Of(card).Stretch();
        card.AddComponent<UIImage>().Color = Dim;
        var panel = new Node("Panel", card);
        RectTransform.Of(panel).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(888, 1100));
        panel.AddComponent<UIImage>().Color = PanelColor;
        cardTitle = Label(panel, "Title", 80, Color.White);
        RectTransform.Of(cardTitle.Node).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(800, 300));
        countdown = Label(panel, "Countdown", 160, Primary);
        RectTransform.Of(countdown.Node).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(400, 240));

        var close = new Node("Close", card);
        RectTransform.Of(close).Place(new Vector2(1f, 1f), new Vector2(-120, -120), new Vector2(144, 144));
        close.AddComponent<UIImage>().Color = Primary;
        closeButton = close.AddComponent<Button>();
        closeButton.Clicked += OnClose;
        closeLabel = Label(close, "Label", 56, PrimaryText);
        card.SetActive(false);
    }

    static TextLabel Label(Node parent, string name, float size, Color color)
    {
        var node = new Node(name, parent);
        RectTransform.Of(node).Stretch();
        var label = node.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = color;
        label.Wrap = true;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }

    public void ShowBanner()
    {
        bannerTitle.Text = NextGameTitle();
        banner.SetActive(true);
    }

    public void HideBanner() => banner.SetActive(false);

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

    void Open(float seconds, bool rewarded)
    {
        remaining = seconds;
        shownSeconds = -1;
        cardTitle.Text = NextGameTitle();
        closeLabel.Text = rewarded ? Skip : Close;
        closeButton.Interactable = rewarded;
        ShowCount();
        card.SetActive(true);
    }

    protected override void Update()
    {
        if (!card.ActiveSelf || remaining <= 0f)
            return;
        remaining -= Time.UnscaledDeltaTime;
        ShowCount();
        if (remaining > 0f)
            return;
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
        int seconds = (int)MathF.Ceiling(MathF.Max(remaining, 0f));
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        countdown.Text = seconds.ToString();
    }

    void OnClose()
    {
        if (onFinished != null)
        {
            Finish(watched: false);
            return;
        }
        card.SetActive(false);
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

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
        gameIndex = (gameIndex + 1) % games.Length;
        return games[gameIndex].title;
    }
}
