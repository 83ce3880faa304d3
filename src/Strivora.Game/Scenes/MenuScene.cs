/*
 * Builds the node tree of the menu and fills the handles of MenuPages on the way. Layouts that
 * hand out inner pages run first, and the others are built in place inside the list, where Take
 * passes each page on to the root. The position in that list decides what covers what, so it is
 * more than a matter of tidiness. Pages without a handle, such as the profile, are listed
 * directly.
 */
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
    public static IReadOnlyList<Node> Build()
    {
        // The home layout also builds the matchmaking info, the match reward and both lobbies.
        // They are already inside the home node, so they only get handles, and home itself is
        // taken in the list below.
        var home = HomeLayout.Build(out var searching, out var reward, out var lobby, out var customLobby);
        MenuPages.MatchMaking.Take(searching);
        MenuPages.MatchReward.Take(reward);
        MenuPages.Lobby.Take(lobby);
        MenuPages.CustomLobby.Take(customLobby);

        // The surrounding history node has no handle; other code reaches the list of matches and
        // the result of one match inside it.
        var history = HistoryLayout.Build(out var pastMatches, out var pastMatch);
        MenuPages.MatchHistory.Take(pastMatches);
        MenuPages.HistoryResult.Take(pastMatch);

        // Built ahead of the list for its button, but placed in it only after the treasures.
        var chestInfo = ChestInfoLayout.Build(out var openButton);
        MenuPages.ChestOpenButton.Take(openButton);

        // Later entries lie over earlier ones. The treasures come after the shop, character and
        // league pages, so the counters stay visible above them, while the chest info and the
        // dialogs that follow can cover the counters. A new page must go on the proper side of the
        // treasures, and before the tooltip if the tooltip is to stay on top. The reward particles
        // are a node of their own beside the root.
        return
        [
            Kit.Root(
                PageHistory.RootName,
                CanvasOrder.Pages,
                MenuPages.Home.Take(home),
                history,
                MenuPages.News.Take(NewsLayout.Build()),
                ProfileLayout.Build(),
                MenuPages.Settings.Take(SettingsLayout.Build()),
                MenuPages.Actions.Take(ActionsLayout.Build()),
                MenuPages.Modes.Take(ModesLayout.Build()),
                MenuPages.Shop.Take(ShopLayout.Build()),
                MenuPages.Invitations.Take(InvitationsLayout.Panel()),

                MenuPages.Characters.Take(CharactersLayout.Build()),
                MenuPages.CharacterDetails.Take(CharacterDetailsLayout.Build()),
                MenuPages.League.Take(LeagueLayout.Build()),
                MenuPages.Leagues.Take(LeaguesLayout.Build()),

                TreasuresLayout.Build(),
                MenuPages.ChestInfo.Take(chestInfo),
                MenuPages.CharacterOffer.Take(SpecialOfferLayout.Panel()),
                MenuPages.DailyLogin.Take(DailyLoginLayout.Build()),
                BonusChestLayout.Build(),

                MenuPages.Friends.Take(FriendsLayout.Build()),
                MenuPages.Feedback.Take(FeedbackLayout.Build()),
                MenuPages.AccountChoice.Take(AccountChoiceLayout.Build()),
                MenuPages.RateUs.Take(RateUsLayout.Build()),
                MenuPages.TeamInvite.Take(InvitationsLayout.Received()),
                MatchmakingLayout.Accepting(),
                MenuPages.Energy.Take(EnergyLayout.Build()),
                MenuPages.EndSeason.Take(EndSeasonLayout.Build()),

                MenuPages.ShowRewards.Take(ShowRewardLayout.Build()),
                MenuPages.Tooltip.Take(CommonDialogs.Tooltip())).With(new WidgetHistory { minHistoryCount = 1 }),
            RewardParticles.Build(),
        ];
    }
}
