/*
 * Builds the match's banners as closed pages in one layer that is open from the start; the match
 * opens each banner when it is due. Passing makes the plain ones, which pop up and close
 * themselves, while Goal puts together a longer show of its own. Both end in Playing, which adds
 * the opening and closing clips, the fade group and, where wanted, the BannerDodge. A banner's
 * stay is the length of its opening clip, since closing begins when opening ends.
 */
using Strivora.Engine.Animation;
using Strivora.Game.Match.Visuals;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Match.Boards;

/// <summary>
/// The banners of a match. Each plays once and closes itself, above the middle of the screen where play is.
/// </summary>
internal static class BannersLayout
{
    /// <summary>
    /// Negative is upwards from the middle of the screen.
    /// </summary>
    private const float Lift = -150;
    /// <summary>
    /// Real seconds, whatever the banner's length, so Passing divides it by the clip's length.
    /// </summary>
    private const float PopSeconds = 0.25f;
    private const float FadeSeconds = 0.15f;

    public static Banners Build()
    {
        // The same label goes to the widget that writes it and, through Banners, to whoever has to
        // keep clear of it.
        var countDown = CountDown(out var number);
        var start = Passing("start", new Widget(), Proclamation("kickOff", Palette.Green), seconds: 0.9f);
        var (goal, extraTime, goldenGoal, end) = (Goal(), ExtraTime(), GoldenGoal(), End());
        var layer = Stack(countDown, start, goal, extraTime, goldenGoal, end)
            .Named("announcement").Fill().Untouchable().AsWidget("announcement", new Widget { openOnStart = true });
        return new Banners(layer.AsPage(), countDown, start, goal, extraTime, goldenGoal, end, number);
    }

    private static Page<CountDownAnnouncement> CountDown(out Label number)
    {
        // It has no text key because CountDownAnnouncement writes the number on opening.
        number = Shout(key: null, size: 150).Named("Number").Size(240, 200);
        // The players stand still at their places under it, and the plates under it fade.
        return Passing("countDownStart", new CountDownAnnouncement { leftTimeText = number }, number, seconds: 0.7f, dodges: false);
    }

    private static Page<ExtraTimeAnnouncement> ExtraTime()
    {
        // Left empty here; ExtraTimeAnnouncement fills it in just before it opens.
        var length = Text(size: 30).Named("Length");
        var ribbon = Proclamation("extraTime", Palette.Purple, length);
        return Passing("extraTime", new ExtraTimeAnnouncement { timeText = length }, ribbon, seconds: 1.75f);
    }

    private static Page<Widget> GoldenGoal()
    {
        // The note is a fixed text, so a plain Widget is enough.
        var ribbon = Proclamation("goldenGoal", Palette.Legendary, Text("nextGoalWins", 26));
        return Passing("goldenGoal", new Widget(), ribbon, seconds: 1.9f);
    }

    /// <summary>Shorter than a goal's, because it mostly follows the one that ended the match.</summary>
    private static Page<Widget> End() =>
        Passing("end", new Widget(), Proclamation("fullTime", Palette.Button), seconds: 1.9f);

    /// <summary>At this size the usual outline would close the letters up.</summary>
    private static Label Shout(string? key, float size)
    {
        var label = Headline(key, size).Tinted(Palette.Gold);
        label.Style = label.Style with { Outline = 0.15f, Shadow = 0.05f };
        return label;
    }

    private static Node Proclamation(string key, Color color, Label? note = null)
    {
        var ribbon = Ribbon(Headline(key, 58), color, out _, width: 620, height: 112);
        // Only the extra time and golden goal banners bring a note.
        if (note is not null)
            ribbon.Add(Tag(note, Palette.DeepPanel, height: 46).At(Alignment.Bottom, 0, -30));
        return ribbon;
    }

    private static Page<GoalAnnouncement> Goal()
    {
        // The curves below run over the clip from 0 to 1, so 0.1 in them is 0.26 seconds.
        const float seconds = 2.6f;
        var headline = Shout("goalBanner", size: 116).Size(490, 150).At(Alignment.Center, 0, -18);
        // GoalAnnouncement switches off the parent of a name that is missing. Each name therefore
        // shares an Amount with its icon, so that the two vanish together.
        var credits = Row(
                26,
                Headline(size: 28).Named("Team").As(out var team),
                Amount(Icon("ball", 30), Text(size: 24).Named("Scorer").As(out var scorer)),
                Amount(Icon("boot", 32), Text(size: 20).Named("Assister").Tinted(Palette.Quiet).As(out var assister)))
            .Pad(28, 0).Height(52).On(new PlateShape(Palette.DeepPanel, PlateShape.Round, Metrics.Outline))
            .At(Alignment.Center, 0, 72);
        // The cloth is kept apart from the band's node, because the team's colour goes to the
        // graphic and the unrolling to the node.
        var band = Stack().Size(700, 136).On(new BandShape(), out var cloth).At(Alignment.Center, 0, -8);
        // The count also seeds the scatter, so equal counts would lay two showers exactly over
        // each other. Only the first takes the team's colour, through the trimmings below; the
        // second stays gold.
        Confetti[] showers = [new(count: 40), new(count: 23) { Color = Palette.Gold }, new(count: 17)];
        // Band, headline and credits hang on one small node so that they dodge as one, while the
        // confetti keeps filling the screen.
        var sign = Stack(band, headline, credits).Size(1).At(Alignment.Center, 0, Lift - 20);
        var content = Stack(Stack().Fill().With(showers), sign).Fill();

        // A group for the credits alone, so that they can come in after the band; Playing fades
        // the content as a whole through another.
        var fader = credits.Attach(new VisibilityGroup());
        // The band unrolls sideways in the first 0.2 seconds, the headline pops and swings while
        // that goes on, and the credits appear from about 0.3 to 0.5 seconds.
        var show = new Clip(seconds)
            .Track(Curve.Lines((0, 0), (0.08f, 1)), t => band.LocalScale = new Vector3(Curve.EaseOut.Evaluate(t), 1, 1))
            .Track(Curve.Lines((0.03f, 0), (0.2f, 1)), Popping(headline))
            .Rotate(headline.Node, Curve.Smooth((0, -14), (0.16f, 5), (0.28f, 0)))
            .Fade(fader, Curve.Lines((0.12f, 0), (0.2f, 1)));
        // Each function holds the shower of its own turn of the loop, so all of them move.
        foreach (var shower in showers)
            show.Track(Curve.Linear, t => shower.Progress = t);

        var banner = new GoalAnnouncement
        {
            teamColors = TeamColors.All,
            teamText = team,
            goalPlayerName = scorer,
            asistPlayerName = assister,
            trimmings = [cloth, showers[0]],
        };
        // This goes past Passing, as GoalAnnouncement closes itself at the end of opening and
        // needs no event for it.
        return Playing("goal", banner, content, show, dodging: sign);
    }

