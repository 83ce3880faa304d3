using Strivora.Game.Adverts;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Model.Characters;
using Strivora.Model.Store;
using Strivora.Server.Accounts;

namespace Strivora.Game.Tests.Store;

/// <summary>A customer with money to spend, and the steps that every visit to the store takes.</summary>
internal static class Shopping
{
    public const int Gold = 1000;
    public const int Diamonds = 300;
    public const string RewardPage = "pages/showRewards";
    public const string AdvertPage = "adverts/card";

    /// <summary>Of a level that is offered videos, with three characters and a known daily offer.</summary>
    public static GameSetup Customer(Action<AccountState>? change = null) => new()
    {
        Account = state =>
        {
            (state.Account.gold, state.Account.diamond, state.Account.level) = (Gold, Diamonds, 2);
            state.Account.remainingRewarded = 1;
            state.Characters["Varro"] = new CharacterInfo(state.NextRecordId(), "Varro", 2, 3, 0);
            state.Characters["Mira"] = new CharacterInfo(state.NextRecordId(), "Mira", 1, 40, 0);
            state.DailyOffer = new DailyCharacterOfferModel(
                1,
                state.Account.createTime.AddHours(5),
                [new("Default", 10, 100), new("Mira", 5, 250), new("Varro", 20, 200)],
                new("Varro", 8, 0));
            change?.Invoke(state);
        },
    };

    public static GameDriver InShop(GameSetup? setup = null)
    {
        var game = GameDriver.AtHome(setup ?? Customer());
        game.OpenShop();
        return game;
    }

    extension(GameDriver game)
    {
        public void OpenShop()
        {
            // The home page starts its popups a second after it opens.
            game.Run(1.2);
            game.Click("home/shop");
            game.WaitFor(MenuPages.Shop);
        }

        public void WatchAdvert()
        {
            game.WaitFor(AdvertPage);
            game.RunUntil(() => !game.IsOpen(AdvertPage));
        }

        public void WaitForAdvertToLoad() => game.RunUntil(() => MaxManager.IsRewardedAdReady);

        /// <summary>Taps through the reward page, and gives all that it showed.</summary>
        public List<string> CollectRewards()
        {
            List<string> shown = [];
            game.WaitFor(RewardPage);
            var page = game.Find<ShowRewardPage>();
            while (page.IsOpen)
            {
                game.RunUntil(() => page.isClickable);
                game.Run(1.5);
                shown.AddRange(game.TextsOf("showRewards"));
                page.ButtonClick();
                game.Step();
            }

            game.Settle();
            return shown;
        }
    }
}
