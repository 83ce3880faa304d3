/*
 * Builds the two forms of the lobby in code and hands each controller the nodes it works on.
 * Normal centres one table of cards, and keeps the card template beside the table's view. Custom
 * lays a single grid of cards over two team panels, so the grid's padding and spacing have to
 * agree with the panels' sizes. Both come back as a page of LobbyBase, with the same group id.
 */
using Strivora.Game.Home;
using Strivora.Game.Lobby.Cards;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Lobby;

/// <summary>The middle of the home page: the normal lobby or, in its place, the custom one.</summary>
internal static class LobbyLayout
{
    private const int LobbyGroup = 1;
    private const float TeamPadding = 15;
    private const float TeamGap = 40;

    public static Page<LobbyBase> Normal(LobbyButtons buttons)
    {
        var (view, content) = (Stack(), Stack());
        var table = view.Add(content).Size(1).CenteredAt(Alignment.Center, 0, -28).Attach(new SmartTable
        {
            view = view,
            content = content,
            scaleFactor = 0.42f,
            ignoreDisableElements = true,
            childAlignment = SmartTable.ChildAlignment.MiddleCenter,
            cellWidthConfig = new CellSizeConfig { space = 10 },
        });

        var template = Node.Template(CardLayouts.Normal).Inactive();
        var lobby = new LobbyController
        {
            template = template,
            lobbyButtons = buttons,
            lobbyUsers = table,
            groupID = LobbyGroup,
        };
        return Stack(template, view).Fill().AsWidget("lobby", lobby).AsPage<LobbyBase>(lobby);
    }

    public static Page<LobbyBase> Custom(LobbyButtons buttons)
    {
        var template = Node.Template(CardLayouts.Custom).Inactive();
        var size = CardLayouts.CustomSize;
        // One row of cards, with the padding above and below it.
        var teamHeight = size.Y + (2 * TeamPadding);
        var grid = Grid(size.X, size.Y).Add(template).Fill(TeamPadding).Get<GridLayout>();
        // The gap between the rows spans the upper panel's bottom padding, the space between the
        // panels and the lower panel's top padding: 15 + 40 + 15 = 70. With the grid's own padding
        // of 15 at top and bottom, two rows of height Y take 2Y + 100, which is the board's height
        // below. A change to one of these constants must keep both sums equal, or the cards slip
        // off their panels.
        grid.Spacing = new Vector2(Metrics.Gap, TeamGap + (2 * TeamPadding));

        var board = Stack(
                Team("blueTeam", Palette.Blue).Along(Alignment.Top, teamHeight),
                Team("redTeam", Palette.Red).Along(Alignment.Bottom, teamHeight),
                grid,
                Headline(size: 52).Showing("VS").Tinted(Palette.Gold).At(Alignment.Center))
            .Size(560, (2 * teamHeight) + TeamGap).CenteredAt(Alignment.Center, 0, -54);
        var lobby = new CustomLobbyController
        {
            template = template,
            lobbyButtons = buttons,
            gridLayout = grid,
            blueBotSprite = Resources.Load<Sprite>("UI/Bots/blue"),
            redBotSprite = Resources.Load<Sprite>("UI/Bots/red"),
            groupID = LobbyGroup,
        };
        return Stack(board).Fill().AsWidget("customLobby", lobby).Entering(Entrance.Pop, board, fadesOut: false).AsPage<LobbyBase>(lobby);
    }

    private static Node Team(string key, Color color) =>
        Stack(Tag(Text(key, 16), color).At(Alignment.TopRight, 24, -16)).On(new PanelShape(color.Shade(0.3f)));
}
