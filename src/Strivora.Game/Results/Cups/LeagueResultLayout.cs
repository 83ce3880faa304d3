/*
 * Builds the league result page and connects it to the LeagueResultPanel that runs it. Build
 * creates the texts, bar and emblem first, hands them to the panel, wires the events and only then
 * arranges everything on a sheet. The emblem's motions take their names and timing from the
 * panel's constants, because the panel triggers them by name and changes the cup a fixed time
 * later.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Leagues;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Results.ResultKit;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Results.Cups;

/// <summary>The league page: the emblem between the cup count and the rank, over the bonus bar.</summary>
internal static class LeagueResultLayout
{
    private const float EmblemSize = 264;
    /// <summary>
    /// The emblem, the rays behind it and both side cards are centred on this height, so they move
    /// together.
    /// </summary>
    private const float EmblemMiddle = 256;
    private const float StripWidth = 600;
    /// <summary>
    /// A card is 260 wide, so its inner edge lies 340 - 130 = 210 from the middle; the emblem
    /// reaches 132, which leaves a gap of 78.
    /// </summary>
    private const float SideCardOffset = 340;

    public static LeagueResultPanel Build(Action leave)
    {
        var emblem = Stack(Picture().Fill().As(out var border), Picture().Fill().As(out var cup))
            .Size(EmblemSize).CenteredAt(Alignment.Top, 0, EmblemMiddle);
        var name = Headline(size: 44).Named("LeagueName").Size(StripWidth, 56).At(Alignment.Top, 0, 384);
        var bonusValue = Text(size: 19).Named("BonusValue");
        // The plain widgets in here start without content; AsWidget ties them to their nodes
        // further down, and until then there is nothing for them to open.
        var page = new LeagueResultPanel
        {
            leagueDisplay = emblem.Attach(
                new LeagueDisplay { leagueIconImage = cup, leagueBorderImage = border, leagueNameText = name }),
            motionTrigger = emblem.Attach(Motions(emblem)),
            headerText = Headline("league", 52).Named("Header"),
            cupValue = Text(size: 54).Named("CupValue").Smart(),
            cupChangeText = Headline(size: 44).Named("CupChange"),
            rankText = Text(size: 54).Named("Rank").Smart("#{0}"),
            cupsDisplay = CupsLayout.Build(62),
            bonusCupScroolBarValue = bonusValue.Smart("{0}/100"),
            bonusCupScroolBar = Bar(Palette.Gold, 28, bonusValue),
            bonusCupIncrementValueText = Text(size: 21).Named("BonusGain"),
            totalCup = new Widget(),
            bonusCup = new Widget(),
            nextInfo = new Widget(),
            continueButton = MainButton("continue", null, Palette.Green).Shortcut(Key.Enter),
            confetti = Confetti.Build(),
            groupID = PageGroup,
        };
        page.continueButton.Clicked += page.ButtonClick;
        // The counting number drives the bar, and it is also how the panel learns that the bar is
        // full and a bonus cup is due.
        page.bonusCupScroolBarValue.GetValue(0).onChanged = _ => page.OnBonusCupScroolBarChange();

        var cups = SideCard("cupsLabel", "UI/Statistics/cups", page.cupValue, -SideCardOffset)
            .Holding(page.cupChangeText.Size(120, 56).CenteredAt(Alignment.TopRight, 8, 6));
        var sheet = Sheet(
            Rays(520, Palette.Gold).CenteredAt(Alignment.Top, 0, EmblemMiddle),
            TopRibbon(page.headerText, Palette.Blue, out _),
            emblem,
            name,
            cups.AsWidget("totalCup", page.totalCup),
            SideCard("rankLabel", "UI/Statistics/rank", page.rankText, SideCardOffset),
            page.cupsDisplay.Width(StripWidth).At(Alignment.Top, 0, 446),
            Rising("bonusCup", page.bonusCup, BonusPanel(page).At(Alignment.Top, 0, 522)),
            Rising("nextInfo", page.nextInfo, page.continueButton.At(Alignment.BottomRight, 0, Metrics.Margin)));

        // The whole page acts as a button beside the continue button. Both lead to ButtonClick,
        // which ignores clicks until the story has been told.
        FullScreen("leagueResult", page, BackdropShape.Violet, sheet, page.confetti, WayOut(leave))
            .Attach(new Button(page.ButtonClick));
        return page;
    }

    private static Node SideCard(string key, string icon, SmartText number, float x) =>
        Column(2, Caption(key, 20), Amount(Picture(icon).Size(58), number.text.MaxWidth(160)))
            .Align(Alignment.Center).OnPanel(Palette.DeepPanel).Size(260, 130)
            .CenteredAt(Alignment.Top, x, EmblemMiddle);

    private static Node BonusPanel(LeagueResultPanel page) => Row(
        14,
        Column(4, page.bonusCupIncrementValueText.Align(Alignment.Left), page.bonusCupScroolBar)
            .Align(Alignment.Left).Grow(),
        Amount(Icon("cup", 50), Text(size: 28).Showing("+1"))).Pad(Metrics.Margin, 0).Size(StripWidth, 88)
        .OnPanel(Palette.DeepPanel);

    /// <summary>
    /// The widget is the full-size layer, while the entrance moves just the content inside it.
    /// </summary>
    private static Node Rising(string name, Widget widget, Node content) =>
        Stack(content).Named(name).Fill().AsWidget(name, widget).Entering(Entrance.Rise, content);

    // Both have shrunk the emblem to nothing at the moment when the new league takes the old one's place.
    private static MotionTrigger Motions(Node emblem)
    {
        // The share of the motion at which the emblem has no size. The duration is StepSeconds /
        // swap, about 1.43 seconds, so this point falls at 1.43 * 0.7 = 1 second, just when the
        // panel calls Done and changes the cup. Both curves must be zero here, or the change would
        // be seen.
        const float swap = 0.7f;
        var burst = Curve.Smooth((0, 1), (0.45f, 1.2f), (swap, 0), (0.86f, 1.35f), (1, 1));
        var wilt = Curve.Smooth((0, 1), (0.3f, 0.85f), (swap, 0), (1, 1));
        return new MotionTrigger
        {
            triggers = [Scaling(LeagueResultPanel.RiseMotion, burst), Scaling(LeagueResultPanel.DownMotion, wilt)],
        };

        // Running from zero to one makes the curve's value the scale itself, so 1.2 means a fifth
        // larger than normal.
        ScaleMotion Scaling(string name, Curve scale) => emblem.Attach(new ScaleMotion
        {
            motionName = name,
            startPoint = Vector3.Zero,
            targetPoint = Vector3.One,
            duration = LeagueResultPanel.StepSeconds / swap,
            globalCurve = scale,
        });
    }
}
