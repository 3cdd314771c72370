using Quillmere.Missions;
using Quillmere.Persistence;
using System.Collections;
using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Core;
using Quillmere.Engine.Sequences;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Game;
using Quillmere.Services.Ads;
using Quillmere.Shell;
using Quillmere.Achievements;
using Quillmere.Custom.Look;

namespace Quillmere.Rewards;

/// <summary>
/// The gift screen: a video opens the gift box, which reveals coins or an item the player does not own yet;
/// one video may pay for several gifts, opened one after the other. Each gift is stored the moment it is
/// drawn; only the coins' flight into the counter waits.
/// </summary>
public sealed class RewardCustomisation : Component
{
    public const int DefaultRewardedCoins = 300;
    public const string CoinsWonFrom = "CollectedStars";
    public const float CoinsFlightDelay = 4f;
    public const float RevealSeconds = 1.2f;
    const float VideoPollSeconds = 0.05f;

    enum Stage { Waiting, Watching, Revealing, Revealed }

    public Node giftBox = null!;
    public Node beams = null!;
    public Node giftExplosion = null!;
    public Node customItemCanvas = null!;
    public UIImage customItemPicture = null!;
    public Node pieceSetCanvas = null!;
    public UIImage[] pieceSetPictures = [];
    public RewardAdButton collectButton = null!;
    public Button skipButton = null!;
    public Button useCustomButton = null!;
    public LocalizedText useCustomLabel = null!;
    /// <summary>Names what the box held, under the reveal.</summary>
    public LocalizedText revealText = null!;
    public GetNextGiftButton getNextGiftButton = null!;
    public Sprite? coinImage;
    public GameRebuildLevel? gameBoard;
    public bool afterMissionGift;
    public int rewardedCoins = DefaultRewardedCoins;
    public int giftsAmount = 1;
    /// <summary>The chance that a gift box holds coins rather than an item.</summary>
    public double coinsChance = GiftDraw.CoinsShare;
    /// <summary>The video placement of this opening: "ChallengeGift" for the challenge bar, "Gift" otherwise.</summary>
    public string placement = AdPlacement.Gift;

    Gift? lastGift;
    IUpdateManager? updateManager;
    Stage stage;
    bool coinsToAnnounce;
    Sequence? revealing;

    /// <summary>The last gift drawn, until the screen is reset.</summary>
    public Gift? LastGift => lastGift;
    public string giftedType => lastGift?.Kind ?? "";

    protected override void Awake()
    {
        collectButton.rewardButton.Clicked += ShowVideoForCustom;
        skipButton.Clicked += Close;
        useCustomButton.Clicked += UseCustomGift;
        getNextGiftButton.button.Clicked += GetNextGift;
    }

    protected override void OnEnable()
    {
        ResetScreen();
        updateManager = IUpdateManager.FindOnScene();
        WaitForVideo();
    }

    // The gifts not opened stay due in the store, offered again from home and the calendar.
    protected override void OnDisable()
    {
        StopAllSequences();
        AnnounceCoins();
        giftsAmount = 0;
    }

    /// <summary>
    /// The gifts due: a closed screen opens with exactly these; an open one counts them as the gifts still to come.
    /// </summary>
    public void AddGifts(int gifts, GiftOrigin origin, GameRebuildLevel? board)
    {
        gameBoard = board ?? gameBoard;
        if (!Node.ActiveSelf)
        {
            SetGiftsAmount(gifts);
            SetAfterMissionsGift(origin == GiftOrigin.Missions);
            placement = origin == GiftOrigin.Challenge ? AdPlacement.ChallengeGift : AdPlacement.Gift;
            Node.SetActive(true);
            return;
        }
        giftsAmount = gifts;
        afterMissionGift |= origin == GiftOrigin.Missions;
        if (stage == Stage.Waiting)
            WaitForVideo();
        else if (stage == Stage.Revealed)
            EnableButtons();
    }

