using Strivora.Game.Characters;
using Strivora.Game.Chests;
using Strivora.Game.DailyLogin;
using Strivora.Game.Energy;
using Strivora.Game.History;
using Strivora.Game.Home;
using Strivora.Game.Leagues;
using Strivora.Game.Leagues.Ladder;
using Strivora.Game.Lobby.Actions;
using Strivora.Game.Lobby.Invitations;
using Strivora.Game.Lobby.Matchmaking;
using Strivora.Game.Lobby.Modes;
using Strivora.Game.Rewards;
using Strivora.Game.Store;
using Strivora.Game.Store.SpecialOffers;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>The menu: its pages from the bottom up.</summary>
internal static class MenuScene
{
    public static IReadOnlyList<Node> Build() =>
    [
        Kit.Root(
            "pages",
            CanvasOrder.Pages,
            HomeLayout.Build(),
            HistoryLayout.Build(),
            ActionsLayout.Build(),
            ModesLayout.Build(),
            ShopLayout.Build(),
            InvitationsLayout.Panel(),

            CharactersLayout.Build(),
            CharacterDetailsLayout.Build(),
            LeagueLayout.Build(),
            LeaguesLayout.Build(),

            // WIRE: full pages (home first), one line each

            TreasuresLayout.Build(),
            ChestInfoLayout.Build(),
            SpecialOfferLayout.Panel(),
            DailyLoginLayout.Build(),
            BonusChestLayout.Build(),

            RateUsLayout.Build(),
            InvitationsLayout.Received(),
            MatchmakingLayout.Accepting(),
            EnergyLayout.Build(),
            EndSeasonLayout.Build(),

            // WIRE: dialogs and popups, one line each

            ShowRewardLayout.Build(),
            CommonDialogs.Tooltip()).With(new WidgetHistory { minHistoryCount = 1 }),
        RewardParticles.Build(),
    ];
}
