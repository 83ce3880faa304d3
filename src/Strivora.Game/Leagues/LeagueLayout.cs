/*
 * Builds the league page and ties its objects together. The board, the character list and the
 * pivot are made first, because the panel, the controller and the node tree share them. The
 * controller becomes the page's widget, while the panel is attached to the content as a component
 * and is filled by the controller's Open. A small shape at the end paints the cups behind the
 * emblem.
 */
using Strivora.Game.Leagues.Boards;
using Strivora.Game.Scenes;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Leagues;

/// <summary>The league page: the player's league and the season on the left, the boards on the right.</summary>
internal static class LeagueLayout
{
    public static Page<LeagueController> Build()
    {
        var characters = BoardLayout.CharacterList();
        var board = BoardLayout.Board(characters);
        var panel = new LeaguePanel
        {
            cupsDisplay = CupsLayout.Build(),
            cupsCaption = Caption(size: 17).Named("CupsCaption").Tinted(Palette.Quiet).Height(22),
            leagueNameText = Headline(size: 42).Named("LeagueName").Tinted(Palette.Gold).Height(50),
            emblem = LeagueEmblem.Build(210).At(Alignment.Center),
            toggleButton = Options("playersBoard", "characters").Grow(),
            characterScoreList = characters,
            scoreBoardPanel = board,
            seasonInfo = Headline(size: 28).Named("Season").SmartByKey("seasonNumber"),
            seasonTime = Text(size: 22).Named("SeasonTime").Countdown(),
        };
        // The hint lies beside the button, over the board, and leaves the season's texts below it in view.
        var pivot = Stack().Size(1).At(Alignment.Right);
        // Panel and controller must hold the same board: the panel puts notes on it, and
        // LeagueManager reaches it through the controller.
        var page = new LeagueController { leaguesPanel = panel, scoreBoardPanel = board, leaguePivot = pivot };

        var standing = Column(
            Metrics.Gap,
            Showcase(page, panel.emblem).Grow(),
            panel.leagueNameText,
            Column(4, panel.cupsDisplay, panel.cupsCaption),
            Button("allLeagues", () => MenuPages.Leagues.Open(), Palette.Gold).Holding(pivot),
            Row(6, Icon("hourglass", 32), Caption("seasonEndsIn", 18), panel.seasonTime)
                .Align(Alignment.Center).Height(48));
        var boards = Column(
            Metrics.Gap,
            Row(Metrics.Margin, panel.toggleButton, board.tabButton.Grow()).Height(56),
            characters,
            board.Grow());

        var content = Row(16, Section(panel.seasonInfo.Grow(), Palette.Purple, standing).Width(390), boards.Grow());
        return Page("leagueController", Headline("league"), page, content.With(panel), BackdropShape.Teal).AsPage(page);
    }

    /// <summary>The emblem in a window, before a pattern of cups that drifts while the page is open.</summary>
    private static Node Showcase(Widget page, Node emblem)
    {
        var pattern = Stack().Size(560, 700).On(new CupPatternShape()).At(Alignment.TopRight);
        var drift = new BackgroundPatternController { patternTransform = pattern.Rect, speed = 12 };
        // Runs from the start of opening to the end of closing, so the pattern keeps moving
        // through both transitions.
        page.AddEvent(WidgetState.BeginOpen, drift.Run);
        page.AddEvent(WidgetState.EndClose, drift.Stop);

        var light = Icon("glow", 330).Tinted(Palette.Cyan.SetAlpha(0.6f)).At(Alignment.Center);
        // The pattern may be larger than the window; the mask cuts it at the rounded corners.
        return Stack(pattern, light, emblem).OnPlate().With(new Mask { CornerRadius = Metrics.SmallCorner }, drift);
    }

    private sealed record CupPatternShape : Shape
    {
        private const float Pitch = 70;
        private const float CupSize = 38;

        public override void Paint(Painter painter, Area area)
        {
            var cup = Resources.Load<Sprite>("Icons/cup");
            painter.Fade(0.1f);
            // Rows are 70 apart: an area 700 high gets ten, the last starting at 630.
            for (var row = 0; row * Pitch < area.Height; row++)
            {
                // Odd rows begin half a pitch in, at 35. A cup is drawn where it fits whole: a
                // width of 560 gives eight in even rows, the last at 490, and seven in odd rows,
                // the last at 455.
                for (var x = row % 2 * Pitch / 2; x + CupSize < area.Width; x += Pitch)
                    painter.Sprite(cup, new Area(x, row * Pitch, CupSize, CupSize));
            }
        }
    }
}
