/*
 * Runs the store of avatars, tubes, backgrounds and pieces on a simulated host: buying, refusing,
 * choosing a tab and redrawing what wears the chosen look. Tests set the coins, open the store
 * with a tab name passed as a scene parameter, and buy through the panels themselves. Results are
 * then read from the stored records, from the achievements or from the pictures on screen. Further
 * tests open the home screen to check the first avatar choice, the store shortcut and selected ids
 * that the catalogue lacks.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Effects;
using Quillmere.Engine.UI;
using Quillmere.LevelSelection;
using Quillmere.Missions;
using Quillmere.Shell;
using Quillmere.Tests.Shell;
using Quillmere.Tests.Support;
using Quillmere.Custom.Store;
using Quillmere.Achievements;
using Quillmere.Custom.Look;

namespace Quillmere.Tests.Custom;

[Collection(GameCollection.Name)]
public sealed class StoreTests : IDisposable
{
    readonly MenuRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Loads before writing, so that the coins are changed on the current record, and saves so that
    /// the store opens with the same amount in memory and on file.
    /// </summary>
    static void SetCoins(int coins)
    {
        CoinPersistence.LoadData();
        CoinPersistence.data.Coins = coins;
        CoinPersistence.SaveData();
    }

    /// <summary>
    /// The parameter has to be set before the scene opens, because the store picks its tab from it
    /// on opening.
    /// </summary>
    void OpenStoreOn(string tab)
    {
        SceneStack.SetParameter("customType", tab);
        run.Open(StoreScene.Name);
    }

    /// <summary>Buys through the panel showing <paramref name="id"/> on the open tab, as its buy button does.</summary>
    void Buy(string tab, string id)
    {
        // Pieces have a panel type of their own, whose buy method is handed the price tag; the
        // other three kinds share one panel type.
        if (tab == OpenCustomStore.Pieces)
        {
            var panel = run.Find<PiecesCollectionPanel>().Panels.First(p => p.GetComponent<CustomId>()!.customId == id);
            panel.BuySetOfPieces(panel.tagPrice);
        }
        else
        {
            // The search takes in hidden tabs as well, so the active one is picked out here. The
            // tab argument decides the branch and does not switch tabs, so the right tab must
            // already be open.
            var tabContent = SceneManager.FindObjectsOfType<CustomCollectionPanel>(includeInactive: true).First(p => p.Node.ActiveSelf);
            tabContent.Panels.First(p => p.GetComponent<CustomId>()!.customId == id).BuyCustom();
        }
        run.Host.Step();
    }

    /// <summary>
    /// Coins equal the price in each row, the lowest amount that still buys.
    /// </summary>
    [Theory]
    [InlineData(OpenCustomStore.Avatars, CustomData.Avatar, "av3", 300)]
    [InlineData(OpenCustomStore.Boxes, CustomData.Box, "amber", 500)]
    [InlineData(OpenCustomStore.Skins, CustomData.Skin, "skin2", 400)]
    [InlineData(OpenCustomStore.Pieces, CustomData.Piece, "fruits", 600)]
    public void Buying_with_exactly_the_price_leaves_0_and_the_item_owned_and_chosen_in_the_file(string tab, string type, string id, int price)
    {
        // Created before the store opens, so that it is in place when the purchase is reported.
        var analytics = new RecordingAnalytics();
        SetCoins(price);
        OpenStoreOn(tab);

        Buy(tab, id);

        // Restarting the store and loading again makes the checks below read what was saved and
        // not what is left in memory.
        run.Store.Restart();
        CoinPersistence.LoadData();
        var custom = CustomPersistence.Loaded();
        Assert.Equal(0, CoinPersistence.data.Coins);
        Assert.True(custom.Has(type, id));
        Assert.Equal(id, custom.Selected(type));
        // The default item counts as owned, so one purchase brings the progress to 2.
        Assert.Equal(2, AchievementManager.Find(type switch
        {
            CustomData.Avatar => "avatars_1",
            CustomData.Box => "tubes_1",
            CustomData.Skin => "backgrounds_1",
            _ => "pieces_1",
        })!.CurrentProgress);
        // The event text must end in the id and the price, such as "_av3,300)", and exactly one
        // such event may be sent.
        Assert.Single(analytics.Events, e => e.StartsWith("ExpendedCoinsEvent(", StringComparison.Ordinal) && e.EndsWith($"_{id},{price})", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(OpenCustomStore.Avatars, "av3")]
    [InlineData(OpenCustomStore.Pieces, "fruits")]
    public void An_owned_item_is_never_charged_again_even_from_a_stale_panel(string tab, string id)
    {
        // Enough for a second purchase: av3 at 300 leaves 1700, so an unchanged balance cannot
        // come from a lack of coins.
        SetCoins(2000);
        OpenStoreOn(tab);
        Buy(tab, id);
        int afterFirst = CoinPersistence.data.Coins;
        // Going back to the default gives the second buy something to do: it must select the item
        // again without taking coins.
        CustomPurchase.Select(tab == OpenCustomStore.Pieces ? CustomData.Piece : CustomData.Avatar, CustomData.DefaultId);

        Buy(tab, id);

        Assert.Equal(afterFirst, CoinPersistence.data.Coins);
        Assert.Equal(id, CustomPersistence.Loaded().Selected(tab == OpenCustomStore.Pieces ? CustomData.Piece : CustomData.Avatar));
    }

    [Fact]
    public void One_coin_short_opens_the_video_offer_and_stores_nothing()
    {
        // One less than the 300 that av3 costs.
        SetCoins(299);
        OpenStoreOn(OpenCustomStore.Avatars);

        Buy(OpenCustomStore.Avatars, "av3");

        Assert.True(run.Find<VideoStoreDialog>().Node.ActiveSelf);
        run.Store.Restart();
        CoinPersistence.LoadData();
        Assert.Equal(299, CoinPersistence.data.Coins);
        Assert.False(CustomPersistence.Loaded().HasAvatar("av3"));
    }

    [Fact]
    public void Buying_a_background_redraws_the_store_background_and_counts_the_coins_down()
    {
        SetCoins(1000);
        OpenStoreOn(OpenCustomStore.Skins);
        var background = run.Find<CustomBackgroundSkin>().GetComponent<UIImage>()!;
        var counter = run.Find<UpdateCoins>();

        Buy(OpenCustomStore.Skins, "skin9");
        // Gives the counter time to run down from 1000 to 600, the amount left after a background
        // at 400.
        run.Host.AdvanceSeconds(2f);

        Assert.Same(ArtLoader.UiSprite(ArtCatalog.Background("skin9")), background.Sprite);
        Assert.Equal("600", counter.coinsText.Text);
    }

    [Fact]
    public void The_store_opens_on_the_named_tab_with_the_item_marked_and_back_goes_to_the_screen_passed()
    {
        run.Open(SceneStack.MainMenuScene);
        // A button built by hand stands for one on another screen: it carries the id to mark and
        // the scene to return to, and its click is wired to the avatars tab.
        var button = new Node("Mission Avatar");
        button.AddComponent<Button>();
        button.AddComponent(new CustomButton { customId = "av16" });
        var open = button.AddComponent(new OpenCustomStore { sceneToGoBack = LevelSelectionScene.Name });
        button.GetComponent<Button>()!.Clicked += open.OpenStoreOnAvatars;

        button.GetComponent<Button>()!.OnPointerClick(new Engine.Input.PointerEvent());
        run.Host.Step(3);

        var store = run.Find<StoreController>();
        Assert.Equal("Avatars Tab", store.SelectedTab!.Name);
        var highlight = run.Node("Highlight");
        Assert.True(highlight.ActiveInHierarchy);
        Assert.Equal("av16", highlight.Parent!.GetComponent<CustomId>()!.customId);
        // The store clears the parameter once used, so a later opening does not inherit this tab.
        Assert.Null(SceneStack.GetParameter("customType"));

        // Home was the screen open before, so landing on level selection shows that Back follows
        // the scene the button passed.
        run.Tap("Back Button");
        run.Host.Step(2);
        Assert.Equal(LevelSelectionScene.Name, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("tubes", "Pieces Tab")]
    [InlineData("", "Pieces Tab")]
    [InlineData("skins", "Skins Tab")]
    public void A_tab_word_no_tab_holds_leaves_the_laid_out_tab_and_only_that_one_shows(string word, string expected)
    {
        OpenStoreOn(word);

        var store = run.Find<StoreController>();
        Assert.Equal(expected, store.SelectedTab!.Name);
        // Filters the tab views by their own active flag and compares the whole list, so a second
        // visible tab would fail the test as surely as a wrong one.
        Assert.Equal([expected], store.tabsViews.Where(v => v.ActiveSelf).Select(v => v.Name));
    }

    [Fact]
    public void Choosing_a_first_avatar_selects_it_beside_the_default_and_redraws_every_avatar()
    {
        run.Open(SceneStack.MainMenuScene);
        // An avatar picture outside the dialog and the home screen's own layout, so that the
        // redraw is checked on more than one component.
        var second = new Node("Second Avatar");
        second.AddComponent<UIImage>();
        second.AddComponent(new Avatar { avatarCollection = CustomCatalogue.Avatars });
        var dialog = FirstAvatarDialogTemplate.Build(null);
        run.Host.Step();

        // A choice holds an index into the avatar catalogue and no id, so av8 is found by looking
        // that index up.
        var choice = dialog.GetComponentsInChildren<FirstAvatarSelection>().First(c => CustomCatalogue.Avatars.Items[c.customPanel.CustomIndex].Id == "av8");
        choice.customPanel.selectionButton.OnPointerClick(new Engine.Input.PointerEvent());
        run.Host.Step();

        var data = CustomPersistence.Loaded();
        // Owned ids are kept in one string, each in square brackets and in the order gained.
        Assert.Equal("[default][av8]", data.avatars);
        Assert.Equal("av8", data.selectedAvatar);
        var picture = ArtLoader.UiSprite(CustomCatalogue.Avatars.GetById("av8", CustomData.DefaultId).Image);
        Assert.All(SceneManager.FindObjectsOfType<Avatar>(), avatar => Assert.Same(picture, avatar.GetComponent<UIImage>()!.Sprite));
        Assert.True(dialog.IsDestroyed);
        // Owned avatars count as the other looks do: the default and the one chosen.
        Assert.Equal(2, AchievementManager.Find("avatars_1")!.CurrentProgress);
    }

    [Theory]
    [InlineData(399, false)]
    [InlineData(400, true)]
    public void The_store_shortcut_calls_attention_from_400_coins(int coins, bool plays)
    {
        // Home opens one coin below the tested amount, at 398 or 399, so the effect is still at
        // rest in both rows and can only start from the change below.
        SetCoins(coins - 1);
        MenuRun.WinLevels(0, _ => 3); // a player the home screen keeps, not sent into the first lesson
        run.Open(SceneStack.MainMenuScene);
        var attention = run.Node("Store Button").GetComponent<EffectPlayer>()!;
        Assert.False(attention.IsPlaying);

        CoinPersistence.data.Coins = coins;
        // Setting the coins changes just the record; this call makes the screen look at them
        // again.
        UpdateManager.Instance!.NotifyChanges(Vector3.Zero);

        Assert.Equal(plays, attention.IsPlaying);
    }

    [Theory]
    [InlineData("skin9", "skin9")]
    [InlineData("skin99", "default")]
    public void A_background_the_collection_lacks_leaves_the_laid_out_picture(string selected, string shown)
    {
        // Written straight into the record, since a purchase could not select an id such as skin99
        // that has no panel.
        CustomPersistence.Loaded().selectedSkin = selected;
        MenuRun.WinLevels(0, _ => 3); // a player the home screen keeps, not sent into the first lesson
        run.Open(SceneStack.MainMenuScene);

        var background = run.Find<CustomBackgroundSkin>().GetComponent<UIImage>()!;

        Assert.Same(ArtLoader.UiSprite(ArtCatalog.Background(shown)), background.Sprite);
    }

    [Theory]
    [InlineData("av12", "av12")]
    [InlineData("av99", "default")]
    public void An_avatar_the_collection_lacks_shows_the_default_one(string selected, string shown)
    {
        CustomPersistence.Loaded().selectedAvatar = selected;
        MenuRun.WinLevels(0, _ => 3); // a player the home screen keeps, not sent into the first lesson
        run.Open(SceneStack.MainMenuScene);

        // Compares the sprite object itself: av12 must show its own picture, while av99 must show
        // the default's.
        Assert.Same(ArtLoader.UiSprite(ArtCatalog.Avatar(shown)), run.Node("Avatar").GetComponent<UIImage>()!.Sprite);
    }
}
