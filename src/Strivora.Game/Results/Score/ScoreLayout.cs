/*
 * Builds the score page in two forms from one set of parts. Controller makes the ribbon, the team
 * tables and the timeline and wires their labels and panels into a MatchResultController;
 * AfterMatch adds confetti and a button to the rewards, OfPastMatch a header instead. Line and
 * Moment are passed on as factories, so that the panels can create a row per player and a card per
 * goal when the data arrives.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Results.ResultKit;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Results.Score;

/// <summary>The score page: the outcome on a ribbon, both teams' tables, and the goals along a line.</summary>
internal static class ScoreLayout
{
    private const float TablesHeight = 346;
    private const float TimelineHeight = 108;
    private const float CountWidth = 58;
    private const float ScoreWidth = 72;
    /// <summary>
    /// Shared by the heart and the empty cell above it in the table's heading, as the count and
    /// score widths are by their columns; changing one side alone would push the headings out of
    /// line.
    /// </summary>
    private const float LikeWidth = 54;
    private const float CellGap = 8;
    private const float MomentWidth = 226;

    /// <summary>The page that follows a match and leads on to its rewards.</summary>
    public static Page<MatchResultController> AfterMatch()
    {
        var page = Controller(out var banner, out var tables, out var timeline);
        var confetti = Confetti.Build();
        // The outcome is read when the page begins to open, not while it is built, so SetInfos
        // must have run by then.
        page.AddEvent(WidgetState.BeginOpen, () =>
        {
            banner.Popping(0.1f);
            if (page.matchResult != MatchResult.win)
                return;

            confetti.Play();
            ResultSounds.Fanfare();
        });

        // The page has no way back: the back key, like Enter, moves on to the rewards.
        var onwards = MainButton("continue", page.ButtonContinue, Palette.Green).Shortcut(Key.Enter).Shortcut(Keyboard.Back);
        var sheet = Sheet(banner, tables, timeline, onwards.At(Alignment.BottomRight, 0, Metrics.Margin));
        return FullScreen("matchResult", page, BackdropShape.Blue, sheet, confetti).AsPage(page);
    }

    /// <summary>The page that the match history opens.</summary>
    public static Page<MatchResultController> OfPastMatch()
    {
        var page = Controller(out var banner, out var tables, out var timeline);
        (page.saveToHistory, page.autoOpenParent) = (true, true);
        // Moved down by 44 to make room for the header, which the page after a match does not
        // have.
        var sheet = Sheet(banner, tables, timeline).At(Alignment.Center, 0, 44);
        return FullScreen("matchresult", page, BackdropShape.Blue, sheet, Header(Stack())).AsPage(page);
    }

    private static MatchResultController Controller(out Node banner, out Node tables, out Node timeline)
    {
        var blue = Team("blueTeam", Palette.Blue, out var blueScore, out var blueLines);
        var red = Team("redTeam", Palette.Red, out var redScore, out var redLines);
        banner = ResultBanner.Build().As(out var outcome);
        tables = Row(36, blue.Grow(), red.Grow()).Size(SheetWidth, TablesHeight).At(Alignment.Top, 0, ContentTop);
        // Starts 18 below the tables, at 134 + 346 + 18 = 498, and ends at 606. Of the sheet's 720
        // that leaves 114 for the continue button.
        timeline = Timeline(out var highlights).At(Alignment.Top, 0, ContentTop + TablesHeight + 18);
        return new MatchResultController
        {
            resultText = outcome,
            blueTeamScoreText = blueScore,
            redTeamScoreText = redScore,
            blueTeamResultPanel = blueLines,
            redTeamResultPanel = redLines,
            highlightsPanel = highlights,
            groupID = PageGroup,
        };
    }

    private static Node Team(string key, Color color, out Label score, out TeamResultPanel lines)
    {
        score = Text(size: 48).Named("Goals scored").Align(Alignment.Right);
        lines = Column(8).Attach(new TeamResultPanel { playerResultPanelPrefab = Line });
        // Repeats the gap, side padding and fixed widths of Line. The flexible space stands for
        // picture and name, so the columns line up from the right edge.
        var heads = Row(
            CellGap,
            Space(),
            Caption("goalsColumn", 14).Width(CountWidth),
            Caption("assistsColumn", 14).Width(CountWidth),
            Caption("scoreColumn", 14).Width(ScoreWidth),
            Stack().Width(LikeWidth)).Pad(12, 0).Height(20);
        var head = Row(0, Headline(key, 30).Align(Alignment.Left).Grow(), score).Grow();
        return Section(head, color, Column(6, heads, lines), headHeight: 70).Named(key);
    }

    /// <summary>
    /// Makes one empty row; PlayerResultPanel fills it later and hides the MVP tag where it is not
    /// earned.
    /// </summary>
    private static PlayerResultPanel Line()
    {
        var name = Text(size: 22).Plain().Named("Name").Align(Alignment.Left).Height(28);
        var mvp = Row(0, Tag(Text("mvpBonus", 14).Plain(Palette.Ink), Palette.Gold, 22)).Named("Mvp").Height(22);
        var line = Row(
            CellGap,
            Avatar(56, out var avatar),
            Column(1, name, mvp).Align(Alignment.Left).Pad(new Padding(4, 0, 0, 0)).Grow(),
            Number("Goals", CountWidth).As(out var goals),
            Number("Assists", CountWidth).As(out var assists),
            Number("Score", ScoreWidth).As(out var score),
            Like().As(out var like)).Named("Line").Pad(12, 0).Height(70);

        // The plate is handed over too, because the own line swaps its shape for a highlighted
        // one.
        return line.On(new PlateShape(Palette.Panel), out var plate).Attach(new PlayerResultPanel
        {
            iconImage = avatar,
            userName = name,
            goalCount = goals,
            assistCount = assists,
            scoreText = score,
            likeButton = like,
            mvpObject = mvp,
            plate = plate,
        });
    }

    private static Label Number(string name, float width) => Text(size: 25).Plain().Named(name).Width(width);

    private static LikeButton Like()
    {
        var heart = Icon("heart", 32);
        var count = Text(size: 20).Tinted(Palette.Gold).Named("Likes").Size(40, 24)
            .CenteredAt(Alignment.TopRight, 4, 2);
        var button = Button(Palette.Button, null, heart).Named("Like").Size(LikeWidth, 48).Pad(new Padding(0, 0, 0, 4));
        // Swells to 1.6 times the size, dips to 0.9 and ends at 1, so that heart and count are
        // back at rest after each beat.
        var beat = Curve.Through(1, 1.6f, 0.9f, 1);
        // The clip is bound to the trigger that IncrementLike fires; both sides share the
        // constant.
        var animator = new Animator().On(LikeButton.PlayTrigger, new Clip(0.45f).Scale(heart, beat).Scale(count, beat));
        var like = Stack(button.At(Alignment.Center), count).Size(LikeWidth, 48).With(animator)
            .Attach(new LikeButton { likeText = count, likeAnimator = animator, heart = heart, button = button });
        button.Clicked += like.ButtonLike;
        return like;
    }

    private static Node Timeline(out HighlightsPanel highlights)
    {
        const float inset = 14;
        var empty = Row(Metrics.Gap, Icon("ball", 34), Caption("noGoals", 21)).Pad(Metrics.Margin, 0).Height(48)
            .OnPlate(Palette.DeepPanel).At(Alignment.Center);
        var line = Stack().Size(SheetWidth - 60, 6).OnPill(Palette.Button).At(Alignment.Center, 0, 3);
        // At least as wide as the visible part, 1160 - 28 = 1132, so that a few goals spread over
        // the whole line. Five cards of 226 take 1130 and still fit; a sixth makes the row scroll.
        highlights = Row(0).MinWidth(SheetWidth - (2 * inset))
            .Attach(new HighlightsPanel { highlightMomentPrefab = Moment, emptyNote = empty });
        // The note lies beside the row, not in it, since HighlightsPanel refills the row with its
        // moments.
        return Stack(line, ScrollSideways(highlights).Fill(inset, 4, inset, 4), empty).Named("Highlights")
            .Size(SheetWidth, TimelineHeight).OnPanel(Palette.DeepPanel);
    }

    private static HighlightMoment Moment()
    {
        // Both cases lie on the same spot, and HighlightMoment shows the one whose team the goal
        // counts for.
        var (blue, red) = (Case(Palette.Blue).Named("Blue"), Case(Palette.Red).Named("Red"));
        return Stack(blue, red).Grow().MinWidth(MomentWidth)
            .Attach(new HighlightMoment { blueCase = blue, redCase = red });
    }

    private static HighlightCase Case(Color color)
    {
        // The 62 on the left clears the face, which ends at 7 + 46 = 53.
        var name = Text(size: 17).Plain().Wrapping().Named("Actor").Align(Alignment.Left).Fill(62, 8, 6, 2);
        var second = Text(size: 16).Plain(Palette.Ink).Named("Second");
        var face = Avatar(46, out var picture).Holding(Icon("ball", 22).At(Alignment.BottomRight, -5, -4));
        picture.Sprite = Resources.Load<Sprite>("Icons/profile");
        // Ten narrower than its moment, which keeps neighbouring cards apart.
        return Stack(face.At(Alignment.Left, 7), name, Tag(second, Palette.White, 24).At(Alignment.Top, 0, -15))
            .Size(MomentWidth - 10, 62).On(new PlateShape(color.Shade(0.2f), 16, Metrics.Outline))
            .At(Alignment.Center, 0, 3)
            .Attach(new HighlightCase { actorNameText = name, secondText = second, actorImage = picture });
    }
}
