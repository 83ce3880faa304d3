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
using Strivora.Game.News;
using Strivora.Game.Preferences;
using Strivora.Game.Rewards;
using Strivora.Game.Social.Feedback;
using Strivora.Game.Social.Friends;
using Strivora.Game.Social.Profiles;
using Strivora.Game.Social.SignIn;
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
            NewsLayout.Build(),
            ProfileLayout.Build(),
            SettingsLayout.Build(),
            ActionsLayout.Build(),
            ModesLayout.Build(),
            ShopLayout.Build(),
            InvitationsLayout.Panel(),

            CharactersLayout.Build(),
            CharacterDetailsLayout.Build(),
            LeagueLayout.Build(),
            LeaguesLayout.Build(),

            TreasuresLayout.Build(),
            ChestInfoLayout.Build(),
            SpecialOfferLayout.Panel(),
            DailyLoginLayout.Build(),
            BonusChestLayout.Build(),

            FriendsLayout.Build(),
            FeedbackLayout.Build(),
            AccountChoiceLayout.Build(),
            RateUsLayout.Build(),
            InvitationsLayout.Received(),
            MatchmakingLayout.Accepting(),
            EnergyLayout.Build(),
            EndSeasonLayout.Build(),

            ShowRewardLayout.Build(),
            CommonDialogs.Tooltip()).With(new WidgetHistory { minHistoryCount = 1 }),
        RewardParticles.Build(),
    ];
}
