/*
 * Holds a static handle for each menu page that other code needs, so that pages can open one
 * another without references between their layouts. MenuScene.Build fills every handle through
 * Take, and a later build replaces the pages while the handles stay the same. Before a build a
 * handle may have no widget, which is why TreasuresController checks Home before it uses it.
 */
using Strivora.Game.Characters;
using Strivora.Game.Chests;
using Strivora.Game.DailyLogin;
using Strivora.Game.History;
using Strivora.Game.Home;
using Strivora.Game.Leagues;
using Strivora.Game.Leagues.Ladder;
using Strivora.Game.Lobby;
using Strivora.Game.Lobby.Actions;
using Strivora.Game.Lobby.Invitations;
using Strivora.Game.Lobby.Matchmaking;
using Strivora.Game.Lobby.Modes;
using Strivora.Game.News;
using Strivora.Game.Preferences;
using Strivora.Game.Results;
using Strivora.Game.Results.Score;
using Strivora.Game.Rewards;
using Strivora.Game.Social.Feedback;
using Strivora.Game.Social.SignIn;
using Strivora.Game.Store;
using Strivora.Game.Store.SpecialOffers;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>
/// The pages of the menu that other pages open or fill. Each build of <see cref="MenuScene"/> gives them the pages that
/// its layouts hand back.
/// </summary>
internal static class MenuPages
{
    /// <summary>
    /// The type needs its namespace in front, because Home alone means the namespace here.
    /// </summary>
    public static readonly PageHandle<Home.Home> Home = new();
    public static readonly PageHandle<MatchMakingInfoPanel> MatchMaking = new();
    public static readonly PageHandle<DistributeMatchReward> MatchReward = new();
    /// <summary>
    /// This handle and the next have the same type, so the compiler does not notice if the two
    /// lobbies are swapped.
    /// </summary>
    public static readonly PageHandle<LobbyBase> Lobby = new();
    public static readonly PageHandle<LobbyBase> CustomLobby = new();
    public static readonly PageHandle<MatchHistoryListPage> MatchHistory = new();
    /// <summary>
    /// Shows a past match with the same controller type as MatchPages.Result, but it is another
    /// instance, built by the history layout.
    /// </summary>
    public static readonly PageHandle<MatchResultController> HistoryResult = new();
    public static readonly PageHandle<NewsPage> News = new();
    public static readonly PageHandle<SettingsPanel> Settings = new();
    public static readonly PageHandle<ActionButtonPanel> Actions = new();
    public static readonly PageHandle<ModesViewer> Modes = new();
    public static readonly PageHandle<ShopPage> Shop = new();
    public static readonly PageHandle<InvitePanel> Invitations = new();
    public static readonly PageHandle<CharactersPage> Characters = new();
    public static readonly PageHandle<CharacterDetails> CharacterDetails = new();
    public static readonly PageHandle<LeagueController> League = new();
    public static readonly PageHandle<LeaguesPage> Leagues = new();
    public static readonly PageHandle<ChestInfoPanel> ChestInfo = new();
    /// <summary>
    /// A part of the chest info page with a handle of its own, so that it can be reached without
    /// going through that page.
    /// </summary>
    public static readonly PageHandle<ChestOpenButton> ChestOpenButton = new();
    public static readonly PageHandle<CharacterOfferPanel> CharacterOffer = new();
    public static readonly PageHandle<DailyLoginPanel> DailyLogin = new();
    /// <summary>
    /// Typed as the plain Widget, so users of the handle get only what every widget offers, such as
    /// opening and closing.
    /// </summary>
    public static readonly PageHandle<Widget> Friends = new();
    public static readonly PageHandle<FeedbackPage> Feedback = new();
    public static readonly PageHandle<FacebookLoginPanel> AccountChoice = new();
    public static readonly PageHandle<RateUsPanel> RateUs = new();
    /// <summary>
    /// The invitation received from others; Invitations above is the panel from the same layout
    /// class.
    /// </summary>
    public static readonly PageHandle<TeamInvitePage> TeamInvite = new();
    public static readonly PageHandle<Widget> Energy = new();
    public static readonly PageHandle<EndSeasonPanel> EndSeason = new();
    public static readonly PageHandle<ShowRewardPage> ShowRewards = new();
    public static readonly PageHandle<PopupInfos> Tooltip = new();
}
