using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Controls;

namespace Strivora.Game.Theme;

internal static partial class Kit
{
    private const float SegmentHeight = 46;
    private const float SegmentGap = 5;

    /// <summary>A strip of tabs, named by their text keys. The page calls <c>Init</c> and shows the first tab.</summary>
    public static TabButtonSystem Tabs(params string[] keys)
    {
        var buttons = Array.ConvertAll(keys, Segment);
        var system = new TabButtonSystem
        {
            tabs = Array.ConvertAll(buttons, AsTab),
            activeColor = Palette.Blue,
            deactiveColor = Palette.Panel,
            activeTextColor = Palette.White,
            deactiveTextColor = Palette.Quiet,
        };
        return Strip(buttons, system.Show).Named("Tabs").Attach(system);

        static Tab AsTab(KitButton button) => button.Node.Attach(new Tab
        {
            backgroundImage = button.Node.Get<ShapeGraphic>(),
            valueText = button.Label.Tinted(Palette.Quiet),
        });
    }

    /// <summary>A strip of options, such as "off" and "on", whose colours the page gives in <c>Init</c>.</summary>
    public static ToggleButton Options(params string[] keys)
    {
        var buttons = Array.ConvertAll(keys, Segment);
        var options = new ToggleButton { buttonSmartColors = Array.ConvertAll(buttons, AsOption) };
        return Strip(buttons, options.OnClickToButton).Named("Options").Attach(options);

        static SmartColor AsOption(KitButton button) =>
            button.Node.Attach(new SmartColor { sourceColors = [Palette.Panel], objects = [button.Node] });
    }

    // The face is white, so that the colour it is tinted with is the one that shows.
    private static KitButton Segment(string key)
    {
        var button = Button(Palette.White, clicked: null, Text(key, 20)).Named(key).Height(SegmentHeight).Grow();
        button.Node.Get<ShapeGraphic>().Color = Palette.Panel;
        return button;
    }

    private static Node Strip(KitButton[] buttons, Action<int> chosen)
    {
        foreach (var (index, button) in buttons.Index())
            button.Clicked += () => chosen(index);

        return Row(SegmentGap, buttons.Select(button => button.Node))
            .Pad(SegmentGap, SegmentGap).Height(SegmentHeight + 2 * SegmentGap).OnPlate(Palette.Ink);
    }
}
