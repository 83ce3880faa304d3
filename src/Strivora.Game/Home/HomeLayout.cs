using Strivora.Game.Adverts;
using Strivora.Game.Chests;
using Strivora.Game.History;
using Strivora.Game.Leagues;
using Strivora.Game.Lobby;
using Strivora.Game.Lobby.Matchmaking;
using Strivora.Game.News;
using Strivora.Game.Preferences;
using Strivora.Game.Results;
using Strivora.Game.Scenes;
using Strivora.Game.Social.Profiles;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Home;

/// <summary>The home page: the lobby in the middle, and the ways to all other pages along its edges.</summary>
internal static class HomeLayout
{
    private const float SideButtonsTop = 112;

    /// <param name="searching">The banner of a search for a match.</param>
    /// <param name="reward">The plate from which a match's rewards fly to their counters.</param>
    /// <param name="lobby">The lobby of a normal match.</param>
    /// <param name="customLobby">The lobby of a custom match, in the normal one's place.</param>
    public static Page<Home> Build(
        out Page<MatchMakingInfoPanel> searching,
        out Page<DistributeMatchReward> reward,
        out Page<LobbyBase> lobby,
        out Page<LobbyBase> customLobby)
    {
        var home = new Home
        {
            shopNotification = new Widget(),
            charactersNotification = new Widget(),
            groupID = PageGroup,
            saveToHistory = true,
            openOnStart = true,
        };

        var buttons = LobbyButtonsLayout.Build();
        (searching, reward) = (MatchmakingLayout.Searching(), DistributionLayout.Build());
        (lobby, customLobby) = (LobbyLayout.Normal(buttons), LobbyLayout.Custom(buttons));
        return FullScreen(
            "home",
            home,
            new HomeBackdrop(),
            [BackdropShape.Violet, BackdropShape.Teal],
            lobby,
            customLobby,
            buttons.At(Alignment.BottomRight, Metrics.Margin, 18),
            searching,

            Standing().At(Alignment.TopLeft, Metrics.Margin, 14),
            SettingsLayout.HomeButton().At(Alignment.TopRight, Metrics.Margin, 14),
            LeftButtons(home).At(Alignment.TopLeft, Metrics.Margin, SideButtonsTop),
            RightButtons().At(Alignment.TopRight, Metrics.Margin, SideButtonsTop),

            // The chests take the bottom edge up to the play corner, so that they can sit in the middle of what it leaves.
            ChestSlotsLayout.Build().Along(
                Alignment.Bottom,
                ChestSlotsLayout.Height,
                new Padding(Metrics.Margin, 0, LobbyButtonsLayout.Width + Metrics.Margin, 16)),

            reward).AsPage(home);
    }

    /// <summary>Who the player is and how far they have come: pieces 68 high.</summary>
    private static Node Standing() => Row(
        12,
        ProfileButtonLayout.Build(),
        LeagueButton.Build());

    private static Node LeftButtons(Home home) => Column(
        12,
        TileButton(Icon("shop"), "shop", MenuPages.Shop.Open)
            .Holding(Notice().AsWidget("shopNotification", home.shopNotification)),

        TileButton(Picture("UI/Character/Icons/Bruno"), "characters", MenuPages.Characters.Open)
            .Named("Button - Characters")
            .Holding(Notice().AsWidget("charactersNotification", home.charactersNotification)),

        TileButton(Icon("cup"), "league", MenuPages.League.Open)).Named("Left Buttons");

    /// <summary>Up to four tiles of 98 x 84.</summary>
    private static Node RightButtons() => Column(
        12,
        NewsLayout.HomeTile(),
        HistoryLayout.Tile(),
        AdvertLayout.LobbyButton()).Named("Right Buttons");

}
