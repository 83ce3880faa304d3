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

/// <summary>The pages of the menu that other pages open or fill, by the paths that <see cref="MenuScene"/> gives them.</summary>
internal static class MenuPages
{
    public static readonly PageHandle<Home.Home> Home = new("pages/home");
    public static readonly PageHandle<MatchMakingInfoPanel> MatchMaking = new("pages/home/matchMakingPanel");
    public static readonly PageHandle<DistributeMatchReward> MatchReward = new("pages/home/distributeMatchReward");
    public static readonly PageHandle<LobbyBase> Lobby = new("pages/home/lobby");
    public static readonly PageHandle<LobbyBase> CustomLobby = new("pages/home/customLobby");
    public static readonly PageHandle<MatchHistoryListPage> MatchHistory = new("pages/matchhistory/matchhistorylist");
    public static readonly PageHandle<MatchResultController> HistoryResult = new("pages/matchhistory/matchresult");
    public static readonly PageHandle<NewsPage> News = new("pages/news");
    public static readonly PageHandle<Widget> Settings = new("pages/settings");
    public static readonly PageHandle<ActionButtonPanel> Actions = new("pages/actions");
    public static readonly PageHandle<ModesViewer> Modes = new("pages/modeViewer");
    public static readonly PageHandle<ShopPage> Shop = new("pages/shop");
    public static readonly PageHandle<InvitePanel> Invitations = new("pages/invitePanel");
    public static readonly PageHandle<CharactersPage> Characters = new("pages/characters");
    public static readonly PageHandle<CharacterDetails> CharacterDetails = new("pages/characterDetails");
    public static readonly PageHandle<LeagueController> League = new("pages/leagueController");
    public static readonly PageHandle<LeaguesPage> Leagues = new("pages/leagues");
    public static readonly PageHandle<ChestInfoPanel> ChestInfo = new("pages/chestInfo");
    public static readonly PageHandle<ChestOpenButton> ChestOpenButton = new("pages/chestInfo/openButton");
    public static readonly PageHandle<CharacterOfferPanel> CharacterOffer = new("pages/characterOfferPanel");
    public static readonly PageHandle<DailyLoginPanel> DailyLogin = new("pages/dailyLogin");
    public static readonly PageHandle<Widget> Friends = new("pages/friends");
    public static readonly PageHandle<FeedbackPage> Feedback = new("pages/feedback");
    public static readonly PageHandle<FacebookLoginPanel> AccountChoice = new("pages/facebookLoginPage");
    public static readonly PageHandle<RateUsPanel> RateUs = new("pages/rateUsPanel");
    public static readonly PageHandle<TeamInvitePage> TeamInvite = new("pages/teamInvite");
    public static readonly PageHandle<Widget> Energy = new("pages/energyDetail");
    public static readonly PageHandle<EndSeasonPanel> EndSeason = new("pages/endSeason");
    public static readonly PageHandle<ShowRewardPage> ShowRewards = new("pages/showRewards");
    public static readonly PageHandle<PopupInfos> Tooltip = new("pages/infos");

    /// <summary>Every page above, for the test that finds each in the scene.</summary>
    public static IReadOnlyList<IPageHandle> All { get; } =
    [
        Home, MatchMaking, MatchReward, Lobby, CustomLobby, MatchHistory, HistoryResult, News, Settings, Actions, Modes,
        Shop, Invitations, Characters, CharacterDetails, League, Leagues, ChestInfo, ChestOpenButton, CharacterOffer,
        DailyLogin, Friends, Feedback, AccountChoice, RateUs, TeamInvite, Energy, EndSeason, ShowRewards, Tooltip,
    ];
}
