using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Theme;

// Every text takes a language key, or none when the page fills it in, and shrinks to fit its box.
internal static partial class Kit
{
    private static readonly TextStyle Fitting = new() { MinSize = Metrics.SmallestText, OutlineColor = Palette.Ink };
    private static readonly TextStyle Outlined = Fitting with { Outline = 0.24f, Shadow = 0.04f };

    /// <summary>Slanted and outlined: titles, names and main buttons.</summary>
    public static Label Headline(string? key = null, float size = 44) =>
        Write(key, Outlined with { Typeface = Typeface.BlackItalic, Size = size, Shadow = 0.07f });

    /// <summary>Upright and outlined: numbers, buttons and whatever stands over art.</summary>
    public static Label Text(string? key = null, float size = 22) => Write(key, Outlined with { Size = size });

    /// <summary>Small and quiet: column heads, hints and second lines.</summary>
    public static Label Caption(string? key = null, float size = 16) =>
        Write(key, Fitting with { Size = size }).Tinted(Palette.Quiet);

    /// <summary>Running text that wraps.</summary>
    public static Label Paragraph(string? key = null, float size = 21) =>
        Write(key, Fitting with { Typeface = Typeface.Medium, Size = size, Wraps = true, LineHeight = 1.3f });

    /// <summary>A headline on a banner.</summary>
    public static Node Ribbon(Label headline, Color color, out ShapeGraphic cloth, float width = 560, float height = 100)
    {
        var side = RibbonShape.Tail(height) + Metrics.Margin;
        return Stack(headline.Fill(side, 0, side, RibbonShape.Sag(height)))
            .Named("Ribbon").Size(width, height).On(new RibbonShape(color), out cloth);
    }

    /// <summary>A short text on an outlined pill: "MVP", "Lv. 3", "New".</summary>
    public static Node Tag(Label text, Color color, float height = 26) =>
        Row(0, text).Named("Tag").Pad(height * 0.45f, 0).Align(Alignment.Center).Height(height)
            .On(new PlateShape(color, PlateShape.Round, 2.5f));

    /// <summary>A number on a seal, as levels are shown.</summary>
    public static Node Badge(out Label number, float size = 46, Color? color = null)
    {
        number = Text(size: size * 0.45f).Fill(size * 0.12f);
        return Stack(number).Named("Badge").Size(size).On(new BadgeShape(color ?? Palette.Blue));
    }

    /// <summary>The red mark on the corner of a button behind which something waits.</summary>
    public static Node Notice(float size = 28) =>
        Stack(Stack(Text(size: size * 0.66f).Plain().Showing("!").Fill()).Fill()
            .On(new PlateShape(Palette.Red, PlateShape.Round, Metrics.Outline)).Pulsing(1.15f).Untouchable())
            .Named("Notice").Size(size).At(Alignment.TopRight, -size * 0.3f, -size * 0.3f);

    /// <summary>The key that works a control.</summary>
    public static Node KeyCap(string name, float height = 26) =>
        Row(0, Text(size: height * 0.58f).Plain(Palette.Ink).Showing(name)).Named("Key")
            .Pad(6, 0).Align(Alignment.Center).Height(height).MinWidth(height)
            .On(new PlateShape(Palette.White, 7, 2.5f)).Untouchable();

    /// <summary>An icon with its number beside it: a price, a reward, a count.</summary>
    public static Node Amount(Image icon, Label number) => Row(6, icon, number).Named("Amount").Align(Alignment.Center);

    /// <summary>What an empty list shows in the middle of its place: a faint icon and the reason.</summary>
    public static Node EmptyNote(string icon, string? key) =>
        Column(Metrics.Gap, Icon(icon, 84).Tinted(Palette.White.SetAlpha(0.55f)), Paragraph(key).Tinted(Palette.Quiet))
            .Named("Empty").Width(460).At(Alignment.Center);

    private static Label Write(string? key, TextStyle style)
    {
        var label = Stack().Named(key ?? "Text").Attach(new Label("", style));
        if (key is not null)
            Translate(label.Node, key, text => label.Text = text);
        return label;
    }

    // The start scene is built before it has bound the texts.
    private static void Translate(Node node, string key, Action<string> show)
    {
        if (Language.table is null)
            node.Attach(new LateTranslation(key, show));
        else
            show(Language.Translate(key));
    }
}
