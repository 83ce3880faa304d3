/*
 * Builds the node trees for two panels and wires them to their controls: Searching makes the
 * banner of MatchMakingInfoPanel, Accepting the dialog of AcceptMatchPanel. Both create the panel
 * with the labels it will write to, then lay those same nodes out around it. Profile supplies the
 * template from which AcceptMatchPanel copies one avatar per player.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Lobby.Matchmaking;

/// <summary>What lies over the home page between Play and the match.</summary>
internal static class MatchmakingLayout
{
    public static Page<MatchMakingInfoPanel> Searching()
    {
        var panel = new MatchMakingInfoPanel
        {
            textStateInfo = Headline(size: 26).Align(Alignment.Left),
            textElapsedTime = Text(size: 22).Align(Alignment.Left).Tinted(Palette.Gold).Named("Elapsed"),
        };
        var banner = Row(
                14,
                Icon("ball", 58).Spinning(secondsPerTurn: 1.4f),
                Column(0, panel.textStateInfo, panel.textElapsedTime).Align(Alignment.Left).Grow(),
                CloseButton(MatchMakingInfoPanel.ButtonCancel).Named("Cancel"))
            .Pad(16, 0).Align(Alignment.Center).Fill()
            .On(new PlateShape(Palette.DeepPanel, Metrics.Corner, 4) { OutlineColor = Palette.Gold });
        return Stack(banner).Size(440, 88).At(Alignment.Center, 0, 168).AsWidget("matchMakingPanel", panel)
            .Entering(Entrance.Pop, banner).AsPage(panel);
    }

    public static Node Accepting()
    {
        // Stays inactive in the dialog and serves as the source for the copies that
        // AcceptMatchPanel puts under the two sides.
        var template = Node.Template(Profile).Inactive();
        // Gets no handler yet: the panel needs the button when it is created, so ButtonAccept can
        // be attached only afterwards.
        var accept = MainButton("accept", null, Palette.Green).Shortcut(Key.Enter);
        var panel = new AcceptMatchPanel
        {
            textStateInfo = Headline(size: 34),
            textCountDown = Headline(size: 56).Tinted(Palette.Gold).Width(90).Named("Countdown"),
            buttonAccept = accept,
            aceeptProfilePrefab = template,
            teamASide = Side(Palette.Blue),
            teamBSide = Side(Palette.Red),
        };
        accept.Clicked += panel.ButtonAccept;

        var teams = Row(Metrics.Gap, panel.teamASide, panel.textCountDown, panel.teamBSide).Height(116);
        var content = Column(Metrics.Margin, template, teams, Row(0, accept).Align(Alignment.Center));
        return Dialog("acceptMatchPanel", panel.textStateInfo, panel, content, close: null, width: 780);
    }

    /// <summary>
    /// Both sides grow alike, so the countdown with its fixed width of 90 stays in the middle of
    /// the row.
    /// </summary>
    private static Node Side(Color team) => Row(Metrics.Gap).Align(Alignment.Center).Grow().OnPlate(team.Shade(0.3f));

    private static Node Profile()
    {
        // Starts inactive and is handed over as selectedPointer, the mark that AcceptedUser opens
        // on the matching profile.
        var tick = Stack(Icon("tick").Fill(5)).Named("Accepted").Size(36).At(Alignment.BottomRight, -6, -6).Inactive()
            .On(new PlateShape(Palette.Green, PlateShape.Round, Metrics.Outline));
        return Avatar(84, out var picture).Add(tick)
            .With(new AcceptProfile { avatarImage = picture, selectedPointer = tick });
    }
}