    /// <summary>A banner that pops up, stays for a while and fades.</summary>
    private static Page<T> Passing<T>(string name, T widget, Node content, float seconds, float y = Lift, bool dodges = true)
        where T : Widget
    {
        // Closing hangs on the end of opening, so the clip must last for the whole stay and not
        // just for the pop.
        widget.AddEvent(WidgetState.EndOpen, widget.Close);
        // For the kick-off banner the pop ends at 0.25 / 0.9, about 0.28 of the clip; for the rest
        // of it the content stands at full size.
        var pop = new Clip(seconds).Track(Curve.Lines((0, 0), (PopSeconds / seconds, 1)), Popping(content));
        return Playing(name, widget, content.At(Alignment.Center, 0, y), pop, dodging: dodges ? content : null);
    }

    /// <summary>
    /// The curve runs past 1 before it settles, which gives the bounce.
    /// </summary>
    private static Action<float> Popping(Node node) => t => node.LocalScale = new Vector3(Curve.Overshoot.Evaluate(t));

    /// <param name="dodging">What moves across the middle while the controlled player is under it.</param>
    private static Page<T> Playing<T>(string name, T widget, Node content, Clip opening, Node? dodging)
        where T : Widget
    {
        // Opening and closing must drive the same group, so one that the content already has is
        // used again.
        var group = content.GetOrAttach<VisibilityGroup>();
        var closing = new Clip(FadeSeconds).Fade(group, Curve.Lines((0, 1), (1, 0)));
        var banner = Stack(content).Named(name).Fill().AsWidget(name, widget);
        // The component sits on the banner, whose showing it watches, but moves only the given
        // node.
        if (dodging is not null)
            banner.With(new BannerDodge { shifted = dodging });
        // Closing leaves the group at 0, so the opening clip holds it at 1; without that a banner
        // would be invisible the second time. The durations repeat the clips' lengths, to keep the
        // widget's states in step with what is seen.
        return banner.With(
            new Animator().On("open", opening.Fade(group, Curve.Constant(1))).On("close", closing),
            new WidgetAnimation
            {
                openAnim = "open",
                openAnimDuration = opening.Length,
                closeAnim = "close",
                closeAnimDuration = FadeSeconds,
            }).AsPage(widget);
    }

    /// <summary>A slanted white band between speed stripes, to be tinted.</summary>
    private sealed record BandShape : Shape
    {
        /// <summary>
        /// How far the top edge is shifted to the right against the bottom edge.
        /// </summary>
        private const float Slant = 40;

        public override float Overhang => Metrics.Outline;

        public override void Paint(Painter painter, Area area)
        {
            // Each pair is a stripe's distance from the side and its width without the slant. On a
            // band 700 wide the second pair gives boxes from 32 to 108 and from 592 to 668.
            foreach (var (from, width) in (ReadOnlySpan<(float, float)>)[(0, 16), (32, 36)])
            {
                PaintStripe(painter, area with { X = from, Width = width + Slant });
                PaintStripe(painter, area with { X = area.Width - from - width - Slant, Width = width + Slant });
            }

            // With 84 on both sides the gap to the inner stripes is 16, the same as between the
            // stripes: along the top they end at 108, and the band begins at 84 + 40 = 124.
            PaintStripe(painter, area.Inset(84, 0, 84, 0));
        }

        private static void PaintStripe(Painter painter, Area area)
        {
            // The slant is taken out of the box, which is why callers add it to the width they
            // want.
            ReadOnlySpan<Vector2> corners =
            [
                new(area.X + Slant, area.Y), new(area.Right, area.Y),
                new(area.Right - Slant, area.Bottom), new(area.X, area.Bottom),
            ];
            painter.Polygon(corners, Palette.White);
            painter.Polygon(corners, Brush.Stroke(Palette.Ink, Metrics.Outline + 1));
        }
    }
}
