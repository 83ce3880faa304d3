using Strivora.Game.Chests;
using Strivora.Game.DailyLogin;
using Strivora.Game.History;
using Strivora.Game.Home;
using Strivora.Game.Lobby.Actions;
using Strivora.Game.Lobby.Invitations;
using Strivora.Game.Lobby.Matchmaking;
using Strivora.Game.Lobby.Modes;
using Strivora.Game.Rewards;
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
            InvitationsLayout.Panel(),

            // WIRE: full pages (home first), one line each

            TreasuresLayout.Build(),
            ChestInfoLayout.Build(),
            DailyLoginLayout.Build(),
            BonusChestLayout.Build(),

            RateUsLayout.Build(),
            InvitationsLayout.Received(),
            MatchmakingLayout.Accepting(),

            // WIRE: dialogs and popups, one line each

            ShowRewardLayout.Build(),
            CommonDialogs.Tooltip()).With(new WidgetHistory { minHistoryCount = 1 }),
    ];
}