    public void SetGiftsAmount(int amount) => giftsAmount = amount;

    public void SetAfterMissionsGift(bool afterMission) => afterMissionGift = afterMission;

    /// <summary>The collect button: the video of this opening's placement.</summary>
    public void ShowVideoForCustom()
    {
        if (stage != Stage.Waiting || !collectButton.rewardButton.IsInteractable)
            return;
        stage = Stage.Watching;
        StopAllSequences();
        collectButton.LoadingState(giftsAmount);
        if (RewardedAd.Instance is { } ad)
            ad.ShowAd(placement, OnVideoRewarded, WaitForVideo);
        else
            WaitForVideo();
    }

    void OnVideoRewarded()
    {
        // A reward arriving after the screen closed, or a second one, opens nothing.
        if (stage != Stage.Watching || !IsActiveAndEnabled)
            return;
        DrawDecision();
    }

    public void DrawDecision()
    {
        if (giftsAmount > 0)
            giftsAmount--;
        CustomPersistence.LoadData();
        var gift = GiftDraw.Draw(CustomPersistence.data!, GiftDraw.Catalogues(), coinsChance);
        lastGift = gift;
        // The gift, its count-down among those due and the achievements it moves reach the file in one write.
        using (StoreCommit.Action())
        {
            if (gift.IsCoins)
                GiveCoins();
            else
                GiveItem(gift);
            GiftsDue.Opened();
            AchievementManager.UnlockCollectGift();
        }
        Reveal();
    }

    void GiveItem(Gift gift)
    {
        CustomPersistence.data!.Give(gift.Kind, gift.Id);
        CustomPersistence.SaveData();
        PaymentTrail.Record("Gift box", PaymentTrail.Video, $"{gift.Kind} {gift.Id}");
        AchievementsCustom.SetCustomProgress();
        useCustomLabel.Show("use_gift");
        revealText.Show("gift_" + gift.Kind);
        if (gift.Kind == CustomData.Piece)
        {
            var set = CustomCatalogue.Pieces.GetById(gift.Id, CustomData.DefaultId);
            for (int i = 0; i < pieceSetPictures.Length; i++)
                pieceSetPictures[i].Sprite = i < set.Pieces.Count ? ArtLoader.UiSprite(set.Pieces[i]) : null;
            pieceSetCanvas.SetActive(true);
            return;
        }
        customItemPicture.Sprite = ItemPicture(gift);
        customItemCanvas.SetActive(true);
    }

    static Sprite? ItemPicture(Gift gift)
    {
        var collection = gift.Kind switch
        {
            CustomData.Avatar => CustomCatalogue.Avatars,
            CustomData.Skin => CustomCatalogue.Backgrounds,
            _ => CustomCatalogue.Tubes,
        };
        return ArtLoader.UiSprite(collection.GetById(gift.Id, CustomData.DefaultId).Icon);
    }

    // Paid now, so closing the screen or the game cannot lose them; only their flight waits.
    void GiveCoins()
    {
        CoinPayout.Pay(rewardedCoins, Vector3.Zero, null, CoinsWonFrom, $"{PaymentTrail.Video} for a gift box");
        AchievementManager.AddCoinProgress(rewardedCoins);
        coinsToAnnounce = true;
        customItemPicture.Sprite = coinImage;
        customItemCanvas.SetActive(true);
        useCustomLabel.Show("collect");
        revealText.Show("gift_coin", "coins", rewardedCoins);
        StartSequence(AnnounceCoinsLater());
    }

    IEnumerator AnnounceCoinsLater()
    {
        yield return Wait.Seconds(CoinsFlightDelay);
        AnnounceCoins();
    }

    void AnnounceCoins()
    {
        if (!coinsToAnnounce)
            return;
        coinsToAnnounce = false;
        // Leaving the screen takes its hub down first; the coins are stored already.
        if (updateManager is not Component { IsDestroyed: true })
            updateManager?.NotifyChanges(customItemCanvas.Position);
    }

