using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme;

// A button's node is named after its text key or its icon, which is how tests find it.
internal static partial class Kit
{
    /// <summary>A button around any content, laid out as a centred row. It is as wide as that needs.</summary>
    public static KitButton Button(Color color, Action? clicked, params IEnumerable<Node> content)
    {
        var node = Row(8, content).Named("Button").Align(Alignment.Center).Height(Metrics.ButtonHeight)
            .Pad(new Padding(18, 0, 18, ButtonShape.Lip(Metrics.ButtonHeight)))
            .On(new ButtonShape(color), out var face);
        var button = node.Attach(new KitButton(clicked, face));
        node.Attach(new ButtonFeel(button));
        return button;
    }

    public static KitButton Button(string key, Action? clicked, Color? color = null) =>
        Button(color ?? Palette.Button, clicked, Text(key, 24)).Named(key).MinWidth(170);

    /// <summary>A page's one main action, in gold unless it is given green.</summary>
    public static KitButton MainButton(string key, Action? clicked, Color? color = null) =>
        Button(color ?? Palette.Gold, clicked, Headline(key, 32)).Named(key).Height(74).MinWidth(240);

    public static KitButton IconButton(string icon, Action? clicked, float size = 60, Color? color = null) =>
        Button(color ?? Palette.Button, clicked, Icon(icon, size * 0.72f)).Named(icon).Size(size * 1.12f, size)
            .Pad(new Padding(0, 0, 0, ButtonShape.Lip(size) * 0.7f));

    /// <summary>A picture over a word: the ways out of the home page.</summary>
    public static KitButton TileButton(Image picture, string key, Action? clicked, float width = 124, float height = 96) =>
        Button(Palette.Button, clicked, picture.Fill(8, 7, 8, 32), Text(key, 18).Along(Alignment.Bottom, 26, margin: 8))
            .Named(key).Size(width, height);

    /// <summary>A button that shows what pressing it costs.</summary>
    public static KitButton PriceButton(string icon, Action? clicked, out Label price, Color? color = null) =>
        Button(color ?? Palette.Green, clicked, Icon(icon, 36), Text(size: 26).As(out price)).Named("Buy").MinWidth(170);

    public static KitButton BackButton(Action clicked) =>
        IconButton("back", clicked).Named("Back").Width(76).Shortcut(Keyboard.Back);

    public static KitButton CloseButton(Action clicked) =>
        IconButton("close", clicked, 46, Palette.Red).Named("Close").Shortcut(Keyboard.Back);
}
