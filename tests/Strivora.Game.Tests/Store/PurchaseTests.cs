/*
 * Plays purchases in the shop through its buttons, paid with diamonds, gold or a watched advert,
 * and checks the account, the reward pages and the requests sent. A purchase runs from the click
 * on an item through its confirmation or advert to a request and its reply, and the rewards are
 * clicked through before balances are compared. For an advert reward, PendingGrant.Index keeps the
 * item while its grant is unanswered, so that a lost one can be settled after the next login; it
 * is null once that is done.
 */
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Store;
using Strivora.Game.Store.Videos;
using Strivora.Game.Theme;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using static Strivora.Game.Tests.Store.Shopping;

namespace Strivora.Game.Tests.Store;

public sealed class PurchaseTests
{
    /// <summary>
    /// Given in place of a button's path, it makes the test watch an advert instead of clicking a
    /// confirmation.
    /// </summary>
    private const string Advert = "advert";

    [Theory]
    [InlineData("English", "12,345", "x1,320")]
    [InlineData("Turkish", "12.345", "x1.320")]
    public void Counts_set_their_thousands_apart_as_the_language_does(string language, string gold, string pack)
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            Account = state => state.Account.gold = 12345,
        });
        game.OpenShop();
        game.Settle();

        Assert.Equal(gold, game.TextOf("treasures/Gold"));
        Assert.Contains(pack, game.TextsOf("pages/shop"));
    }

    /// <summary>
    /// Gains are changes from the starting Gold and Diamonds: gold item 2 gives 4000 gold for 160
    /// diamonds. A null skips that check, and the reward is matched as a prefix, so "Gold|x"
    /// accepts any amount.
    /// </summary>
    [Theory]
    [InlineData("GoldItem", 2, "purchaseConfirmation/buyItem", 4000, -160, "Gold|x4,000")]
    [InlineData("ChestItem", 0, "chestInfo/buyButton", null, -40, "Gold|x")]
    [InlineData("CardPackItem", 1, "purchaseConfirmation/buyItem", -250, 0, "Mira|")]
    [InlineData("OfferItem", 0, "characterOfferPanel/Buy", 0, -90, "Marlow|")]
    [InlineData("GoldVideoItem", 0, Advert, 100, 0, "Gold|x100")]
    [InlineData("DiamondVideoItem", 0, Advert, 0, 3, "Diamonds|x3")]
    [InlineData("ChestVideoItem", 0, Advert, null, null, "Gold|x")]
    [InlineData("CardPackVideoItem", 0, Advert, 0, 0, "Varro|")]
    public void Each_kind_of_purchase_pays_gives_and_is_kept(
        string item, int index, string confirm, int? goldGained, int? diamondsGained, string firstReward)
    {
        using var game = InShop();
        game.WaitForAdvertToLoad();

        game.Click(item, index);
        if (confirm == Advert)
            game.WatchAdvert();
        else
            game.Click(confirm);

        var rewards = game.ClickThroughRewards();
        Assert.StartsWith(firstReward, rewards[0], StringComparison.Ordinal);
        if (diamondsGained is { } diamonds)
            Assert.Equal(Diamonds + diamonds, game.Account.diamond);
        if (goldGained is { } gold)
            Assert.Equal(Gold + gold, game.Account.gold);
        Assert.Equal(FormattableString.Invariant($"{game.Account.gold:n0}"), game.TextOf("treasures/Gold"));
        Assert.True(game.IsOpen(MenuPages.Shop));
        Assert.Null(PendingGrant.Index);
        game.AssertFreshLoginAgrees();
    }

    [Theory]
    [InlineData("GoldItem", 2, "purchaseConfirmation/buyItem", "insufficientDiamond", "OnTakeAGoldPacket")]
    [InlineData("ChestItem", 2, "chestInfo/buyButton", "insufficientDiamond", "OnTakeAChest")]
    [InlineData("CardPackItem", 1, "purchaseConfirmation/buyItem", "insufficientGoldWarning", "OnTakeACharacterOffer")]
    [InlineData("OfferItem", 1, "characterOfferPanel/Buy", "insufficientDiamond", "OnBuy")]
    public void Without_the_funds_a_purchase_says_so_and_sends_nothing(
        string item, int index, string confirm, string warning, string request)
    {
        // 200 gold is less than the 250 that card pack 1 costs, and 100 diamonds less than the 160
        // for gold item 2, so each case falls short in the currency its warning names.
        using var game = InShop(Customer(state => (state.Account.gold, state.Account.diamond) = (200, 100)));
        var card = game.FindAll(item)[index];
        Assert.Equal(Palette.Slate, PriceColor(card));

        game.Click(item, index);
        game.Step();
        Assert.Equal(Palette.Slate, game.Find(confirm).Get<KitButton>().Color);
        // The greyed button still takes the click, and it is this click that brings the warning.
        game.Click(confirm);
        game.WaitForText(warning);
        game.Settle();

        Assert.DoesNotContain(request, game.Sent);
        Assert.Equal((200, 100), (game.Account.gold, game.Account.diamond));
        Assert.False(game.IsOpen(RewardPage));
        Assert.True(game.IsOpen(MenuPages.Shop));

        // The price looks payable as soon as it is.
        (game.Account.gold, game.Account.diamond) = (Gold, Diamonds);
        game.Step();
        Assert.Equal(Palette.Green, PriceColor(card));
    }

    [Fact]
    public void The_question_shows_one_price_on_its_Buy_which_is_greyed_out_while_it_cannot_be_paid()
    {
        using var game = InShop(Customer(state => state.Account.gold = 200));
        var buy = game.Find<PurchaseConfirmationPanel>().buyButton;

        game.Click("CardPackItem", 1);
        game.Settle();
        Assert.False(game.IsShown("purchaseConfirmation/PriceTag"));
        Assert.Equal(("250", Palette.Slate), (game.TextOf("purchaseConfirmation/buyItem/Price"), buy.Color));

        // The panel stays open while the balance rises from 200 to more than the price of 250, so
        // its button has to recolour without being opened again.
        game.Account.gold = Gold;
        game.Step(2);
        Assert.Equal(Palette.Gold, buy.Color);
    }

    [Fact]
    public void Buy_does_not_wait_for_the_question_to_fade_away()
    {
        using var game = InShop();
        // With no animation on the panel nothing can report a finished fade, so a purchase that
        // waited for one would never send its request.
        game.Find<PurchaseConfirmationPanel>().widgetAnimation = null;

        game.Click("GoldItem", 0);
        game.Click("purchaseConfirmation/buyItem");

        Assert.StartsWith("Gold|", game.ClickThroughRewards()[0], StringComparison.Ordinal);
        Assert.Equal(1, game.Sent.Count(name => name == "OnTakeAGoldPacket"));
    }

    /// <summary>
    /// Searches the card in tree order and takes the last button shape, so a button placed after
    /// the price would change the result. A card without a button shape makes Last throw.
    /// </summary>
    private static Color PriceColor(Node card) => card.SelfAndDescendants()
        .Select(node => node.Find<ShapeGraphic>()?.Shape)
        .OfType<ButtonShape>()
        .Last()
        .Color;

    [Fact]
    public void An_advert_closed_early_earns_nothing_and_the_item_stays_ready()
    {
        using var game = InShop();
        game.WaitForAdvertToLoad();

        game.Click("GoldVideoItem");
        game.WaitFor(AdvertPage);
        // Two seconds leave the advert unfinished, so Close ends it early.
        game.Run(2);
        game.Click("card/Close");
        game.Settle();

        Assert.False(game.IsOpen(RewardPage));
        Assert.DoesNotContain("OnTakeAGoldPacketByAdvertisement", game.Sent);
        Assert.Null(PendingGrant.Index);
        Assert.Equal(Gold, game.Account.gold);
        Assert.True(MainUser.Instance.storeManager.advertisementRewardItems![1].IsReady());

        // The item takes the next advert, watched to its end.
        game.WaitForAdvertToLoad();
        game.Click("GoldVideoItem");
        game.WatchAdvert();
        Assert.Equal("Gold|x100", game.ClickThroughRewards()[0]);
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// With a lost request the server has given nothing; with a lost reply it has given the gold
    /// unseen by the game. Both cases must end at Gold + 100, not at Gold or Gold + 200.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_reward_whose_reply_is_lost_is_given_once_after_a_restart(bool hasReachedServer)
    {
        using var game = InShop();
        game.WaitForAdvertToLoad();
        if (hasReachedServer)
            game.LoseReply("OnTakeAGoldPacketByAdvertisement");
        else
            game.LoseRequest("OnTakeAGoldPacketByAdvertisement");

        game.Click("GoldVideoItem");
        game.WatchAdvert();
        game.WaitForText("onError");
        // The grant stays pending and the balance untouched: without an answer the game shows no
        // gold, even where the server has already added it.
        Assert.Equal(1, PendingGrant.Index);
        Assert.Equal(Gold, game.Account.gold);

        game.LogInAgain();
        game.Run(1.5);
        // After a lost request the reward is granted only now, so its pages open. After a lost
        // reply the server has already paid, and the gold arrives without a reward page.
        if (!hasReachedServer)
            Assert.Equal("Gold|x100", game.ClickThroughRewards()[0]);

        game.Settle();
        Assert.False(game.IsOpen(RewardPage));
        Assert.False(game.Says("sorryOnError"));
        Assert.Null(PendingGrant.Index);
        Assert.Equal(Gold + 100, game.Account.gold);
        Assert.False(MainUser.Instance.storeManager.advertisementRewardItems![1].IsReady());

        // No later visit home asks again.
        game.LogInAgain();
        game.Run(1.5);
        game.Settle();
        // Reads the stored account, where a second grant would show as Gold + 200.
        Assert.Equal(Gold + 100, game.Stored.Account.gold);
        game.AssertFreshLoginAgrees();
    }
}