    void Reveal()
    {
        stage = Stage.Revealing;
        giftBox.SetActive(false);
        collectButton.Node.SetActive(false);
        skipButton.Node.SetActive(false);
        useCustomButton.Node.SetActive(false);
        getNextGiftButton.Node.SetActive(false);
        giftExplosion.SetActive(true);
        revealText.Node.SetActive(true);
        giftExplosion.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        Tweens.Kill(giftExplosion);
        Tweens.To(giftExplosion, static n => n.LocalScale, static (n, s) => n.LocalScale = s, new Vector3(1.6f, 1.6f, 1f), RevealSeconds)
            .SetEase(Ease.OutExpo).SetTarget(giftExplosion);
        revealing = StartSequence(EndReveal());
    }

    IEnumerator EndReveal()
    {
        yield return Wait.Seconds(RevealSeconds);
        giftExplosion.SetActive(false);
        EnableButtons();
    }

    /// <summary>After a reveal: the next gift while some are left, otherwise the use button (and skip, unless coins).</summary>
    public void EnableButtons()
    {
        stage = Stage.Revealed;
        revealing = null;
        bool more = giftsAmount > 0;
        getNextGiftButton.Node.SetActive(more);
        if (more)
            getNextGiftButton.SetGiftAmount(giftsAmount);
        useCustomButton.Node.SetActive(!more);
        skipButton.Node.SetActive(!more && lastGift is { IsCoins: false });
        // The box's button is gone: Enter goes on to what follows the reveal.
        KeyboardFocus.Focus(more ? getNextGiftButton.button : useCustomButton);
    }

    public void GetNextGift()
    {
        if (stage != Stage.Revealed || giftsAmount <= 0)
            return;
        AnnounceCoins();
        customItemCanvas.SetActive(false);
        pieceSetCanvas.SetActive(false);
        getNextGiftButton.Node.SetActive(false);
        DrawDecision();
    }

    public void UseCustomGift()
    {
        if (lastGift is { IsItem: true } gift)
        {
            using (StoreCommit.Action())
            {
                CustomPersistence.data!.Select(gift.Kind, gift.Id);
                CustomPersistence.SaveData();
                AchievementsCustom.SetCustomProgress();
            }
            UpdateCustomManager.Instance.UpdateCustom(gift.Kind, gift.Id);
            if (afterMissionGift)
                gameBoard?.RebuildCurrentLevel();
        }
        Close();
    }

    public void Close() => Node.SetActive(false);

    /// <summary>The back key closes the screen, except mid-reveal (so a gift is always seen) or while its video plays.</summary>
    public void Back()
    {
        if (revealing == null && stage != Stage.Watching)
            Close();
    }

    void ResetScreen()
    {
        lastGift = null;
        stage = Stage.Waiting;
        coinsToAnnounce = false;
        revealing = null;
        beams.SetActive(true);
        giftBox.SetActive(true);
        collectButton.Node.SetActive(true);
        skipButton.Node.SetActive(true);
        giftExplosion.SetActive(false);
        customItemCanvas.SetActive(false);
        pieceSetCanvas.SetActive(false);
        revealText.Node.SetActive(false);
        useCustomButton.Node.SetActive(false);
        getNextGiftButton.Node.SetActive(false);
        useCustomLabel.Show("use_gift");
    }

    void WaitForVideo()
    {
        if (!IsActiveAndEnabled)
            return;
        stage = Stage.Waiting;
        StopAllSequences();
        collectButton.LoadingState(giftsAmount);
        StartSequence(EnableWhenLoaded());
    }

    IEnumerator EnableWhenLoaded()
    {
        yield return Wait.Until(() => RewardedAd.isLoaded, VideoPollSeconds);
        collectButton.FinishedLoading();
    }
}
