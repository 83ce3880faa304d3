/*
 * Builds a tree of two pages, a question dialog and a tooltip from the theme's pieces, filled with
 * fixed sample values so that it can be drawn and driven without a match or an account behind it.
 * Build puts the tree together from the private builders and hands them the three Widget
 * properties, which stay the caller's handles for opening and closing the pages and the dialog.
 * The dialog's main button raises Confirmations, so a caller can tell a confirmation from a mere
 * closing.
 */
using Strivora.Engine.Content;
using Strivora.Engine.Drawing;
using Strivora.Engine.Inputs;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Theme;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Tests.Theme;

/// <summary>Two pages and a dialog that show every piece of the kit.</summary>
internal sealed class KitSampler
{
    /// <summary>
    /// Open from the start, so a freshly built tree shows this page; Second and Question wait for a
    /// call to Open.
    /// </summary>
    public Widget First { get; } = new() { openOnStart = true };

    public Widget Second { get; } = new();

    public Widget Question { get; } = new();

    /// <summary>
    /// Goes up by one each time the dialog's main button is used, by a click or by its Enter
    /// shortcut. The button's action only counts and does not close the dialog.
    /// </summary>
    public int Confirmations { get; private set; }

    public Node Build() => Root(
            "pages",
            CanvasOrder.Pages,
            Page("first", Headline().Showing("Controls"), First, Controls()),
            Page("second", Headline().Showing("Cards"), Second, Cards(), BackdropShape.Violet),
            QuestionDialog(),
            CommonDialogs.Tooltip())
        .With(new WidgetHistory { minHistoryCount = 1 });

    private static Node Controls()
    {
        // The handle size repeats the text on the bar: 0.8 for 80/100, as CardOf pairs 0.4 with
        // 4/10. Change the two together.
        var bar = Bar(Palette.Green, 24, Text(size: 16).Showing("80/100"));
        bar.HandleSize = 0.8f;
        var slider = Slider(_ => { });
        slider.Value = 0.4f;
        var unusable = Button("no", null);
        unusable.Interactable = false;
        // Both choices in the row below join this one group, and only the first is set on, so the
        // picture shows a chosen and an unchosen one side by side.
        var (on, choices) = (Switch(), new ToggleGroup());
        on.IsOn = true;
        var chosen = Choice(choices, null, Icon("ball"), Text("yes"));
        chosen.IsOn = true;
        var buy = PriceButton("gem", null, out var price);
        price.Text = "1,250";
        var level = Badge(out var number);
        number.Text = "7";
        // Positions count from zero: Show(0) picks "ok" among the tabs, and index 1 picks "yes"
        // among the options. The tabs get their handler before the first Show.
        var (tabs, options) = (Tabs("ok", "yes", "no"), Options("no", "yes"));
        tabs.Init(_ => { });
        tabs.Show(0);
        options.Init(null, Palette.Green, Palette.Slate, index: 1);

        return Row(
            20,
            Column(
                14,
                Ribbon(Headline(size: 52).Showing("VICTORY"), Palette.Gold, out _),
                Row(10, MainButton("ok", null), Button("yes", null), unusable),
                Row(10, TileButton(Icon("shop"), "ok", null).Holding(Notice()), IconButton("settings", null), buy, level),
                Row(10, on, Switch(), chosen, Choice(choices, null, Text("no")), KeyCap("J"), KeyCap("Space"),
                    Tag(Text(size: 15).Plain(Palette.Ink).Showing("MVP"), Palette.Gold)),
                Row(10, tabs.Grow(), options.Width(220)),
                bar,
                slider,
                TextField("messageBoxDefaultHeader")).Grow(),
            Section(Headline(size: 28).Showing("Blue team"), Palette.Blue, Scroll(Column(8, Enumerable.Range(1, 20).Select(Line))))
                .Width(540));
    }

    /// <summary>
    /// The number picks both the picture and the name, so 3 loads UI/Avatars/3 and shows Player3.
    /// The caption holds Turkish letters to put glyphs beyond plain ASCII on screen.
    /// </summary>
    private static Node Line(int number)
    {
        var avatar = Avatar(54, out var picture);
        picture.Sprite = Resources.Load<Sprite>($"UI/Avatars/{number}");
        return ListRow(
            out _,
            avatar,
            Text().Showing($"Player{number}").Align(Alignment.Left).Grow(),
            Caption().Showing("Çağrı ığşöü"),
            Amount(Icon("cup", 30), Text().Showing("112")));
    }

    private static Node Cards() => Row(
        Metrics.Gap,
        CardOf("Default", Palette.Common),
        CardOf("Grenlo", Palette.Elite),
        CardOf("Ignis", Palette.Legendary),
        Stack().On(new SlotShape()).Size(140, 190),
        Stack(EmptyNote("friends", "messageBoxDefaultHeader").Width(200)).OnPanel(Palette.DeepPanel).Grow(),
        Rays(240, Palette.Gold));

    /// <summary>
    /// One color goes to both the card and its caption, so they agree on the rarity. The empty
    /// click action makes the card clickable without any effect.
    /// </summary>
    private static Node CardOf(string character, Color color)
    {
        var bar = Bar(Palette.Blue, 24, Text(size: 16).Showing("4/10"));
        bar.HandleSize = 0.4f;
        return Card(
            Picture("Characters/" + character).Fill(4),
            color,
            out _,
            Headline(size: 26).Showing(character),
            Caption().Showing("Rarity").Tinted(color),
            bar).Size(200, 400).Clickable(() => { });
    }

    /// <summary>
    /// An instance method, unlike the other builders, because it binds this sampler's Question and
    /// counts into its Confirmations.
    /// </summary>
    private Node QuestionDialog() => Dialog(
        "question",
        Headline("messageBoxDefaultHeader", 32),
        Question,
        Column(
            Metrics.Margin,
            TextBox("yes"),
            MainButton("ok", () => Confirmations++, Palette.Green).Width(260).Shortcut(Key.Enter)),
        Question.Close);
}
