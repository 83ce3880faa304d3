/*
 * Builds the start-up's pages as trees of nodes over one shared picture: the loading page, the
 * login and the maintenance notice. Scenery paints the hill, the logo and four figures and lays
 * the caller's nodes in front of them, and Panel sets a form into it for the last two. Pages puts
 * its canvas one above that of the loading page, so that a form can be seen and used while the
 * loading page is still open beneath it.
 */
using Strivora.Core.Database;
using Strivora.Core.Sql;
using Strivora.Engine.Animation;
using Strivora.Engine.Inputs;
using Strivora.Engine.Services;
using Strivora.Game.Home;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Session;

/// <summary>The pages of the start-up, which share one picture: the logo and a team on the grass.</summary>
internal static class TitleLayout
{
    /// <summary>
    /// Holds the 24 characters of the id that TestLogin generates, with room for a longer one that
    /// the player types.
    /// </summary>
    private const int LongestLoginId = 64;
    private const float PanelWidth = 620;
    private const float FadeSeconds = 0.3f;

    /// <summary>The page that covers the start-up and every change of scene.</summary>
    public static Node LoadingPage()
    {
        var picture = Scenery(
            Figure("Default", x: 0, height: 330, ground: 128),
            Picture("Textures/Ball").Size(74).At(Alignment.Bottom, 130, 132),
            Column(Metrics.Gap, Text(size: 24).Height(32).As(out var step), Progress(Palette.Gold, 26).As(out var bar))
                .Width(PanelWidth).At(Alignment.Bottom, 0, 36),
            Caption().Tinted(Palette.White).Size(200, 22).Align(Alignment.Right)
                .At(Alignment.BottomRight, Metrics.Margin, Metrics.Gap).As(out var version));

        var page = new SceneLoadingPage
        {
            widgetName = "loading",
            openOnStart = true,
            stateInfo = step,
            versionInfo = version,
            progressBar = bar,
        };

        // It covers the screen at once, and then lifts gently, so that a quick load is no flash.
        var veil = picture.Fill().Attach(new VisibilityGroup());
        // Touches follow IsOpen at each change of state, so that the veil stops catching them once
        // the page no longer counts as open, although its node is still there.
        page.stateChanged += _ => veil.TakesTouches = page.IsOpen;
        var animator = new Animator()
            .On("open", new Clip(FadeSeconds).Fade(veil, Curve.Through(1, 1)))
            .On("close", new Clip(FadeSeconds).Fade(veil, Curve.Through(1, 1, 0)));
        // The names must match those given to the animator above, and the durations repeat the
        // length of its clips, so that the widget's opening and closing last as long as what is
        // played.
        var animation = new WidgetAnimation
        {
            openAnim = "open",
            openAnimDuration = FadeSeconds,
            closeAnim = "close",
            closeAnimDuration = FadeSeconds,
        };
        return Stack(picture).Named("Loading")
            .With(new Canvas { SortOrder = CanvasOrder.Loading }, page, animator, animation);
    }

    /// <summary>The start scene's own pages, which lie over the loading page.</summary>
    public static Node Pages(params IEnumerable<Node> pages) => Root(PageHistory.RootName, CanvasOrder.Loading + 1, pages);

    /// <summary>
    /// The field's own submit and the button with its Enter shortcut both end in ButtonConnect,
    /// which checks IsOpen, so a call that comes after the page has closed does nothing.
    /// </summary>
    public static Page<TestLogin> LoginPage()
    {
        var field = TextField("loginHint", LongestLoginId);
        var page = new TestLogin { widgetName = "login", inputField = field };
        field.Submitted += _ => page.ButtonConnect();

        return Panel(
            page,
            Headline("loginTitle", 34).Height(44),
            field,
            Row(14, Icon("lock", 46), Paragraph("loginInfo", 18).Align(Alignment.Left).Tinted(Palette.Quiet).Grow())
                .Height(76),
            MainButton("loginConnect", page.ButtonConnect).Shortcut(Key.Enter)).AsPage(page);
    }

    public static Page<Widget> MaintenancePage() => Panel(
        new Widget { widgetName = "maintenance" },
        Row(14, Icon("wrench", 60), Headline("maintenanceTitle", 36)).Align(Alignment.Center),
        Paragraph("maintenanceInfo").Height(100),
        Row(
            Metrics.Margin,
            Button("quit", () => Device.Shell.Quit()).Height(74).Grow(),
            MainButton("retry", MainClientManager.RestartGame).Shortcut(Key.Enter).Grow(1.5f))).AsPage();

    /// <summary>
    /// The widget sits on the whole scenery and not on the column alone, so the picture belongs to
    /// the page as much as the form does. The node takes its name from the widget.
    /// </summary>
    private static Node Panel(Widget page, params IEnumerable<Node> content) =>
        Scenery(Column(16, content).Pad(28, 24).OnPanel().Width(PanelWidth).At(Alignment.Bottom, 0, 84))
            .Named(page.widgetName).Fill().With(page);

    /// <summary>
    /// Later nodes lie over earlier ones, so the hill comes first and the foreground last. The
    /// outer pair of figures is smaller and stands higher than the inner pair, 230 at 150 against
    /// 280 at 96, which makes it look further away.
    /// </summary>
    private static Node Scenery(params IEnumerable<Node> foreground)
    {
        var scenery = Stack(
                Stack().Along(Alignment.Bottom, 260).On(new HillShape()),
                Picture("UI/Logo").Size(641, 180).At(Alignment.Top, 0, 48),
                Figure("Fenn", x: -545, height: 230, ground: 150),
                Figure("Tobiel", x: 545, height: 230, ground: 150),
                Figure("Grenlo", x: -415, height: 280, ground: 96),
                Figure("Mira", x: 415, height: 280, ground: 96))
            .On(BackdropShape.Blue, out var backdrop).Holding(foreground);

        // Home follows the login, and its stadium takes long to paint.
        backdrop.Ahead = [new HomeBackdrop()];
        return scenery;
    }

    /// <summary>
    /// Places a figure by its feet: x counts from the middle of the bottom edge, and ground is the
    /// height above that edge.
    /// </summary>
    private static Image Figure(string key, float x, float height, float ground) =>
        Picture($"Characters/{key}").Size(height).At(Alignment.Bottom, x, ground);

    /// <summary>The curve of the pitch, with its centre circle.</summary>
    private sealed record HillShape : Shape
    {
        private const float Rim = 12;

        public override void Paint(Painter painter, Area area)
        {
            // In a strip 1000 wide and 260 high the oval runs from -250 to 1250 and is 624 high.
            // Its middle, at 312, lies outside the strip, so only a shallow arc shows.
            var hill = new Area(area.Width * -0.25f, 0, area.Width * 1.5f, area.Height * 2.4f);
            painter.Oval(hill, Palette.Grass.Shade(0.25f));
            // Painted second and moved by Rim, so that the shaded oval beneath stays visible as a
            // thin edge.
            painter.Oval(hill.Offset(0, Rim), Palette.Grass);
            painter.Oval(new Area(area.Width / 2 - 300, 62, 600, 104), Brush.Stroke(Palette.White.SetAlpha(0.4f), 5));
        }
    }
}
